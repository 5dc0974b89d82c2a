namespace Tamko.Game.Family;

/// <summary>How a play of a level ended.</summary>
public enum PlayOutcome
{
    /// <summary>The final panel showed.</summary>
    Finished,

    /// <summary>The lives ran out.</summary>
    Failed,

    /// <summary>The child left the level (map, retry, home) before its end.</summary>
    Left,
}
