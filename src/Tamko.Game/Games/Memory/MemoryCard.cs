using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// A memory card that handles its own tap: it turns over into the controller's first or second pick, and once
/// matched it clears the controller's picks and leaves the board a second later.
/// </summary>
public sealed class MemoryCard : Behaviour
{
    /// <summary>The pair's number; both cards of a pair carry it.</summary>
    public int cardNumber;

    /// <summary>Set once the card is matched; still readable after the card has left the board.</summary>
    public bool cardOk;

    /// <summary>Whether a tap picks the card.</summary>
    public bool selectable = true;

    public MemoryGameController? gc;

    private bool _leaving;

    /// <summary>The tap: picks the card unless it is picked already or two cards are showing.</summary>
    public void ChangeCardNumber()
    {
        if (!selectable || gc == null) return;
        if (gc.active1 == null)
        {
            gc.card1 = cardNumber;
            TurnOver();
            Log("change 1st card number " + cardNumber.ToString(CultureInfo.InvariantCulture));
            gc.active1 = Owner;
        }
        else if (gc.active2 == null)
        {
            gc.card2 = cardNumber;
            TurnOver();
            Log("change 2nd card number " + cardNumber.ToString(CultureInfo.InvariantCulture));
            gc.active2 = Owner;
        }
        else
        {
            return;
        }
        selectable = false;
    }

    protected override void OnFrame()
    {
        if (!cardOk || gc == null) return;
        // The pair is done: the controller may take the next one once the blocker is gone.
        gc.active1 = null;
        gc.active2 = null;
        if (_leaving) return;
        _leaving = true;
        Log("same card MemoryCard");
        StartRoutine(LeaveBoard());
    }

    private IEnumerator<Wait?> LeaveBoard()
    {
        yield return Wait.ForSeconds(1);
        gc?.colliderBox?.SetActive(false);
        Destroy(Owner);
    }

    private void TurnOver()
    {
        var clip = Owner.Get<PlayClip>();
        if (clip != null) clip.Enabled = true;
    }
}
