namespace Tamko.Desktop.Tests;

/// <summary>
/// A test that plays the game in a window through a real, paced sound device: a private PulseAudio server with a
/// null sink. Skipped, with the reason, where xvfb-run, pulseaudio or its clients are missing or the server will
/// not start; the CI script installs them all, so there it always runs.
/// </summary>
public sealed class RealSoundFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> s_missing = new(FindProblem);

    public RealSoundFactAttribute()
    {
        if (new XvfbFactAttribute().Skip is { } noWindow) Skip = noWindow;
        else if (s_missing.Value is { } reason) Skip = reason;
    }

    private static string? FindProblem()
    {
        var paths = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        bool Has(string program) => paths.Any(p => File.Exists(Path.Combine(p, program)));
        if (!Has("pulseaudio")) return "pulseaudio is not installed (Debian: apt-get install pulseaudio), so there is no sound server to play into";
        if (!Has("parec") || !Has("pactl")) return "parec and pactl are not installed (Debian: apt-get install pulseaudio-utils), so the sound cannot be recorded";
        try
        {
            using var probe = PulseServer.Start();
            return null;
        }
        catch (Exception e)
        {
            return $"a private PulseAudio server could not be started: {e.Message}";
        }
    }
}
