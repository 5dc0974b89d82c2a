using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>Each time it is switched on, shows another object <see cref="seconds"/> later, then switches itself off.</summary>
public sealed class ShowLater : Behaviour
{
    public SceneObject? obj;

    public float seconds;

    protected override void OnEnabled() => StartRoutine(Show());

    private IEnumerator<Wait?> Show()
    {
        yield return Wait.ForSeconds(seconds);
        obj?.SetActive(true);
        Enabled = false;
    }
}
