using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Restarts the level by loading the current scene again.</summary>
public sealed class LoadCurrentLevel : Behaviour
{
    protected override void OnEnabled() => World.Scenes.Load(World.Scenes.CurrentName);
}
