using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>The game's own window as another X connection of the game sees it.</summary>
internal static unsafe class X11Windows
{
    private const string X11 = "libX11.so.6";
    private const int XaCardinal = 6;

    /// <summary>
    /// A connection of the game's own to the window's X server (as DISPLAY names it), or zero where there is none: no
    /// X server, a system without X, or no X library. Close it with <see cref="CloseDisplay"/>.
    /// </summary>
    public static IntPtr OpenDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return IntPtr.Zero;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return IntPtr.Zero;
        try
        {
            return XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>Closes a connection of <see cref="OpenDisplay"/> once: it is zero afterwards.</summary>
    public static void CloseDisplay(ref IntPtr display)
    {
        if (display == IntPtr.Zero) return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    /// <summary>The window whose _NET_WM_PID is this process (the window library sets it), or zero when there is none yet.</summary>
    public static IntPtr Own(IntPtr display)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == IntPtr.Zero) return IntPtr.Zero;
        int pid = Environment.ProcessId;
        return Find(XDefaultRootWindow(display));

        IntPtr Find(IntPtr at)
        {
            if (XGetWindowProperty(display, at, pidAtom, 0, 1, false, XaCardinal, out _, out int format, out var items, out _, out var data) == 0 && data != IntPtr.Zero)
            {
                bool ours = format == 32 && items > 0 && (int)*(long*)data == pid;
                _ = XFree(data);
                if (ours) return at;
            }
            if (XQueryTree(display, at, out _, out _, out var children, out int count) == 0) return IntPtr.Zero;
            try
            {
                for (int i = 0; i < count; i++)
                    if (Find(((IntPtr*)children)[i]) is var found && found != IntPtr.Zero) return found;
                return IntPtr.Zero;
            }
            finally
            {
                if (children != IntPtr.Zero) _ = XFree(children);
            }
        }
    }

    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out int count);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, [MarshalAs(UnmanagedType.Bool)] bool delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
}
