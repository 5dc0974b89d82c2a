namespace Tamko.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib ends the whole process when it finds no display, without a
/// word the player could act on, so the host asks first.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless to play without a window";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable);

    public static bool HasDisplay(bool usesX11OrWayland, Func<string, string?> variable)
        => !usesX11OrWayland || !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
}
