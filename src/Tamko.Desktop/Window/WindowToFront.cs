using Raylib_cs;
using Tamko.Desktop.Device;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Window;

/// <summary>
/// Brings the window to the front with the focus when another start of the game reached this one through the link
/// listener (minimised, it is restored first). Checked every frame: a count read, nothing made, until a start asks.
/// Where no X server can be asked (<see cref="X11WindowRaiser"/>), raylib's own focus request is all there is.
/// </summary>
internal sealed class WindowToFront : IDisposable
{
    private readonly LinkListener? _links;
    private readonly GameLog _log;
    private X11WindowRaiser? _raiser;

    public WindowToFront(LinkListener? links, GameLog log)
    {
        _links = links;
        _log = log;
    }

    public void WhenAsked()
    {
        if (_links?.TakeRaiseRequest() != true) return;
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        _raiser ??= X11WindowRaiser.TryOpen();
        var how = _raiser?.Raise(Environment.ProcessId);
        if (how == null)
        {
            Raylib.SetWindowFocused();
            how = "raylib was asked to focus the window";
        }
        _log.Info("another start of the game asked for its window: " + how);
    }

    public void Dispose() => _raiser?.Dispose();
}
