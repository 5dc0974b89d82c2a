namespace Tamko.Desktop.Input;

/// <summary>
/// The keys the game reacts to, by fixed lower-case name ("escape", "enter", "space", "left", "a", "7" ...).
/// The window and the automation channel both press keys here; the game listens to <see cref="Pressed"/>.
/// </summary>
public sealed class KeyInput
{
    /// <summary>Every key name the game can receive.</summary>
    public static readonly IReadOnlyList<string> Names = BuildNames();

    /// <summary>Raised on the main loop, between frames, for each key pressed.</summary>
    public event Action<string>? Pressed;

    public static bool IsKnown(string name) => Names.Contains(name);

    public void Press(string name)
    {
        if (!IsKnown(name)) throw new ArgumentException($"no key named \"{name}\"", nameof(name));
        Pressed?.Invoke(name);
    }

    private static List<string> BuildNames()
    {
        var names = new List<string> { "escape", "enter", "space", "backspace", "tab", "left", "right", "up", "down" };
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (char c = 'a'; c <= 'z'; c++) names.Add(c.ToString());
        return names;
    }
}
