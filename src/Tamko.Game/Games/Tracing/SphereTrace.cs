using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// What the shape tracing and the maze controllers share: the number of the sphere expected next, the end when
/// it reaches <see cref="finalID"/> (the final effect and image, then the level's next step), the mistakes and
/// reset presses counted together, and the reset that erases the painting once they pass the class's
/// <c>maximumFalse</c>.
/// </summary>
public abstract class SphereTrace : Behaviour, ISphereOrder, ISceneCheck
{
    /// <summary>The number expected next; 1 when the object is created.</summary>
    public int mainID = 1;

    /// <summary>The expected number at which the trace is done: the number after the last sphere's.</summary>
    public int finalID = 9;

    /// <summary>The end check is armed.</summary>
    public bool finalCharacter = true;

    public bool ok;

    /// <summary>The object that carries the brush.</summary>
    public SceneObject? touchScript;

    public SceneObject? finalparticle;
    public SceneObject? finalImage;

    /// <summary>Resets and mistakes counted.</summary>
    public int resetHit;

    /// <summary>Progress, from 0; only maze spheres add to it, and the progress bar follows it.</summary>
    public float sliderValueGC;

    int ISphereOrder.ExpectedID { get => mainID; set => mainID = value; }

    int ISphereOrder.Mistakes { get => resetHit; set => resetHit = value; }

    /// <summary>The count <see cref="resetHit"/> must pass before a reset erases the painting: the class's own.</summary>
    protected abstract int MostMistakes { get; }

    /// <summary>Switched on once the end has shown; none unless the controller says.</summary>
    protected virtual Behaviour[]? Next => null;

    public IEnumerable<SceneProblem> Validate()
    {
        if (finalID < 2) yield return new SceneProblem("finalID", $"must be at least 2 (one sphere), is {finalID}");
    }

    protected override void OnCreated() => mainID = 1;

    protected override void OnFrame()
    {
        if (mainID != finalID || !finalCharacter) return;
        ok = true;
        OnDone();
        StartRoutine(LoadLevelDelay());
    }

    /// <summary>What the controller does the moment the last sphere is reached, before the end shows.</summary>
    protected virtual void OnDone() { }

    public IEnumerator<Wait?> LoadLevelDelay() => TraceEnding.LoadLevelDelay(this, touchScript, finalparticle, finalImage, Next);

    public void OkTrue() => TraceEnding.Done(this, ref ok, onlyAtEnd: false, mainID, finalID);

    public void FinalMusic() => TraceEnding.Done(this, ref ok, onlyAtEnd: true, mainID, finalID);

    public void ResetBrush() => TraceEnding.ResetBrush(this, ref resetHit, MostMistakes, touchScript);
}
