namespace Tamko.Game.Games.Clocks;

/// <summary>Which minutes a clock level asks about.</summary>
public enum ClockMinutes
{
    /// <summary>Whole hours only.</summary>
    OClock,
    HalfPast,
    /// <summary>Quarter past and quarter to.</summary>
    QuarterPastAndTo,
    /// <summary>Whole, quarter past, half past and quarter to.</summary>
    QuarterHours,
    /// <summary>The five-minute marks that are not quarter hours.</summary>
    FiveMinutes,
}
