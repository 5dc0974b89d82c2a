namespace Tamko.SoundKit;

/// <summary>
/// Every sound in the game, synthesized on request as mono samples in -1..1 at <see cref="SampleRate"/>.
/// Rendering is deterministic; the game renders each once at start-up and keeps the result.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>The names <see cref="Render"/> accepts. "music" is the only one made to loop.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["tap", "pop", "beep", "right", "wrong", "card", "fanfare", "tick", "music"];

    /// <summary>Synthesizes the named sound into a new array.</summary>
    public static float[] Render(string name) => name switch
    {
        "tap" => TapSound.Render(),
        "pop" => PopSound.Render(),
        "beep" => BeepSound.Render(),
        "right" => RightSound.Render(),
        "wrong" => WrongSound.Render(),
        "card" => CardSound.Render(),
        "fanfare" => FanfareSound.Render(),
        "tick" => TickSound.Render(),
        "music" => PlaygroundTune.Render(),
        _ => throw new ArgumentException($"There is no sound named '{name}'.", nameof(name)),
    };
}
