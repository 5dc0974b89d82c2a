using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// Raises a flag of the object's <see cref="Animator"/> for half a second (the shake of a wrong answer).
/// Switching it on again while it is still on does not lengthen the shake.
/// </summary>
public sealed class SetBoolParameter : Behaviour, ISceneCheck
{
    public const double FlagSeconds = 0.5;

    public string parameterName = "";
    public Animator? myAnimator;

    /// <summary>The scene-data limits this behaviour relies on, one problem text per broken limit.</summary>
    public IEnumerable<SceneProblem> Validate()
    {
        if (Owner?.Get<Animator>() == null)
            yield return new SceneProblem("myAnimator", "SetBoolParameter needs an Animator on its own object");
        if (string.IsNullOrEmpty(parameterName))
            yield return new SceneProblem("parameterName", "needs the name of an animation flag, is empty");
    }

    protected override void OnStarted() => myAnimator = Owner.Get<Animator>();

    protected override void OnFrame()
    {
        myAnimator?.SetBool(parameterName, true);
        // A new timer every frame: the first one ends the flag, the later ones find the behaviour already off.
        StartRoutine(SwitchOffLater());
    }

    protected override void OnDisabled() => myAnimator?.SetBool(parameterName, false);

    private IEnumerator<Wait?> SwitchOffLater()
    {
        yield return Wait.ForSeconds(FlagSeconds);
        Enabled = false;
    }
}
