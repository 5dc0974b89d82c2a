using System.Diagnostics;

namespace Tamko.Desktop.Tests;

/// <summary>Runs the built game program (beside the tests) as its own process, the way a player or a tool starts it.</summary>
internal static class ProgramRun
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static string ProgramDll => Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");

    /// <param name="wrapper">A program the game is started under, such as xvfb-run, with its own arguments first.</param>
    /// <param name="program">Another copy of the game's Tamko.Desktop.dll to start instead of the one beside the tests.</param>
    public static Result Start(IEnumerable<string> args, string? input = null, IDictionary<string, string?>? environment = null,
        IEnumerable<string>? wrapper = null, string? program = null)
    {
        var all = (wrapper ?? Array.Empty<string>()).Concat(new[] { "dotnet", program ?? ProgramDll }).Concat(args).ToList();
        var start = new ProcessStartInfo(all[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in all.Skip(1)) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) start.Environment.Remove(k);
                else start.Environment[k] = v;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (input != null) process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', all)} did not end");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs a bash script, under a wrapper such as xvfb-run, for tests that drive the window from outside.</summary>
    /// <param name="environment">Variables to set for the script, or to remove where the value is null.</param>
    public static Result Shell(string script, IEnumerable<string> wrapper, IDictionary<string, string?>? environment = null)
    {
        var all = wrapper.Concat(new[] { "bash", "-c", script }).ToList();
        var start = new ProcessStartInfo(all[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in all.Skip(1)) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) start.Environment.Remove(k);
                else start.Environment[k] = v;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the window script did not end");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
