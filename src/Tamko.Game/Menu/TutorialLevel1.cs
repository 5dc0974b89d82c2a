using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>A tutorial hint shown only until its level has a result, and not while an earlier hint is on screen.</summary>
public sealed class TutorialLevel1 : Behaviour
{
    /// <summary>The level key of the level the hint belongs to.</summary>
    public string currentLevelName = "";

    public SceneObject? previousHint;

    protected override void OnStarted()
    {
        if (Prefs.HasKey(currentLevelName))
        {
            Owner.SetActive(false);
            return;
        }
        if (previousHint != null) StartRoutine(HideBehindPreviousHint());
    }

    private IEnumerator<Wait?> HideBehindPreviousHint()
    {
        yield return Wait.ForSeconds(0.1);
        if (previousHint != null && previousHint.ActiveInHierarchy) Owner.SetActive(false);
    }
}
