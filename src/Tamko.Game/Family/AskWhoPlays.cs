using Tamko.Platform.Core;

namespace Tamko.Game.Family;

/// <summary>Goes back to the start screen's choice of who is playing; the main menu's picture of the child leads here.</summary>
public sealed class AskWhoPlays : Behaviour
{
    protected override void OnEnabled() => ChildSwitch.AskWhoPlays(World);
}
