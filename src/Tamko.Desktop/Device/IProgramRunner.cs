namespace Tamko.Desktop.Device;

/// <summary>
/// Starts the desktop's helper programs (the browser opener, the app launcher). Programs get their arguments as
/// a list, one by one, and are never run through a shell, so nothing inside an argument is ever run as a command.
/// </summary>
public interface IProgramRunner
{
    /// <summary>Starts a program and returns at once; null when it started, otherwise why it could not.</summary>
    string? Start(string program, IReadOnlyList<string> arguments);

    /// <summary>
    /// Runs a program and waits at most <paramref name="limit"/> for it to end; null when it ended with exit code 0,
    /// otherwise why not (not found, a failing exit code with what it wrote to standard error, no end in time).
    /// </summary>
    string? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit);
}
