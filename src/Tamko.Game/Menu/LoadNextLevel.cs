using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Loads the scene after the current one in the build list.</summary>
public sealed class LoadNextLevel : Behaviour
{
    protected override void OnEnabled() => World.Scenes.Load(World.Scenes.CurrentIndex + 1);
}
