using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// A sphere of a traced shape, touched through the scene: passed in its turn, it adds its point to the path drawn
/// through the spheres. It counts no mistakes and checks nothing.
/// </summary>
public sealed class LineColliderSphereSimple : TraceSphere
{
    /// <summary>The controller that draws the path.</summary>
    public LineControllerSimple? mainController;

    protected override ISphereOrder? Order => gameController?.Get<ISphereOrder>();

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in base.Validate()) yield return p;
        if (mainController == null) yield return new SceneProblem("mainController", "needs the controller that draws the path, is empty");
    }

    protected override void SegmentPoint() => TracePath.AddPoint(mainController, Owner.WorldPosition);
}
