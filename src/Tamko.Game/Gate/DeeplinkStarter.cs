using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Game.Gate;

/// <summary>
/// Listens for the links that open the game or reach it while it runs, and records and logs the last one. Its
/// object survives scene loads, so it listens for the whole run; a copy in a scene loaded later removes itself,
/// so each link is heard once.
/// </summary>
public sealed class DeeplinkStarter : Behaviour
{
    /// <summary>The last link received in this process; null until one arrives.</summary>
    public static string? deepLinkUri;

    private bool listening;

    protected override void OnCreated()
    {
        foreach (var obj in World.AllObjects())
        {
            if (obj == Owner || obj.IsDestroyed) continue;
            if (obj.Get<DeeplinkStarter>() is { listening: true })
            {
                Destroy(Owner);
                return;
            }
        }
        World.Device.Links.Activated += LinkActivated;
        listening = true;
        World.KeepAcrossScenes(Owner);
    }

    public void LinkActivated(LinkActivation activation)
    {
        deepLinkUri = activation.Url;
        Log("Link Activated Name ID:" + deepLinkUri);
    }

    protected override void OnDestroyed()
    {
        if (!listening) return;
        World.Device.Links.Activated -= LinkActivated;
        listening = false;
    }
}
