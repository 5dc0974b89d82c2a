using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// Keeps the expected number of a trace's spheres and draws the path through them: every two points that passed
/// spheres give become a white segment, so the segments join the spheres in the order they were passed. When
/// the expected number reaches <see cref="finalID"/> the trace is done (<see cref="ok"/>); it ends nothing itself.
/// </summary>
public class LineControllerSimple : Behaviour, ISphereOrder, ISceneCheck
{
    /// <summary>Width of a segment of the path, in world units.</summary>
    public const float SegmentWidth = 0.1f;

    /// <summary>The number expected next; 1 when the object is created.</summary>
    public int mainID = 1;

    /// <summary>The expected number at which the trace is done: the number after the last sphere's.</summary>
    public int finalID = 9;

    public bool ok;

    /// <summary>Mistakes counted by spheres touched too early (and resets, where there are any).</summary>
    public int resetHit;

    /// <summary>The segment drawn last.</summary>
    public SceneObject? line;

    public Vector3 lineStartPosition;
    public Vector3 lineEndPosition;
    public bool lineStartBool;
    public bool lineEndBool;

    int ISphereOrder.ExpectedID { get => mainID; set => mainID = value; }

    int ISphereOrder.Mistakes { get => resetHit; set => resetHit = value; }

    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (finalID < 2) yield return new SceneProblem("finalID", $"must be at least 2 (one sphere), is {finalID}");
    }

    protected override void OnCreated() => mainID = 1;

    protected override void OnFrame()
    {
        DrawSegment();
        CheckEnd();
    }

    private void DrawSegment()
    {
        if (!lineStartBool || !lineEndBool) return;
        var obj = World.Create("Line");
        obj.Add(new LineRenderer
        {
            Material = Material.FromShader("Diffuse"),
            Points = new List<Vector3> { lineStartPosition, lineEndPosition },
            StartWidth = SegmentWidth,
            EndWidth = SegmentWidth,
            StartColor = Color.White,
            EndColor = Color.White,
            UseWorldSpace = true,
        });
        line = obj;
        lineEndBool = false;
        lineStartPosition = lineEndPosition;
    }

    /// <summary>The end check, every frame after the segment.</summary>
    protected virtual void CheckEnd()
    {
        if (mainID == finalID) ok = true;
    }
}
