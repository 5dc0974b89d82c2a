namespace Tamko.Game.Family;

/// <summary>How hard the question clock is on a child; a parent sets it on the parents' page.</summary>
public enum TimerMode
{
    /// <summary>The game's own clock: running out costs a life.</summary>
    Normal,

    /// <summary>Every allowance twice as long.</summary>
    Relaxed,

    /// <summary>The clock still counts the points, but running out never costs a life.</summary>
    NoTimeOuts,
}
