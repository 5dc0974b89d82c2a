using Tamko.Platform.Core;

namespace Tamko.Game.Games.Memory;

/// <summary>A memory card that only holds its data; its controller handles the tap and hides it once matched.</summary>
public sealed class MemoryCard2 : Behaviour
{
    /// <summary>The pair's number; both cards of a pair carry it.</summary>
    public int cardNumber;

    /// <summary>Set when the matched card is hidden.</summary>
    public bool cardOk;
}
