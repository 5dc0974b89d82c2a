using Xunit.Abstractions;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The window plays its sounds on a real device: the main menu's music, heard on the monitor of a private
/// PulseAudio server's null sink while the game runs under a virtual X server.
/// </summary>
public sealed class RealSoundTests : IDisposable
{
    // The game is bounded well inside the test's minute: about 4 s of menu after loading, 45 s at most.
    private static readonly string[] UnderXvfb = { "timeout", "-k", "5", "45", "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" };

    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-sound-").FullName;
    private readonly ITestOutputHelper _output;

    public RealSoundTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [RealSoundFact]
    public void Main_menu_music_reaches_the_sound_device()
    {
        using var server = PulseServer.Start();
        ProgramRun.Result? result = null;
        var samples = server.Record(() => result = ProgramRun.Start(
            new[] { "--scene", "MainMenu", "--prefs", Path.Combine(_folder, "prefs.json"), "--frames", "240", "--screenshot", Path.Combine(_folder, "menu.png") },
            environment: new Dictionary<string, string?> { ["PULSE_SERVER"] = server.Address },
            wrapper: UnderXvfb));

        Assert.True(result!.ExitCode == 0, $"exit code {result.ExitCode} (124: it did not end in time): {result.Errors}");
        Assert.DoesNotContain("the game runs silently", result.Errors);

        double sum = 0;
        int peak = 0;
        foreach (var s in samples)
        {
            sum += (double)s * s;
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        double rms = samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length) / 32768;
        double peakLevel = peak / 32768.0;
        var heard = $"{samples.Length / (double)PulseServer.SampleRate:0.00} s recorded, RMS {rms:0.0000}, peak {peakLevel:0.0000} of full scale";
        _output.WriteLine(heard);
        // Silence is exactly zero on a null sink; the whole recording, loading time included, must carry sound.
        Assert.True(rms > 0.002, $"the recording is (nearly) silent: {heard}");
        Assert.True(peakLevel > 0.02, $"nothing loud was played: {heard}");
    }
}
