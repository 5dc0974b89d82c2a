using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tamko.Platform.Input;

namespace Tamko.Desktop.Input;

/// <summary>
/// The mouse as the X server took it in: every move and every press and release of the left button, in the order
/// they came and each at the place it happened, recorded (the server's RECORD extension) on connections of our
/// own. raylib keeps only the pointer's state at the end of each event poll, so a press, a move and a release
/// that come in one poll (a quick hand letting go and moving on at once) would all seem to happen at the last
/// place; the record keeps them apart. The record is taken as the server reads the devices, before it hands
/// the events to any window, so the window's own grab of a pressed button does not hide anything from it.
/// Null from <see cref="TryOpen"/> where there is no X server or it cannot record: the window then reads the
/// buttons from the raw input events (<see cref="X11ButtonEvents"/>), or from raylib's polling alone, as it does
/// until the record has shown something.
/// </summary>
public sealed unsafe class X11PointerRecorder : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";
    private const int ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6;
    private const int FromServer = 0;
    private const nuint AllClients = 3;
    private const int LeftButton = 1;
    // Where a range's device events lie in XRecordRange, and where the category and data lie in XRecordInterceptData.
    private const int DeviceEventsOffset = 18;
    private const int CategoryOffset = 24, DataOffset = 32;

    private IntPtr _control;
    private IntPtr _data;
    private readonly nuint _context;
    private GCHandle _self;
    private readonly List<Recorded> _recorded = new();
    private readonly List<PointerInput> _steps = new();

    private readonly record struct Recorded(PointerInputKind Kind, short X, short Y);

    private X11PointerRecorder(IntPtr control, IntPtr data, nuint context)
    {
        _control = control;
        _data = data;
        _context = context;
    }

    public static X11PointerRecorder? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        IntPtr control = IntPtr.Zero, data = IntPtr.Zero;
        try
        {
            control = XOpenDisplay(IntPtr.Zero);
            data = XOpenDisplay(IntPtr.Zero);
            if (control == IntPtr.Zero || data == IntPtr.Zero || XRecordQueryVersion(control, out _, out _) == 0) return Close(control, data);
            var range = XRecordAllocRange();
            if (range == null) return Close(control, data);
            range[DeviceEventsOffset] = ButtonPress;
            range[DeviceEventsOffset + 1] = MotionNotify;
            nuint clients = AllClients;
            nuint context = XRecordCreateContext(control, 0, &clients, 1, &range, 1);
            _ = XFree(range);
            if (context == 0) return Close(control, data);
            // The context must exist on the server before the data connection asks for its record.
            _ = XSync(control, 0);
            var recorder = new X11PointerRecorder(control, data, context);
            recorder._self = GCHandle.Alloc(recorder);
            if (XRecordEnableContextAsync(data, context, &OnRecorded, GCHandle.ToIntPtr(recorder._self)) == 0)
            {
                recorder.Dispose();
                return null;
            }
            return recorder;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Close(control, data);
        }
    }

    private static X11PointerRecorder? Close(IntPtr control, IntPtr data)
    {
        if (control != IntPtr.Zero) _ = XCloseDisplay(control);
        if (data != IntPtr.Zero) _ = XCloseDisplay(data);
        return null;
    }

    /// <summary>Takes in what the server recorded since the last call; true when there is anything to <see cref="Read"/>.</summary>
    public bool Pump()
    {
        if (_data != IntPtr.Zero) XRecordProcessReplies(_data);
        return _recorded.Count > 0;
    }

    /// <summary>
    /// The presses, releases and moves taken in by <see cref="Pump"/>, oldest first, in the window's pixels (its
    /// top left corner at <paramref name="windowOrigin"/> on the screen). The list is this recorder's own, filled
    /// anew by the next call, so that reading every frame allocates nothing.
    /// </summary>
    public List<PointerInput> Read(Vector2 windowOrigin)
    {
        var steps = _steps;
        steps.Clear();
        foreach (var r in _recorded)
            steps.Add(new PointerInput(r.Kind, 0, new Vector2(r.X, r.Y) - windowOrigin));
        _recorded.Clear();
        return steps;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnRecorded(IntPtr closure, byte* intercepted)
    {
        try
        {
            var recorder = (X11PointerRecorder)GCHandle.FromIntPtr(closure).Target!;
            var ev = *(byte**)(intercepted + DataOffset);
            if (*(int*)(intercepted + CategoryOffset) == FromServer && ev != null) recorder.Take(ev);
        }
        finally
        {
            XRecordFreeData(intercepted);
        }
    }

    /// <summary>One recorded device event as the server sends events: type, detail, then the root's x and y at bytes 20 and 22.</summary>
    private void Take(byte* ev)
    {
        var at = (X: *(short*)(ev + 20), Y: *(short*)(ev + 22));
        switch (ev[0] & 0x7f)
        {
            case ButtonPress when ev[1] == LeftButton: _recorded.Add(new Recorded(PointerInputKind.Press, at.X, at.Y)); break;
            case ButtonRelease when ev[1] == LeftButton: _recorded.Add(new Recorded(PointerInputKind.Release, at.X, at.Y)); break;
            case MotionNotify: _recorded.Add(new Recorded(PointerInputKind.Move, at.X, at.Y)); break;
        }
    }

    public void Dispose()
    {
        if (_control == IntPtr.Zero) return;
        _ = XRecordDisableContext(_control, _context);
        _ = XRecordFreeContext(_control, _context);
        _ = XSync(_control, 0);
        _ = XCloseDisplay(_data);
        _ = XCloseDisplay(_control);
        _control = _data = IntPtr.Zero;
        if (_self.IsAllocated) _self.Free();
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] private static extern int XFree(void* data);
    [DllImport(Xtst)] private static extern int XRecordQueryVersion(IntPtr display, out int major, out int minor);
    [DllImport(Xtst)] private static extern byte* XRecordAllocRange();
    [DllImport(Xtst)] private static extern nuint XRecordCreateContext(IntPtr display, int datumFlags, nuint* clients, int clientCount, byte** ranges, int rangeCount);
    [DllImport(Xtst)] private static extern int XRecordEnableContextAsync(IntPtr display, nuint context, delegate* unmanaged[Cdecl]<IntPtr, byte*, void> callback, IntPtr closure);
    [DllImport(Xtst)] private static extern void XRecordProcessReplies(IntPtr display);
    [DllImport(Xtst)] private static extern void XRecordFreeData(byte* data);
    [DllImport(Xtst)] private static extern int XRecordDisableContext(IntPtr display, nuint context);
    [DllImport(Xtst)] private static extern int XRecordFreeContext(IntPtr display, nuint context);
}
