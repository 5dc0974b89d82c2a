using Tamko.Platform.Core;

namespace Tamko.Platform.Input;

/// <summary>
/// Keys queued by the host and handed out once per frame, after the pointer events. A key that goes down goes to
/// the key handlers, topmost first; one no handler takes goes to the focus (<see cref="FocusSystem"/>: Tab, the
/// arrows, Enter and Space), which while something is carried has the keys first. Keys coming up end the press
/// that Enter or Space began. Text typed or pasted (<see cref="Type"/>) comes in the same queue, in the order it
/// came, and goes to the topmost <see cref="ITextHandler"/>; no one taking it, it is dropped.
/// </summary>
public sealed class KeyboardSystem
{
    private readonly World _world;
    private readonly Queue<(string Key, bool Down, string? Text)> _queue = new();

    internal KeyboardSystem(World world) => _world = world;

    /// <summary>A whole key stroke, down and up, as a host that sees only presses (or a test) sends it.</summary>
    public void Press(string key)
    {
        Down(key);
        Up(key);
    }

    /// <summary>A key went down; a host that sees keys held sends <see cref="Up"/> when it is let go.</summary>
    public void Down(string key) => _queue.Enqueue((key, true, null));

    public void Up(string key) => _queue.Enqueue((key, false, null));

    /// <summary>Text the keyboard delivered (a letter, one an input method composed) or a paste.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0) _queue.Enqueue(("", false, text));
    }

    /// <summary>Keys waiting for the next frame.</summary>
    internal int Queued => _queue.Count;

    internal void Dispatch()
    {
        var focus = _world.Focus;
        while (_queue.Count > 0)
        {
            var (key, down, text) = _queue.Dequeue();
            if (text != null)
            {
                ToTextHandlers(text);
                continue;
            }
            if (!down)
            {
                focus.OnKeyUp(key);
                continue;
            }
            if (focus.TakesFirst(key) && focus.OnKeyDown(key)) continue;
            if (ToHandlers(key)) continue;
            focus.OnKeyDown(key);
        }
        focus.Refresh();
    }

    private bool ToHandlers(string key)
    {
        var handlers = _world.AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Behaviours)
            .Where(b => b is IKeyHandler && b.IsActiveAndEnabled)
            .Reverse()
            .ToList();
        foreach (var b in handlers)
        {
            bool taken = false;
            _world.Guard(b, "key", () => taken = ((IKeyHandler)b).OnKey(key));
            if (taken) return true;
        }
        return false;
    }

    private void ToTextHandlers(string text)
    {
        var handlers = _world.AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.Behaviours)
            .Where(b => b is ITextHandler && b.IsActiveAndEnabled)
            .Reverse()
            .ToList();
        foreach (var b in handlers)
        {
            bool taken = false;
            _world.Guard(b, "text", () => taken = ((ITextHandler)b).OnText(text));
            if (taken) return;
        }
    }
}
