using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// The settings every question object carries: its time allowance (also the most it can earn), the flag its
/// right answer raises, and the level-wide references the question sequence player hands down to it.
/// </summary>
public sealed class Scoretime : Behaviour
{
    public CountText? scoreUpdate;
    public SceneObject? countdown;
    public SceneObject? Final;

    /// <summary>Seconds the child has for this question.</summary>
    public int addScore;

    /// <summary>Raised by the right-answer reporter; the player reads and clears it.</summary>
    public bool ok;

    /// <summary>Template of the pointer-hand marker shown over the right answer in the tutorial.</summary>
    public SceneObject? highlight;

    public bool tutorialMode;

    /// <summary>Pause between the pictures of a question that are revealed one by one.</summary>
    public float fadeInTime = 0.2f;
}
