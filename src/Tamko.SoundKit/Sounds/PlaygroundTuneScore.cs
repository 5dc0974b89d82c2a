namespace Tamko.SoundKit;

/// <summary>
/// The written music, in C major: A, A' (ending home on C), a gentler B, then A again with bells.
/// The last bar sits on G, so the loop back to the first C bar feels like arriving, not restarting.
/// </summary>
internal static class PlaygroundTuneScore
{
    public const int BeatsPerSection = 16;

    private const string ThemeStart =
        "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1 " +
        "A5:1 G5:0.5 E5:0.5 C5:1 E5:1 " +
        "F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 A5:1 ";

    private const string ThemeChords = "C:4 Am:4 F:4 G:4";

    public static readonly TuneSection[] Sections =
    [
        new(ThemeStart + "G5:1.5 F5:0.5 E5:1 D5:1", ThemeChords, Lyrical: false, Bells: false),
        new(
            "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1 " +
            "A5:0.5 B5:0.5 C6:1 A5:1 E5:1 " +
            "F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 A5:1 " +
            "G5:0.5 E5:0.5 D5:1 C5:2",
            "C:4 Am:4 F:4 C:4", Lyrical: false, Bells: false),
        new(
            "A5:2 C6:1 A5:1 " +
            "B5:2 D6:1 B5:1 " +
            "G5:1 E5:1 A5:1 C6:1 " +
            "F5:1 E5:0.5 D5:0.5 B4:1 D5:1",
            "F:4 G:4 Em:2 Am:2 Dm:2 G:2", Lyrical: true, Bells: false),
        new(ThemeStart + "G5:1.5 F5:0.5 E5:1 D5:1", ThemeChords, Lyrical: false, Bells: true),
    ];
}
