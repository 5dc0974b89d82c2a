namespace Tamko.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options, or the reason they were refused.</summary>
public sealed record ParseResult(Options? Options, string? Error)
{
    /// <summary>The exit code of a refused command line.</summary>
    public const int UsageExitCode = 2;

    public bool Ok => Error == null;
}
