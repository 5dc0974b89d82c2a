namespace Tamko.Game.Practice;

/// <summary>How far a child has come with a fact, as the parents' page colours it.</summary>
public enum FactState
{
    /// <summary>Never asked.</summary>
    NotSeen,

    /// <summary>Asked, not yet known by heart.</summary>
    Learning,

    /// <summary>Answered right and quickly three times in a row, on two different days or more.</summary>
    Mastered,
}
