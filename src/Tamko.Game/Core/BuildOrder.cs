namespace Tamko.Game.Core;

/// <summary>Where the levels sit in the build list; the end-of-level map formulas rely on it.</summary>
public static class BuildOrder
{
    /// <summary>Scenes of the build list that are not levels (the tutorial level 0 is the last of them); level N follows at build index 20 + N.</summary>
    public const int ScenesBeforeLevels = 21;
}
