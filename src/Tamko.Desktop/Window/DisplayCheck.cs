using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib ends the whole process when it finds no display, and crashes when
/// DISPLAY names no X server that answers, without a word the player could act on, so the host asks first: on
/// Linux and the BSDs it connects to the X server itself (raylib's windows need one; a Wayland session alone, without
/// XWayland, has none) and lets go at once.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display to open the window on (DISPLAY is not set, or no X server answers there); run with --headless to play without a window";

    private const string X11 = "libX11.so.6";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable, XServerAnswers);

    /// <param name="usesX11">The window goes through an X server on this system.</param>
    /// <param name="variable">The environment.</param>
    /// <param name="answers">Whether the X server at a display name answers.</param>
    public static bool HasDisplay(bool usesX11, Func<string, string?> variable, Func<string, bool> answers)
    {
        if (!usesX11) return true;
        var display = variable("DISPLAY");
        return !string.IsNullOrEmpty(display) && answers(display);
    }

    /// <summary>Connects to the X server at <paramref name="display"/> and disconnects again.</summary>
    public static bool XServerAnswers(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library raylib cannot open a window either.
            return false;
        }
    }

    [DllImport(X11, CharSet = CharSet.Ansi)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
}
