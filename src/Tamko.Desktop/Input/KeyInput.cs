namespace Tamko.Desktop.Input;

/// <summary>
/// The keys the game reacts to, by fixed lower-case name ("escape", "enter", "space", "left", "a", "7" ...).
/// The window sends each key down and, when it is let go, up; the automation channel presses whole strokes. The
/// game listens to <see cref="Pressed"/> and <see cref="Released"/>. What the keys write (letters in the
/// keyboard's layout, what an input method composes, a paste) comes apart from them, as <see cref="Typed"/>.
/// </summary>
public sealed class KeyInput
{
    /// <summary>Every key name the game can receive.</summary>
    public static readonly IReadOnlyList<string> Names = BuildNames();

    /// <summary>Raised on the main loop, between frames, for each key that went down.</summary>
    public event Action<string>? Pressed;

    /// <summary>Raised on the main loop, between frames, for each key that came up again.</summary>
    public event Action<string>? Released;

    /// <summary>Raised on the main loop, between frames, for text typed or pasted.</summary>
    public event Action<string>? Typed;

    public static bool IsKnown(string name) => Names.Contains(name);

    /// <summary>A whole stroke: the key goes down and comes up again.</summary>
    public void Press(string name)
    {
        Down(name);
        Up(name);
    }

    public void Down(string name)
    {
        Check(name);
        Pressed?.Invoke(name);
    }

    public void Up(string name)
    {
        Check(name);
        Released?.Invoke(name);
    }

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0) Typed?.Invoke(text);
    }

    private static void Check(string name)
    {
        if (!IsKnown(name)) throw new ArgumentException($"no key named \"{name}\"", nameof(name));
    }

    private static List<string> BuildNames()
    {
        var names = new List<string> { "escape", "enter", "space", "backspace", "tab", "left", "right", "up", "down" };
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (char c = 'a'; c <= 'z'; c++) names.Add(c.ToString());
        return names;
    }
}
