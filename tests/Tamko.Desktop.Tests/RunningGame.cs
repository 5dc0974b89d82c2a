using System.Diagnostics;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The game program running headless as its own process, driven line by line through the automation channel on its
/// standard input, for tests that need it to keep running (or to die) while they look on.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="environment">Variables to set (a null value removes one) besides DISPLAY, which is always removed.</param>
    public RunningGame(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll"), "--headless", "--script", "-" }.Concat(args))
            start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>())
            if (v == null) start.Environment.Remove(k);
            else start.Environment[k] = v;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Sends one command and waits for its answer line.</summary>
    public string Send(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
        var answer = _process.StandardOutput.ReadLineAsync();
        if (!answer.Wait(AnswerTimeout)) throw new TimeoutException($"no answer to \"{command}\"");
        return answer.Result ?? throw new InvalidOperationException($"the game ended before answering \"{command}\": {Errors()}");
    }

    /// <summary>Sends a command without waiting for its answer.</summary>
    public void SendOnly(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
    }

    /// <summary>Waits for the game to end by itself; its exit code.</summary>
    public int WaitForExit()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(AnswerTimeout)) throw new TimeoutException("the game did not end");
        return _process.ExitCode;
    }

    /// <summary>Ends the process at once, as kill -9 does, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>What the game wrote to standard error so far, once it has ended.</summary>
    public string Errors() => _process.HasExited && _errors.Wait(AnswerTimeout) ? _errors.Result : "(still running)";

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
