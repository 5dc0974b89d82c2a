using Raylib_cs;
using Tamko.Desktop.CommandLine;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Window;

/// <summary>
/// How the window's frame ends and what comes before the next: the frame pace's rate (<see cref="FramePace"/>),
/// or a rest waiting for the window's events (<see cref="FrameRest"/>, woken by <see cref="WindowWaker"/>); and
/// the frame shown whole (raylib's swap), or only its changed rectangles where the driver can
/// (<see cref="SubBufferCopy"/>).
/// </summary>
internal sealed class FrameEnding : IDisposable
{
    private readonly GameLog _log;
    private readonly FramePace _pace = new();
    private readonly FrameRest _rest = new();
    /// <summary>Wakes the window from a rest; null where there is no X server to send it a message (the window then never rests).</summary>
    private readonly WindowWaker? _waker;
    /// <summary>Shows only the changed part of a frame, where the driver can; null where every frame is swapped whole.</summary>
    private readonly SubBufferCopy? _subBuffer;
    /// <summary>Where a frame may show only its changed rectangles: whether the server lost part of the window's picture.</summary>
    private readonly ExposeWatch? _exposed;
    private bool _resting;
    /// <summary>Whether this rest was told in the log (a game left alone resting).</summary>
    private bool _toldResting;
    private int _rate = FramePace.Full;
    /// <summary>When the last frame ended, in raylib's time.</summary>
    private double _frameEnded;

    public FrameEnding(GameLog log, WindowWaker? waker)
    {
        _log = log;
        _waker = waker;
        _subBuffer = SubBufferCopy.TryOpen();
        if (_subBuffer != null) _exposed = ExposeWatch.TryOpen();
        _log.Info(_subBuffer != null
            ? "window: a frame shows only what changed (the driver copies part of the back buffer)"
            : "window: every frame is shown whole (the driver copies no part of the back buffer)");
    }

    /// <summary>Whether a frame may show only its changed rectangles.</summary>
    public bool ShowsChangesOnly => _subBuffer != null;

    /// <summary>
    /// Whether the next frame must be shown whole: the server lost part of the window's picture since the last
    /// frame, or the last frame drew only its changes and was shown whole all the same (a resting or hidden
    /// window's), so the back buffer holds no whole picture to go on from.
    /// </summary>
    public bool WholeFrameDue()
    {
        bool due = _wholeDue | (_exposed?.TakeExposed() ?? false);
        _wholeDue = false;
        return due;
    }

    private bool _wholeDue;

    public void Dispose() => _exposed?.Dispose();

    /// <summary>
    /// Before the frame ends: the rate of the frames to come, or a rest. <paramref name="fixedRate"/>, when given,
    /// holds whatever the pace says, and the window never rests then.
    /// </summary>
    public void Decide(int? fixedRate, bool input, float changedShare, IdleWatch idle, double secondsUntilDue)
    {
        double now = Raylib.GetTime();
        _rate = fixedRate ?? _pace.Rate(now, input, changedShare);
        bool hidden = Raylib.IsWindowHidden() || Raylib.IsWindowMinimized();
        // raylib waits for events while the window is minimised: a run that holds its rate (it has waited out its
        // hidden frame already) is woken at once.
        if (hidden && fixedRate != null) _waker?.WakeNow();
        if (fixedRate == null && _rest.Rest(now, input, changedShare, idle.KeptAwake, secondsUntilDue, hidden) is double seconds && _waker is { } waker)
        {
            waker.WakeIn(seconds);
            Raylib.SetTargetFPS(0);
            _resting = true;
            // Told once a game left alone rests, not at every short rest between a child's moves.
            if (!idle.Quiet || _toldResting) return;
            _toldResting = true;
            _log.Info("window: resting, waiting for input");
            return;
        }
        if (_resting) Wake(input ? "window: woken by input" : "window: awake, something moves or is due");
        // Set before the frame ends: raylib waits out the frame's share of a second as it ends it.
        Raylib.SetTargetFPS(_rate);
    }

    /// <summary>As a frame begins, once its input is read: input ends a rest before the frame's step takes it.</summary>
    public void InputRead(bool input)
    {
        if (_resting && input) Wake("window: woken by input");
    }

    private void Wake(string why)
    {
        _resting = false;
        _waker?.Cancel();
        if (_toldResting) _log.Info(why);
        _toldResting = false;
    }

    /// <summary>Whether a hidden or minimised window must wait out its frames itself: it does not rest.</summary>
    public bool WaitsWhenHidden(int? fixedRate) => _waker == null || fixedRate != null;

    /// <summary>
    /// Ends the frame: the rectangles in <paramref name="changedOnly"/> alone, when given and the driver can show
    /// them so, otherwise the whole window.
    /// </summary>
    public void End(IReadOnlyList<Rectangle>? changedOnly)
    {
        if (_subBuffer is { } copy && changedOnly != null && !_resting) EndShowingOnly(copy, changedOnly);
        else
        {
            EndDrawing();
            _wholeDue = changedOnly != null;
        }
        _frameEnded = Raylib.GetTime();
    }

    /// <summary>
    /// Ends the frame as raylib does; resting, raylib then waits for the window's events instead of polling them.
    /// Only for that one call, so that nothing else that ends a frame (the benchmark's bare loop) ever waits.
    /// </summary>
    private void EndDrawing()
    {
        if (!_resting)
        {
            Raylib.EndDrawing();
            return;
        }
        Raylib.EnableEventWaiting();
        Raylib.EndDrawing();
        Raylib.DisableEventWaiting();
    }

    /// <summary>
    /// Ends a frame of which only some rectangles changed as raylib ends one, but showing only them instead of
    /// swapping the whole window: then waits out the frame's share of a second and reads the window's events.
    /// </summary>
    private void EndShowingOnly(SubBufferCopy copy, IReadOnlyList<Rectangle> changed)
    {
        copy.Show(changed);
        double left = _rate > 0 ? 1.0 / _rate - (Raylib.GetTime() - _frameEnded) : 0;
        if (left > 0) Raylib.WaitTime(left);
        Raylib.PollInputEvents();
    }

    /// <summary>Saves the frame just drawn, read back from the window before it is shown.</summary>
    public static string? Capture(string path)
    {
        if (ScreenshotFile.Prepare(path, out var full) is { } problem) return problem;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"the screenshot could not be written to {full}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
