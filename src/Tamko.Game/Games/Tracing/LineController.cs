using Tamko.Game.Core;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// The controller of a traced number: draws the path like <see cref="LineControllerSimple"/>, and when the
/// expected number reaches <see cref="LineControllerSimple.finalID"/> it banks the countdown, shows the final
/// effect and image and then switches on its success behaviours.
/// </summary>
public sealed class LineController : LineControllerSimple
{
    /// <summary>The count <see cref="LineControllerSimple.resetHit"/> must pass before a reset erases the painting.</summary>
    public static int maximumFalse = 3;

    /// <summary>The end check is armed.</summary>
    public bool finalCharacter = true;

    /// <summary>The object that carries the brush.</summary>
    public SceneObject? touchScript;

    public SceneObject? finalparticle;
    public SceneObject? finalImage;

    /// <summary>Progress value; only maze spheres change it.</summary>
    public float sliderValueGC;

    /// <summary>Switched on at the end (the scene puts the next step here).</summary>
    public Behaviour[] successActions = Array.Empty<Behaviour>();

    /// <summary>The object with the level's countdown; emptied once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

    protected override void CheckEnd()
    {
        if (mainID != finalID || !finalCharacter) return;
        ok = true;
        Banking.TotalScore(this, ref countdown);
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        StartRoutine(LoadLevelDelay());
    }

    public IEnumerator<Wait?> LoadLevelDelay() => TraceEnding.LoadLevelDelay(this, touchScript, finalparticle, finalImage, successActions);

    public void OkTrue() => TraceEnding.Done(this, ref ok, onlyAtEnd: false, mainID, finalID);

    public void FinalMusic() => TraceEnding.Done(this, ref ok, onlyAtEnd: true, mainID, finalID);

    public void ResetBrush() => TraceEnding.ResetBrush(this, ref resetHit, maximumFalse, touchScript);
}
