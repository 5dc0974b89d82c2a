using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// The plainest trace controller: it keeps the expected number, and when it reaches <see cref="finalID"/> shows
/// the final effect and image. It banks nothing and switches nothing else on.
/// </summary>
public sealed class GameController : Behaviour, ISphereOrder, ISceneCheck
{
    /// <summary>The count <see cref="resetHit"/> must pass before a reset erases the painting.</summary>
    public static int maximumFalse = 3;

    /// <summary>The number expected next; 1 when the object is created.</summary>
    public int mainID = 1;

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

    /// <summary>Progress value; only maze spheres change it.</summary>
    public float sliderValueGC;

    int ISphereOrder.ExpectedID { get => mainID; set => mainID = value; }

    int ISphereOrder.Mistakes { get => resetHit; set => resetHit = value; }

    public IEnumerable<SceneProblem> Validate()
    {
        if (finalID < 2) yield return new SceneProblem("finalID", $"must be at least 2 (one sphere), is {finalID}");
    }

    protected override void OnCreated() => mainID = 1;

    protected override void OnFrame()
    {
        if (mainID != finalID || !finalCharacter) return;
        ok = true;
        StartRoutine(LoadLevelDelay());
    }

    public IEnumerator<Wait?> LoadLevelDelay() => TraceEnding.LoadLevelDelay(this, touchScript, finalparticle, finalImage, null);

    public void OkTrue()
    {
        ok = true;
        TraceEnding.PlaySound(this);
    }

    public void FinalMusic()
    {
        if (mainID != finalID) return;
        ok = true;
        TraceEnding.PlaySound(this);
    }

    public void ResetBrush() => TraceEnding.ResetBrush(this, ref resetHit, maximumFalse, touchScript);
}
