using Raylib_cs;
using Tamko.Desktop.Input;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Window;

/// <summary>
/// The window's mouse and keys, read once a frame into the game's queues: the mouse from the X server's record of
/// the input devices where there is one, its buttons from the raw input events, else raylib's polling.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly GameLog _log;
    private readonly PointerTracker _pointer = new();
    private readonly Dictionary<KeyboardKey, string> _heldKeys = new();
    private readonly List<(KeyboardKey Key, string Name)> _lettingGo = new();
    private readonly X11PointerRecorder? _recorder;
    private readonly X11ButtonEvents? _buttons;
    private bool _recording;
    private bool _seen;
    private System.Numerics.Vector2 _lastMouse;

    /// <summary>Opens the X server's record and raw input events beside the window, where there are.</summary>
    public WindowInput(GameLog log)
    {
        _log = log;
        _buttons = X11ButtonEvents.TryOpen();
        _recorder = X11PointerRecorder.TryOpen();
        _log.Info(_buttons != null
            ? "mouse buttons: every press and release from the X server's raw input"
            : "mouse buttons: raylib's polling (a press and release within one poll may be missed)");
    }

    /// <summary>While a script drives the game, the mouse and keys do not reach it (F11 still works).</summary>
    public bool Scripted { get; set; }

    /// <summary>Whether the player did anything (moved the pointer, pressed a button or key) since the last call.</summary>
    public bool TakeSeen()
    {
        bool seen = _seen;
        _seen = false;
        return seen;
    }

    public void Dispose()
    {
        _buttons?.Dispose();
        _recorder?.Dispose();
    }

    /// <summary>The keys, then the mouse, since the last frame.</summary>
    public void Read(GameSession session)
    {
        ReadKeys(session);
        if (Scripted) return;
        var position = Raylib.GetMousePosition();
        List<PointerInput>? steps = null;
        if (_recorder != null)
        {
            // The window's place on the screen is asked for only when something was recorded: it costs a round trip.
            var recorded = _recorder.Pump() ? _recorder.Read(Raylib.GetWindowPosition()) : _recorder.Read(default);
            if (recorded.Count > 0) _seen = true;
            // A server may offer the record and record nothing: the mouse is taken from it once it has shown something.
            if (recorded.Count > 0 && !_recording)
            {
                _recording = true;
                if (_buttons != null) _buttons.FingersOnly = true;
                _log.Info("mouse: every press and release, and every move, each at its place, from the X server's record");
            }
            if (_recording) steps = recorded;
        }
        if (position != _lastMouse || Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)
            || Raylib.GetMouseWheelMove() != 0) _seen = true;
        _lastMouse = position;
        bool focused = Raylib.IsWindowFocused();
        bool inside = focused && position.X >= 0 && position.Y >= 0
            && position.X < Raylib.GetScreenWidth() && position.Y < Raylib.GetScreenHeight();
        var sample = new MouseSample(
            position,
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            inside,
            _buttons?.Read(),
            Raylib.GetMouseWheelMove(),
            steps,
            focused,
            new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        _pointer.Feed(sample, session.World.Pointer);
    }

    /// <summary>
    /// Keys that went down since the last frame, then those of them let go: a key held over frames comes up in a
    /// later frame (a held Enter holds a button down), a quick tap in this same one.
    /// </summary>
    public void ReadKeys(GameSession session)
    {
        // A quick Ctrl+V (both keys down and up again within one frame) has Ctrl before V in the queue, and let go.
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _seen = true;
            control |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            if (key == KeyboardKey.F11) { Raylib.ToggleBorderlessWindowed(); continue; }
            if (Scripted || KeyMap.NameOf(key) is not { } name || _heldKeys.ContainsKey(key)) continue;
            _heldKeys[key] = name;
            session.Keys.Down(name);
            if (key == KeyboardKey.V && control) Paste(session);
        }
        ReadText(session);
        if (_heldKeys.Count == 0) return;
        _lettingGo.Clear();
        foreach (var (key, name) in _heldKeys)
            if (!Raylib.IsKeyDown(key) || Scripted) _lettingGo.Add((key, name));
        foreach (var (key, name) in _lettingGo)
        {
            _heldKeys.Remove(key);
            session.Keys.Up(name);
        }
        _lettingGo.Clear();
    }

    /// <summary>
    /// The letters the keyboard wrote since the last frame, in its own layout or composed by an input method, as
    /// one text; made only when a letter came, so a frame without typing makes nothing.
    /// </summary>
    private void ReadText(GameSession session)
    {
        int first = Raylib.GetCharPressed();
        if (first == 0) return;
        _seen = true;
        var typed = new System.Text.StringBuilder();
        for (int c = first; c != 0; c = Raylib.GetCharPressed())
            if (System.Text.Rune.IsValid(c)) typed.Append(new System.Text.Rune(c).ToString());
        if (!Scripted) session.Keys.Type(typed.ToString());
    }

    private const int PasteLength = 256;

    /// <summary>Ctrl+V: the clipboard's text, as if typed (what may not stand where it goes is left out there).</summary>
    private void Paste(GameSession session)
    {
        // A name is short: a whole document on the clipboard is cut before it is read.
        if (Raylib.GetClipboardText_() is { Length: > 0 } text) session.Keys.Type(text.Length > PasteLength ? text[..PasteLength] : text);
        else _log.Info("paste: the clipboard holds no text");
    }
}
