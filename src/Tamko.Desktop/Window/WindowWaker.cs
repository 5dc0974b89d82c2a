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
        var display = X11Windows.OpenDisplay();
        return display == IntPtr.Zero ? null : new WindowWaker(display);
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
        if (_window == IntPtr.Zero) _window = X11Windows.Own(_display);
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

    public void Dispose()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join();
        X11Windows.CloseDisplay(ref _display);
    }

    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);
    [DllImport(X11)] private static extern int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, byte* ev);
}
