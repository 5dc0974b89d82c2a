using Tamko.Desktop.Device;

namespace Tamko.Desktop.Tests;

/// <summary>Stands in for the desktop's helper programs: records every call, and answers as the test says.</summary>
internal sealed class RecordingPrograms : IProgramRunner
{
    public List<(string Program, string[] Arguments)> Calls { get; } = new();

    /// <summary>Programs that are not there: starting them fails.</summary>
    public HashSet<string> Missing { get; } = new();

    /// <summary>What a run that waits for its program answers; null for success.</summary>
    public string? RunAnswer { get; set; }

    public string? Start(string program, IReadOnlyList<string> arguments)
    {
        Calls.Add((program, arguments.ToArray()));
        return Missing.Contains(program) ? program + " is not installed" : null;
    }

    public string? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        Calls.Add((program, arguments.ToArray()));
        return Missing.Contains(program) ? program + " is not installed" : RunAnswer;
    }
}
