using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamko.Desktop.Window;

/// <summary>
/// Brings the game's window to the front and gives it the keyboard when another start of the game asks for it, as
/// desktop programs do. Where a window manager runs, it is asked to activate the window (a _NET_ACTIVE_WINDOW message
/// that says it comes from the user's own choice, as a taskbar's click does, so focus-stealing prevention lets it
/// through); without one, the game raises its window and takes the input focus itself. The window is found on the X
/// server by the process id its window library puts on it (_NET_WM_PID), over a connection of its own.
/// </summary>
public sealed unsafe class X11WindowRaiser : IDisposable
{
    private const string X11 = "libX11.so.6";

    /// <summary>The message's source indication: 2 is a pager or taskbar, acting for the user.</summary>
    public const long FromUser = 2;

    private const int ClientMessage = 33;
    private const long SubstructureNotifyMask = 1L << 19;
    private const long SubstructureRedirectMask = 1L << 20;
    private const int RevertToParent = 2;
    private const ulong XaCardinal = 6;
    private const ulong XaAtom = 4;
    private const ulong XaWindow = 33;

    private IntPtr _display;
    private readonly ulong _root;
    private ulong _window;

    private X11WindowRaiser(IntPtr display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
    }

    /// <summary>A connection to the window's X server; null where there is none (no X server, no X library).</summary>
    public static X11WindowRaiser? TryOpen()
    {
        var display = X11Windows.OpenDisplay();
        return display == IntPtr.Zero ? null : new X11WindowRaiser(display);
    }

    /// <summary>
    /// Asks for the window of process <paramref name="processId"/> to come to the front with the focus; answers how
    /// (for the log), or null when no window of the process is on the server.
    /// </summary>
    public string? Raise(int processId)
    {
        // An X error (a window gone while it is looked at) would end the whole game under Xlib's own handler: while
        // this runs, errors are let pass, and the connection is synced before the handler before is put back.
        var before = XSetErrorHandler(&LetPass);
        try
        {
            var how = RaiseWindow(processId);
            _ = XSync(_display, 0);
            return how;
        }
        finally
        {
            _ = XSetErrorHandler(before);
        }
    }

    private string? RaiseWindow(int processId)
    {
        if (_window == 0 || !HasPid(_window, processId)) _window = FindWindow(_root, processId);
        if (_window == 0) return null;
        var active = Atom("_NET_ACTIVE_WINDOW");
        if (ManagerSupports(active))
        {
            // An XClientMessageEvent in an XEvent's 192 bytes, as 64-bit Xlib lays it out.
            var message = stackalloc long[24];
            message[0] = ClientMessage;
            message[2] = 1; // send_event
            message[3] = (long)_display;
            message[4] = (long)_window;
            message[5] = (long)active;
            message[6] = 32; // format: the data are longs
            message[7] = FromUser;
            message[8] = 0; // timestamp: the server's current time
            message[9] = 0; // the requester's own active window: none
            _ = XSendEvent(_display, _root, 0, SubstructureRedirectMask | SubstructureNotifyMask, message);
            return "the window manager was asked to activate the window";
        }
        _ = XMapRaised(_display, _window);
        _ = XSetInputFocus(_display, _window, RevertToParent, 0);
        return "the window was raised and took the focus (no window manager answers for activating windows)";
    }

    /// <summary>The window of the process: the first, depth first, that carries its id (under a window manager's frame, too).</summary>
    private ulong FindWindow(ulong window, int processId)
    {
        if (window != _root && HasPid(window, processId)) return window;
        ulong rootReturn, parent;
        ulong* children;
        uint count;
        if (XQueryTree(_display, window, &rootReturn, &parent, &children, &count) == 0 || children == null) return 0;
        try
        {
            for (uint i = 0; i < count; i++)
                if (FindWindow(children[i], processId) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            _ = XFree(children);
        }
    }

    private bool HasPid(ulong window, int processId)
        => Property(window, Atom("_NET_WM_PID"), XaCardinal, out var values, out var count) && Read(values, count, 0) == (ulong)processId;

    /// <summary>Whether a window manager runs (its check window) and lists <paramref name="atom"/> among what it supports.</summary>
    private bool ManagerSupports(ulong atom)
    {
        if (!Property(_root, Atom("_NET_SUPPORTING_WM_CHECK"), XaWindow, out var check, out var checkCount) || Read(check, checkCount, 0) == 0) return false;
        if (!Property(_root, Atom("_NET_SUPPORTED"), XaAtom, out var supported, out var count)) return false;
        for (int i = 0; i < count; i++)
            if (supported[i] == atom) return true;
        return false;
    }

    /// <summary>A 32-bit-format property's values (as unsigned longs, as Xlib hands them), copied out; false when the window has none of that type.</summary>
    private bool Property(ulong window, ulong property, ulong type, out ulong[] values, out int count)
    {
        values = [];
        count = 0;
        byte* data = null;
        if (XGetWindowProperty(_display, window, property, 0, 1024, 0, type, out var actualType, out var format, out var items, out _, &data) != 0)
            return false;
        try
        {
            if (actualType != type || format != 32 || items == 0 || data == null) return false;
            count = (int)items;
            values = new ulong[count];
            for (int i = 0; i < count; i++) values[i] = ((ulong*)data)[i];
            return true;
        }
        finally
        {
            if (data != null) _ = XFree(data);
        }
    }

    private static ulong Read(ulong[] values, int count, int index) => index < count ? values[index] : 0;

    private ulong Atom(string name) => XInternAtom(_display, name, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LetPass(IntPtr display, IntPtr error) => 0;

    public void Dispose()
    {
        X11Windows.CloseDisplay(ref _display);
    }

    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, ulong window, ulong* root, ulong* parent, ulong** children, uint* count);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, int delete, ulong type,
        out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, byte** data);
    [DllImport(X11)] private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, long* ev);
    [DllImport(X11)] private static extern int XMapRaised(IntPtr display, ulong window);
    [DllImport(X11)] private static extern int XSetInputFocus(IntPtr display, ulong window, int revertTo, ulong time);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] private static extern delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);
    [DllImport(X11)] private static extern int XFree(void* data);
}
