namespace Tamko.Desktop.Tests;

/// <summary>
/// A test that clicks into a real window with xdotool. Skipped, with the reason, where xvfb-run or xdotool is
/// missing; the CI script installs both.
/// </summary>
public sealed class QuickTapFactAttribute : FactAttribute
{
    public QuickTapFactAttribute()
    {
        if (new XvfbFactAttribute().Skip is { } noWindow) Skip = noWindow;
        else if (!(Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(p => File.Exists(Path.Combine(p, "xdotool"))))
            Skip = "xdotool is not installed (Debian: apt-get install xdotool), so nothing can click into the window";
    }
}
