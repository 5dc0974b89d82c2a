namespace Tamko.SoundKit;

/// <summary>A major or minor triad, from a symbol such as "C", "Am" or "F#m".</summary>
public readonly record struct Chord(int RootMidi, bool Minor)
{
    public int Third => RootMidi + (Minor ? 3 : 4);

    public int Fifth => RootMidi + 7;

    /// <summary>Parses a chord symbol with its root in the given octave (4 = around middle C).</summary>
    public static Chord Parse(string symbol, int octave)
    {
        bool minor = symbol.EndsWith('m');
        string root = minor ? symbol[..^1] : symbol;
        return new Chord(Pitch.MidiFromName(root + octave), minor);
    }
}
