using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// Hands a tap on a card to its board, through the card's box collider: while the collider is off (the card is
/// face up) the tap goes nowhere.
/// </summary>
public sealed class MemoryCardTap : Behaviour, IClickHandler
{
    public MemoryGameControllerRandomizer2? gc;

    public void OnClick(PointerEvent e)
    {
        if (Owner.Get<BoxCollider>() is { Enabled: true }) gc?.ChangeCardNumber(Owner);
    }
}
