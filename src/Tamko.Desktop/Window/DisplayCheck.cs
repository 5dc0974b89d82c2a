using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib ends the whole process when it finds no display, and crashes when
/// DISPLAY names no X server that answers, without a word the player could act on, so the host asks first: on
/// Linux and the BSDs it connects to the X server itself (raylib's windows need one; a Wayland session alone, without
/// XWayland, has none). The connection is held until the window is open: an X server resets when its last client
/// leaves, and a window opened during that reset would find no display after all. A server that takes the
/// connection and never answers counts as none (<see cref="XServerProbe"/>).
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    public const string NoDisplayMessage =
        "no display to open the window on (DISPLAY is not set, or no X server answers there); run with --headless to play without a window";

    /// <summary>How long the X server has to answer a connection.</summary>
    public static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(4);

    private const string X11 = "libX11.so.6";

    private IntPtr _connection;

    private DisplayCheck(IntPtr connection) => _connection = connection;

    /// <summary>A hold on the display the window will open on; null when there is none.</summary>
    public static DisplayCheck? Connect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayCheck(IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return null;
        // Asked first with a deadline: the X library would wait without end for a server that never answers.
        if (!XServerProbe.Answers(display, ProbeLimit, out var probe)) return null;
        try
        {
            using (probe)
            {
                var connection = XOpenDisplay(display);
                return connection == IntPtr.Zero ? null : new DisplayCheck(connection);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library raylib cannot open a window either.
            return null;
        }
    }

    /// <summary>Lets go of the display, once the window holds its own connection.</summary>
    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        _ = XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
}
