namespace Tamko.SoundKit;

/// <summary>Note names ("C4", "F#3", "Bb5") and MIDI numbers to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double FromMidi(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    public static double FromName(string name) => FromMidi(MidiFromName(name));

    /// <summary>MIDI number of a note name; middle C is "C4" = 60.</summary>
    public static int MidiFromName(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note name: '{name}'.");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"Not a note name: '{name}'.");
        int semitone = SemitoneOfLetter[letter - 'A'];
        int octaveAt = 1;
        if (name[1] == '#') { semitone++; octaveAt = 2; }
        else if (name[1] == 'b') { semitone--; octaveAt = 2; }
        if (!int.TryParse(name.AsSpan(octaveAt), out int octave))
            throw new FormatException($"Not a note name: '{name}'.");
        return 12 * (octave + 1) + semitone;
    }
}
