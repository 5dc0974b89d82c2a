using System.Numerics;
using Tamko.Game.Games.Maze;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// The brush, on the object named "Main Camera": while the pointer is held down it leaves a trail of stamps
/// (copies of <see cref="particle"/>) under it and fills short gaps between them; every frame each stamp reports
/// the maze sphere it lies over. The bottom tenth of the screen and the controls on <see cref="resetColliderLayer"/>
/// do not paint.
/// </summary>
/// <remarks>
/// The pointer is read once a frame, so a quick hand moves it far between two frames: where it jumped at least
/// <see cref="FillReach"/>, the brush lays stamps along the way it came, at most <see cref="TrailStep"/> apart, so
/// the trail stays unbroken and a sphere it crossed is reported. Every place the pointer reported while held in
/// the frame (a press, moves and the release can come in one frame) gets its stamp.
/// <para>
/// With <see cref="paint"/> set, stamps are made under it and printed into the paint in the frame they are made,
/// so the painting is drawn as one picture however many stamps it has. A stamp that lay over no sphere in a frame's
/// report is then pressed: its object goes too. Only the newest stamps and those over a collider stay objects,
/// at most <see cref="MaxKept"/>, so a painting of any length keeps a few objects and one picture.
/// </para>
/// </remarks>
public sealed class TouchIns : Behaviour, ISceneCheck
{
    /// <summary>Stamps lie this far in front of the main camera.</summary>
    public const float Depth = 10f;

    /// <summary>How far back from a stamp its report looks for a sphere.</summary>
    public const float ReportReach = 20f;

    /// <summary>A gap between two stamps is filled when it is wider than the first and narrower than the second.</summary>
    public const double FillFrom = 0.1, FillReach = 0.7;

    /// <summary>The widest step of the trail laid along a quick move.</summary>
    public const float TrailStep = 0.5f;

    /// <summary>The most stamps kept as objects; beyond it the oldest are pressed into the paint.</summary>
    public const int MaxKept = 4096;

    /// <summary>The stamp template; a stamp keeps the colour the template had when it was made.</summary>
    public SceneObject? particle;

    /// <summary>The stamps kept as objects, in drawing order.</summary>
    public List<SceneObject> myParticle = new();

    /// <summary>How many stamps the painting has, pressed ones included; updated at the end of each frame's painting.</summary>
    public int listCount;

    /// <summary>A touch whose ray from the camera hits an object on these layers does not paint (the reset control lies on them).</summary>
    public int resetColliderLayer;

    /// <summary>Where the stamps go and the paint they are pressed into; without it stamps stay objects of the scene.</summary>
    public PaintLayer? paint;

    /// <summary>Stamps pressed into the paint since the last erase.</summary>
    public int pressedStamps;

    // Where the current stroke was last painted, for the trail; none between strokes.
    private Vector3? _strokeLast;
    private Camera? _camera;
    private readonly HashSet<SceneObject> _overNothing = new();

    public IEnumerable<SceneProblem> Validate()
    {
        if (particle == null) yield return new SceneProblem("particle", "needs the stamp template, is empty");
    }

    protected override void OnEnabled() => _strokeLast = null;

    protected override void OnFrame()
    {
        ReportSpheres();
        bool counted = Paint();
        if (counted) listCount = pressedStamps + myParticle.Count;
        PressStampsOverNothing();
    }

    /// <summary>Every stamp, in list order, reports the maze sphere behind it; those over none are noted for pressing.</summary>
    private void ReportSpheres()
    {
        _overNothing.Clear();
        var physics = World.Physics;
        for (int i = 0; i < myParticle.Count; i++)
        {
            var stamp = myParticle[i];
            if (stamp.IsDestroyed) continue;
            // A stamp over a collider that is no sphere (the drawing paper, a guide) will never report anything.
            if (!physics.Raycast(stamp.WorldPosition, -Forward(stamp), ReportReach, PhysicsWorld.AllLayers, out var hit)
                || hit.Collider.Owner.Get<MazeColliderSphere>() is not { } sphere)
            {
                _overNothing.Add(stamp);
                continue;
            }
            sphere.ColliderTrigger();
        }
    }

    /// <summary>Paints the frame's stamps; false when the frame stopped at a place that does not paint.</summary>
    private bool Paint()
    {
        var frame = World.Pointer.Frame;
        var camera = MainCamera();
        if (!frame.Held || camera == null)
        {
            _strokeLast = null;
            return true;
        }
        bool lastBlocked = false;
        Vector3 at = default;
        var path = frame.Path;
        var strokes = frame.Strokes;
        for (int k = 0; k < strokes.Count; k++)
        {
            var stroke = strokes[k];
            // A press begins a new stroke: nothing joins it to the last one.
            if (stroke.Pressed) _strokeLast = null;
            for (int i = stroke.First; i < stroke.First + stroke.Count; i++)
            {
                lastBlocked = Blocked(camera, path[i]);
                if (lastBlocked)
                {
                    _strokeLast = null;
                    continue;
                }
                at = camera.ScreenToWorld(path[i]) + Forward(camera.Owner) * Depth;
                if (_strokeLast is { } from) Trail(from, at);
                Stamp(at);
                _strokeLast = at;
            }
        }
        // Two fingers put two stamps at the same point: the pointer's place is the primary touch's.
        if (!lastBlocked)
            for (int touch = 1; touch < frame.Touches; touch++) Stamp(at);
        if (!frame.Down) _strokeLast = null;
        return !lastBlocked;
    }

    /// <summary>The way an object faces (its z axis) in world space.</summary>
    private static Vector3 Forward(SceneObject obj)
    {
        var m = obj.WorldMatrix;
        var z = new Vector3(m.M31, m.M32, m.M33);
        return z == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(z);
    }

    private bool Blocked(Camera camera, Vector2 screen)
    {
        // The bottom tenth of the picture does not paint.
        if (World.ScreenToCanvas(screen).Y < 0.1 * ScreenInfo.CanvasHeight) return true;
        var (origin, direction) = camera.ScreenToRay(screen);
        return World.Physics.Raycast(origin, direction, 100f, resetColliderLayer, out _);
    }

    /// <summary>The main camera, looked up once: finding it by name walks the scene.</summary>
    private Camera? MainCamera()
    {
        if (_camera == null || _camera.Owner == null || _camera.Owner.IsDestroyed) _camera = World.MainCamera;
        return _camera;
    }

    /// <summary>Stamps along a quick move from the last stamp of the stroke, so no gap the filling leaves open remains.</summary>
    private void Trail(Vector3 from, Vector3 to)
    {
        double d = Vector3.Distance(from, to);
        if (d < FillReach) return;
        int steps = (int)Math.Ceiling(d / TrailStep) - 1;
        for (int i = 1; i <= steps; i++) Stamp(Vector3.Lerp(from, to, i / (float)(steps + 1)));
    }

    /// <summary>A new stamp at a world point, then the gap before it filled.</summary>
    public SceneObject? Stamp(Vector3 at)
    {
        if (particle == null) return null;
        var stamp = NewStamp(at);
        if (myParticle.Count >= 2) FillGap();
        return stamp;
    }

    private SceneObject NewStamp(Vector3 at)
    {
        var stamp = CreateFrom(particle!, paint?.Owner);
        stamp.LocalRotation = Vector3.Zero;
        stamp.WorldPosition = at;
        myParticle.Add(stamp);
        return stamp;
    }

    /// <summary>
    /// Fills the gap before the newest stamp: a stamp midway, made when the two are more than 0.1 and less than
    /// 0.7 apart, stands between them in the list. Wider gaps stay open.
    /// </summary>
    private void FillGap()
    {
        var first = myParticle[0];
        if (first.IsDestroyed) return;
        var l = myParticle[^1].WorldPosition;
        var p = myParticle[^2].WorldPosition;
        double dx = (double)p.X - l.X, dy = (double)p.Y - l.Y, dz = (double)p.Z - l.Z;
        double d = Math.Sqrt(dx * dx + dy * dy + dz * dz);
        if (!(d > FillFrom && d < FillReach)) return;
        NewStamp(new Vector3(l.X + (p.X - l.X) * 0.5f, l.Y + (p.Y - l.Y) * 0.5f, 0));
        int last = myParticle.Count - 1;
        (myParticle[last - 1], myParticle[last]) = (myParticle[last], myParticle[last - 1]);
    }

    /// <summary>Erases the painting: every stamp and the paint.</summary>
    public void KillParticle()
    {
        foreach (var stamp in myParticle) Destroy(stamp);
        myParticle.Clear();
        paint?.Clear();
        pressedStamps = 0;
        _strokeLast = null;
    }

    /// <summary>
    /// Presses into the paint the stamps that lay over no sphere in this frame's report (the two newest stay, the
    /// gap filling reads them), and the oldest ones beyond <see cref="MaxKept"/>; prints the rest.
    /// </summary>
    private void PressStampsOverNothing()
    {
        if (paint == null) return;
        int keepFrom = myParticle.Count - 2;
        int pressed = 0;
        for (int i = 0; i < myParticle.Count; i++)
        {
            var stamp = myParticle[i];
            bool press = stamp.IsDestroyed || (i < keepFrom && (_overNothing.Contains(stamp) || myParticle.Count - pressed > MaxKept));
            if (!press)
            {
                myParticle[i - pressed] = stamp;
                continue;
            }
            if (!stamp.IsDestroyed)
            {
                paint.Press(stamp);
                pressedStamps++;
            }
            pressed++;
        }
        if (pressed > 0) myParticle.RemoveRange(myParticle.Count - pressed, pressed);
        // The stamps that stay objects leave their pictures in the paint, which draws them all at once.
        foreach (var stamp in myParticle)
            if (PaintLayer.HasOwnPicture(stamp)) paint.Print(stamp);
    }
}
