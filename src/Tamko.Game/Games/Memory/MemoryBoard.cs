namespace Tamko.Game.Games.Memory;

/// <summary>Which controller runs a memory level's board.</summary>
public enum MemoryBoard
{
    /// <summary><see cref="MemoryGameControllerRandomizer"/>: shuffled, timed; the cards take their own taps.</summary>
    Randomizer,

    /// <summary><see cref="MemoryGameControllerRandomizer2"/>: shuffled, timed; the board takes the taps.</summary>
    Randomizer2,

    /// <summary><see cref="MemoryGameController"/>: the cards stay where the level lays them, no clock.</summary>
    Plain,
}
