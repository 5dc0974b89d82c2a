using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Lets the countdown run again after a pause, then switches itself off.</summary>
public sealed class UnpauseGame : Behaviour
{
    protected override void OnEnabled()
    {
        Countdown.pauseGame = false;
        Enabled = false;
    }
}
