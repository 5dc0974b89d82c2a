using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Loads the scene named <see cref="lname"/>.</summary>
public sealed class LoadLevelName : Behaviour
{
    public string lname = "";

    protected override void OnEnabled() => World.Scenes.Load(lname);
}
