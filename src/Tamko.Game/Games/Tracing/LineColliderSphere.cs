using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// A sphere of a traced number, touched through the scene (the pressed pointer passing over it): it counts a
/// mistake when touched far too early, adds its point to the path drawn through the spheres and can check that
/// the painting is thick enough.
/// </summary>
public sealed class LineColliderSphere : TraceSphere
{
    /// <summary>The controller that draws the path and is checked at the stamp count.</summary>
    public LineControllerSimple? mainController;

    /// <summary>The brush on "Main Camera", looked up when the sphere is created.</summary>
    public TouchIns? other;

    /// <summary>This sphere never counts a mistake.</summary>
    public bool outOrder;

    /// <summary>This sphere has counted its mistake already.</summary>
    public bool hitMistake;

    protected override ISphereOrder? Order => gameController?.Get<ISphereOrder>();

    protected override void OnCreated()
    {
        base.OnCreated();
        other = FindBrush();
    }

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (mainController == null) yield return new SceneProblem("mainController", "needs the controller that draws the path, is empty");
    }

    protected override void CountMistake(ISphereOrder order) => MistakeRule(order, outOrder, ref hitMistake);

    protected override void SegmentPoint() => TracePath.AddPoint(mainController, Owner.WorldPosition);

    protected override void CheckStamps()
    {
        if (mainController == null) return;
        var owner = mainController.Owner;
        StampCount(LineController.maximumFalse, mainController.finalID, other, () =>
        {
            var level = owner.Get<LineController>();
            if (level != null) level.ok = true;
        });
    }
}
