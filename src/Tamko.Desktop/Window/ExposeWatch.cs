using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// Whether the X server lost part of the window's picture (another window lay over it, or it was mapped again),
/// read on a connection of our own: a frame that shows only its changed rectangles would leave the rest of the
/// window as the server left it, so the next frame is shown whole. Read once a frame on the drawing thread.
/// </summary>
internal sealed unsafe class ExposeWatch : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int Expose = 12, MapNotify = 19;
    private const long ExposureMask = 1L << 15, StructureNotifyMask = 1L << 17;
    private const int XEventSize = 192;

    private IntPtr _display;
    private IntPtr _window;

    private ExposeWatch(IntPtr display) => _display = display;

    public static ExposeWatch? TryOpen()
    {
        var display = X11Windows.OpenDisplay();
        return display == IntPtr.Zero ? null : new ExposeWatch(display);
    }

    /// <summary>Whether the window was exposed or mapped since the last call (true the first time: nothing was watched before).</summary>
    public bool TakeExposed()
    {
        if (_display == IntPtr.Zero) return false;
        if (_window == IntPtr.Zero)
        {
            _window = X11Windows.Own(_display);
            if (_window == IntPtr.Zero) return false;
            _ = XSelectInput(_display, _window, ExposureMask | StructureNotifyMask);
            _ = XFlush(_display);
            return true;
        }
        bool exposed = false;
        byte* ev = stackalloc byte[XEventSize];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, ev);
            int type = *(int*)ev;
            if (type is Expose or MapNotify) exposed = true;
        }
        return exposed;
    }

    public void Dispose()
    {
        X11Windows.CloseDisplay(ref _display);
    }

    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern int XSelectInput(IntPtr display, IntPtr window, long mask);
}
