namespace Tamko.Game.Family;

/// <summary>
/// One play of a level: when it started (local time), how long it ran (unpaused seconds), how it ended, the
/// stars it earned (0 to 3; 0 for a finish that stores no star value), the lives it lost and how often the
/// time ran out. The topic is the level's topic name when it was played, so reordered levels keep their history.
/// </summary>
public sealed record PlayRecord(int Level, string Topic, DateTime Started, double Seconds, PlayOutcome Outcome,
    int Stars, int LivesLost, int TimeOuts);
