using Tamko.Platform.Core;

namespace Tamko.Game.Gate;

/// <summary>
/// Opens a web address each time it is switched on (a button behind a parental gate switches it on), then
/// switches itself off, so each switch-on opens the address once. Scenes create it switched off.
/// </summary>
public sealed class TargetURL : Behaviour
{
    public string targetURL = "";

    protected override void OnEnabled()
    {
        World.Device.OpenUrl(targetURL);
        Enabled = false;
    }
}
