using Tamko.Game.Core;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Maze;

/// <summary>
/// A sphere along the way through a maze, reported by the brush's stamps that lie over it. Passed in its turn it
/// reveals what it shows, fills the progress bar a step and can check that the painting is thick enough; touched
/// far too early it counts a mistake on the maze, the count that the reset control raises too.
/// </summary>
public sealed class MazeColliderSphere : TraceSphere
{
    /// <summary>The controller checked at the stamp count.</summary>
    public MazeController? mainController;

    /// <summary>The brush on "Main Camera", looked up when the sphere is created.</summary>
    public TouchIns? other;

    /// <summary>This sphere never counts a mistake.</summary>
    public bool outOrder;

    /// <summary>This sphere has counted its mistake already.</summary>
    public bool hitMistake;

    /// <summary>An object whose reveal behaviour (<see cref="ReviveObjects"/>) is switched on when the sphere is passed.</summary>
    public SceneObject? reviveHelper;

    /// <summary>Shown when the sphere is passed.</summary>
    public SceneObject? reviveAnimationSphere;

    /// <summary>Hidden when the sphere is passed.</summary>
    public SceneObject? killAnimationSphere;

    /// <summary>A second maze controller whose progress grows too.</summary>
    public MazeController? sliderController;

    protected override ISphereOrder? Order => gameController?.Get<MazeController>();

    protected override void OnCreated()
    {
        base.OnCreated();
        other = FindBrush();
    }

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (gameControllerOk && mainController == null)
            yield return new SceneProblem("mainController", "needs the maze controller for the stamp-count check, is empty");
        if (sliderController is { finalID: < 1 })
            yield return new SceneProblem("sliderController", $"its finalID must be 1 or more, is {sliderController.finalID}");
    }

    protected override void CountMistake(ISphereOrder order) => MistakeRule(order, outOrder, ref hitMistake);

    protected override void Reveal()
    {
        var reveal = reviveHelper?.Get<ReviveObjects>();
        if (reveal != null) reveal.Enabled = true;
        reviveAnimationSphere?.SetActive(true);
        killAnimationSphere?.SetActive(false);
    }

    protected override void Progress()
    {
        var maze = gameController?.Get<MazeController>();
        if (maze != null) maze.sliderValueGC += 1f / (maze.finalID - 1);
        if (sliderController != null) sliderController.sliderValueGC += 1f / sliderController.finalID;
    }

    protected override void CheckStamps()
    {
        if (mainController == null) return;
        var owner = mainController.Owner;
        StampCount(MazeController.maximumFalse, mainController.finalID, other, () =>
        {
            var maze = owner.Get<MazeController>();
            if (maze != null) maze.ok = true;
        });
    }
}
