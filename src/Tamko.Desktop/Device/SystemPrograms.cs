/*
 * Launches other programs directly, without a shell, and answers null for success or a
 * one-sentence reason for failure. Start returns as soon as the program is launched, while Run
 * waits up to a limit and also counts a non-zero exit code as failure. Both take their launch
 * settings from Info; only Run captures standard error, to quote it in its reason.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tamko.Desktop.Device;

/// <summary>The programs of the computer the game runs on.</summary>
public sealed class SystemPrograms : IProgramRunner
{
    public string? Start(string program, IReadOnlyList<string> arguments)
    {
        try
        {
            // Disposing releases only our handle; the program keeps running.
            using var process = Process.Start(Info(program, arguments, redirectErrors: false));
            return process == null ? $"{program} did not start" : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return $"{program} could not be started: {e.Message}";
        }
    }

    public string? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        try
        {
            using var process = Process.Start(Info(program, arguments, redirectErrors: true));
            if (process == null) return $"{program} did not start";
            // Reading starts before the wait, since a program that fills the error pipe would
            // otherwise block and run into the limit.
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit))
            {
                process.Kill(entireProcessTree: false);
                return $"{program} did not end within {limit.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s";
            }
            if (process.ExitCode == 0) return null;
            // The wait is bounded because a child that inherited the pipe can hold it open after
            // the program exits; the message then goes without the error text.
            var said = errors.Wait(TimeSpan.FromSeconds(1)) ? errors.Result.Trim() : "";
            return $"{program} ended with exit code {process.ExitCode.ToString(CultureInfo.InvariantCulture)}" + (said.Length > 0 ? ": " + OneLine(said) : "");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return $"{program} could not be started: {e.Message}";
        }
    }

    private static ProcessStartInfo Info(string program, IReadOnlyList<string> arguments, bool redirectErrors)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = redirectErrors };
        // Each entry reaches the program as one argument, so spaces need no quoting here.
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    // A helper's message may span lines; the log keeps one line per event.
    private static string OneLine(string text)
    {
        var line = string.Join(" ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // Longer text is cut to 300 characters plus the dots, 303 in all.
        return line.Length > 300 ? line[..300] + "..." : line;
    }
}
