using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Shows another object, then switches itself off so that switching it on again repeats it.</summary>
public sealed class SetActiveTrue : Behaviour
{
    public SceneObject? obj;

    protected override void OnEnabled()
    {
        obj?.SetActive(true);
        Enabled = false;
    }
}
