namespace Tamko.Desktop.Tests;

/// <summary>
/// A window test that needs a window manager on the X server: it starts openbox there. Skipped, with the reason,
/// where openbox, xvfb-run or xdotool is missing; the CI script installs them.
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (new QuickTapFactAttribute().Skip is { } noWindow) Skip = noWindow;
        else if (!(Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(p => File.Exists(Path.Combine(p, "openbox"))))
            Skip = "openbox is not installed (Debian: apt-get install openbox), so no window manager can activate a window";
    }
}
