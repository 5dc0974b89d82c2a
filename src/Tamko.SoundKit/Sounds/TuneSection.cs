namespace Tamko.SoundKit;

/// <summary>
/// Four bars of the music: the tune and its chords in score notation, and how to dress them —
/// a lyrical section is played on a softer voice over lighter drums, bells double the tune an octave up.
/// </summary>
internal sealed record TuneSection(string Melody, string Chords, bool Lyrical, bool Bells);
