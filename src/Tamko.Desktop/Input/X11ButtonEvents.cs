using System.Runtime.InteropServices;

namespace Tamko.Desktop.Input;

/// <summary>
/// The left mouse button's presses and releases, every one of them and in order, read from the X server's raw
/// input events on a connection of our own. raylib keeps only the button's state at the end of each event poll,
/// so a press and its release that arrive together (a touchpad tap, which libinput sends as a pair) leave no
/// trace there at all; the raw events keep both. Null from <see cref="TryOpen"/> where there is no X server or no
/// XInput 2: the window then relies on raylib's polling alone.
/// </summary>
public sealed unsafe class X11ButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15, RawButtonRelease = 16, RawTouchBegin = 22, RawTouchEnd = 24;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int XEventSize = 192;

    private IntPtr _display;
    private readonly int _opcode;
    private int? _touch;
    private readonly List<bool> _edges = new();

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>
    /// Only a finger's touches are read, not the mouse's buttons: for a window that has those from the server's
    /// record (<see cref="X11PointerRecorder"/>), which holds no touches.
    /// </summary>
    public bool FingersOnly { get; set; }

    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // 2.1 or later: raw events reach us even while the window holds the implicit grab of a pressed button
            // (in 2.0 the release would go to the grabbing connection only). 2.2 brings the touch events.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            foreach (int e in new[] { RawButtonPress, RawButtonRelease, RawTouchBegin, RawTouchEnd }) bits[e >> 3] |= (byte)(1 << (e & 7));
            var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The button's edges since the last call, oldest first: true for a press, false for a release. The list is
    /// this reader's own, filled anew by the next call, so that reading every frame allocates nothing.
    /// </summary>
    public List<bool> Read()
    {
        var edges = _edges;
        edges.Clear();
        if (_display == IntPtr.Zero) return edges;
        byte* ev = stackalloc byte[XEventSize];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode || XGetEventData(_display, ev) == 0) continue;
            try
            {
                int type = *(int*)(ev + 36);
                var raw = *(byte**)(ev + 48);
                int detail = *(int*)(raw + 56);
                switch (type)
                {
                    case RawButtonPress when detail == LeftButton && !FingersOnly: edges.Add(true); break;
                    case RawButtonRelease when detail == LeftButton && !FingersOnly: edges.Add(false); break;
                    // A finger counts as the button: the first finger down presses, lifting it releases.
                    case RawTouchBegin when _touch == null: _touch = detail; edges.Add(true); break;
                    case RawTouchEnd when _touch == detail: _touch = null; edges.Add(false); break;
                }
            }
            finally
            {
                XFreeEventData(_display, ev);
            }
        }
        return edges;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
