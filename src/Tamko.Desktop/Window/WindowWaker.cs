using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// Wakes the window from its wait for events: at a set time (a rest's end) or at once (a link arrived), by
/// sending the window an empty client message from an X connection of its own, on a thread of its own. Null
/// from <see cref="TryOpen"/> where there is no X server: the window then never waits for events.
/// </summary>
internal sealed unsafe class WindowWaker : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int XEventSize = 192;

    private readonly object _gate = new();
    private readonly Thread _thread;
    private IntPtr _display;
    private IntPtr _window;
    private readonly IntPtr _wakeAtom;
    /// <summary>When to wake the window, in <see cref="Environment.TickCount64"/> milliseconds; long.MaxValue for never.</summary>
    private long _due = long.MaxValue;
    private bool _closing;

    private WindowWaker(IntPtr display)
    {
        _display = display;
        _wakeAtom = XInternAtom(display, "TAMKO_WAKE", false);
        _thread = new Thread(Run) { IsBackground = true, Name = "window waker" };
        _thread.Start();
    }

    public static WindowWaker? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new WindowWaker(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Wakes the window after <paramref name="seconds"/>, unless it is woken earlier.</summary>
    public void WakeIn(double seconds) => Set(Environment.TickCount64 + (long)Math.Ceiling(seconds * 1000));

    /// <summary>Wakes the window now; safe from any thread.</summary>
    public void WakeNow() => Set(Environment.TickCount64);

    /// <summary>No wake is due any more (the window is drawing at its pace).</summary>
    public void Cancel() => Set(long.MaxValue);

    private void Set(long due)
    {
        lock (_gate)
        {
            _due = due;
            Monitor.Pulse(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            lock (_gate)
            {
                while (!_closing)
                {
                    long left = _due - Environment.TickCount64;
                    if (left <= 0) break;
                    Monitor.Wait(_gate, (int)Math.Min(left, int.MaxValue));
                }
                if (_closing) return;
                _due = long.MaxValue;
            }
            Send();
        }
    }

    /// <summary>An empty client message to the game's window: the window's event wait returns, and nothing reads it.</summary>
    private void Send()
    {
        if (_window == IntPtr.Zero) _window = FindWindow(XDefaultRootWindow(_display), Environment.ProcessId);
        if (_window == IntPtr.Zero) return;
        byte* ev = stackalloc byte[XEventSize];
        new Span<byte>(ev, XEventSize).Clear();
        *(int*)ev = ClientMessage;
        *(IntPtr*)(ev + 32) = _window;
        *(IntPtr*)(ev + 40) = _wakeAtom;
        *(int*)(ev + 48) = 32;
        _ = XSendEvent(_display, _window, false, 0, ev);
        _ = XFlush(_display);
    }

    /// <summary>The window whose _NET_WM_PID is this process, searched for below <paramref name="window"/>.</summary>
    private IntPtr FindWindow(IntPtr window, int pid)
    {
        var pidAtom = XInternAtom(_display, "_NET_WM_PID", true);
        if (pidAtom == IntPtr.Zero) return IntPtr.Zero;
        return Find(window);

        IntPtr Find(IntPtr at)
        {
            if (XGetWindowProperty(_display, at, pidAtom, 0, 1, false, (IntPtr)6 /* XA_CARDINAL */, out _, out int format, out var items, out _, out var data) == 0 && data != IntPtr.Zero)
            {
                bool ours = format == 32 && items > 0 && (int)*(long*)data == pid;
                _ = XFree(data);
                if (ours) return at;
            }
            if (XQueryTree(_display, at, out _, out _, out var children, out int count) == 0) return IntPtr.Zero;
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

    public void Dispose()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join();
        if (_display == IntPtr.Zero) return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [DllImport(X11)] private static extern int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, byte* ev);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out int count);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, [MarshalAs(UnmanagedType.Bool)] bool delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}
