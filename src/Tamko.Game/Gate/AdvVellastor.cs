using Tamko.Platform.Core;

namespace Tamko.Game.Gate;

/// <summary>
/// Starts another installed app of the game's maker each time it is switched on, handing it the extra
/// "arguments" = "_"; when that app is not installed or cannot be started, opens the fallback address instead.
/// Switches itself off when done. Scenes create it switched off.
/// </summary>
public sealed class AdvVellastor : Behaviour
{
    /// <summary>The text the other app receives as its "arguments".</summary>
    public const string Arguments = "_";

    /// <summary>The identifier of the app to start, a reverse domain name.</summary>
    public string bundleId = "";

    /// <summary>The address opened when the app cannot be started.</summary>
    public string openUrl = "";

    protected override void OnEnabled()
    {
        Log("AdvVellastor OnEnable");
        if (!World.Device.StartApp(bundleId, Arguments)) World.Device.OpenUrl(openUrl);
        Enabled = false;
    }
}
