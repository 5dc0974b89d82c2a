using Tamko.Game.Core;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Maze;

/// <summary>
/// The controller of a maze: keeps the number of the sphere expected next and the progress its spheres add; when
/// the expected number reaches <see cref="finalID"/> it banks the countdown, shows the final effect and image and
/// then switches on its success behaviours. Mistakes and reset presses share one count: past
/// <see cref="maximumFalse"/>, every reset erases the painting.
/// </summary>
public sealed class MazeController : Behaviour, ISphereOrder, ISceneCheck
{
    /// <summary>The count <see cref="resetHit"/> must pass before a reset erases the painting.</summary>
    public static int maximumFalse = 3;

    /// <summary>The number expected next; 1 when the object is created.</summary>
    public int mainID = 1;

    /// <summary>The expected number at which the maze is done: the number after the last sphere's.</summary>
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

    /// <summary>Progress, from 0; every sphere passed adds its share, the progress bar follows it.</summary>
    public float sliderValueGC;

    /// <summary>Switched on at the end (the scene puts the next step here).</summary>
    public Behaviour[] successActions = Array.Empty<Behaviour>();

    /// <summary>The object with the level's countdown; emptied once banked.</summary>
    public SceneObject? countdown;

    public CountText? scoreUpdate;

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
        Banking.TotalScore(this, ref countdown);
        if (scoreUpdate != null) scoreUpdate.Enabled = true;
        StartRoutine(LoadLevelDelay());
    }

    public IEnumerator<Wait?> LoadLevelDelay() => TraceEnding.LoadLevelDelay(this, touchScript, finalparticle, finalImage, successActions);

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
