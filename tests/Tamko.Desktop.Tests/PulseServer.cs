using System.Diagnostics;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A private PulseAudio server with one null sink: a sound device that plays in real time on a machine without a
/// sound card, and whose monitor lets a test hear what was played. It lives in its own temporary folder (home,
/// runtime folder and socket), so it neither needs nor disturbs a sound server the machine already has.
/// </summary>
internal sealed class PulseServer : IDisposable
{
    public const string Sink = "tamko_test";
    public const int SampleRate = 44100;

    // Safety nets for a test host that dies without disposing: the server and recorder end on their own.
    private const string LifetimeSeconds = "120";
    private static readonly TimeSpan ReadyWait = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan CommandWait = TimeSpan.FromSeconds(5);

    private readonly string _folder;
    private readonly Process _server;
    private readonly Task<string> _serverErrors;

    private PulseServer(string folder, Process server)
    {
        _folder = folder;
        _server = server;
        _serverErrors = server.StandardError.ReadToEndAsync();
    }

    /// <summary>What a client sets PULSE_SERVER to.</summary>
    public string Address => $"unix:{Path.Combine(_folder, "native")}";

    /// <summary>Starts a server and waits until it answers; throws with the server's own words when it does not.</summary>
    public static PulseServer Start()
    {
        var folder = Directory.CreateTempSubdirectory("tamko-pulse-").FullName;
        var start = new ProcessStartInfo("timeout") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[]
                 {
                     "-k", "5", LifetimeSeconds, "pulseaudio", "--daemonize=no", "--exit-idle-time=-1", "--system=false",
                     "-n", "--use-pid-file=no", "--disable-shm=yes", "--log-target=stderr",
                     $"--load=module-null-sink sink_name={Sink}",
                     $"--load=module-native-protocol-unix socket={Path.Combine(folder, "native")} auth-anonymous=1",
                 })
            start.ArgumentList.Add(a);
        // Its own home and runtime folder: no cookie, configuration or socket of the machine's server is touched.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        start.Environment.Remove("PULSE_SERVER");
        PulseServer server;
        try
        {
            server = new PulseServer(folder, Process.Start(start)!);
        }
        catch
        {
            Directory.Delete(folder, recursive: true);
            throw;
        }
        try
        {
            server.WaitUntilReady();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    private void WaitUntilReady()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < ReadyWait)
        {
            if (_server.HasExited)
                throw new InvalidOperationException($"pulseaudio ended with code {_server.ExitCode}: {Errors()}");
            if (Pactl("info").ExitCode == 0) return;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"pulseaudio did not answer within {ReadyWait.TotalSeconds} s: {Errors()}");
    }

    private string Errors()
    {
        if (!_server.HasExited) return "(still running)";
        return _serverErrors.Wait(CommandWait) ? _serverErrors.Result.Trim() : "(no message)";
    }

    private (int ExitCode, string Output) Pactl(params string[] args)
    {
        var start = Client("pactl");
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(CommandWait))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "");
        }
        return (process.ExitCode, output.Result);
    }

    private ProcessStartInfo Client(string program)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["PULSE_SERVER"] = Address;
        return start;
    }

    /// <summary>
    /// Records the sink's monitor (mono 16-bit samples at <see cref="SampleRate"/>) while <paramref name="whilePlaying"/>
    /// runs, and hands back what was heard.
    /// </summary>
    public short[] Record(Action whilePlaying)
    {
        var start = Client("timeout");
        foreach (var a in new[] { "-k", "5", LifetimeSeconds, "parec", "-d", $"{Sink}.monitor", "--format=s16le", $"--rate={SampleRate}", "--channels=1" })
            start.ArgumentList.Add(a);
        using var recorder = Process.Start(start)!;
        var heard = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(heard);
        var errors = recorder.StandardError.ReadToEndAsync();
        try
        {
            WaitUntilRecording(recorder, errors);
            whilePlaying();
        }
        finally
        {
            recorder.Kill(entireProcessTree: true);
            recorder.WaitForExit(CommandWait);
        }
        copying.Wait(CommandWait);
        var bytes = heard.ToArray();
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return samples;
    }

    /// <summary>The recorder is listening once the server lists it; what plays before that would be lost.</summary>
    private void WaitUntilRecording(Process recorder, Task<string> errors)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < ReadyWait)
        {
            if (recorder.HasExited)
                throw new InvalidOperationException($"parec ended with code {recorder.ExitCode}: {(errors.Wait(CommandWait) ? errors.Result.Trim() : "")}");
            var (code, output) = Pactl("list", "short", "source-outputs");
            if (code == 0 && output.Trim().Length > 0) return;
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"parec did not start recording within {ReadyWait.TotalSeconds} s");
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill(entireProcessTree: true);
        _server.WaitForExit(CommandWait);
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
