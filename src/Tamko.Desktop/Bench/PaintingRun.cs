using System.Diagnostics;
using System.Numerics;
using Tamko.Desktop.Rendering;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Desktop.Bench;

/// <summary>
/// A long painting in a brush game, made as a child makes one: the pointer pressed on the board and moved every
/// frame through the pointer system the window's mouse feeds, so the game's own brush lays, fills and presses the
/// stamps. Once the painting has <see cref="Stamps"/> stamps, frames are measured while the child paints on and
/// while the pointer is up, in a few rounds of each: whole frames and the world's step alone.
/// </summary>
/// <remarks>
/// The painting is laid with <see cref="MovesPerLayingFrame"/> moves a frame (a quick hand, as a mouse reports
/// several moves between two frames), then painted on with one move a frame. The stroke scribbles over the board
/// but keeps away from the sphere that is due, so it passes the others (they keep the stamps over them as objects,
/// the brush's dearer case) and the level never ends while it is measured.
/// </remarks>
public sealed class PaintingRun
{
    public const int Stamps = 20_000;

    /// <summary>World units the pointer moves between two places it reports: a quick child's hand at 60 frames a second.</summary>
    public const float Step = 0.3f;

    private const int MovesPerLayingFrame = 20;
    private const int LayingFramesAtMost = 4000;
    private const int WarmUpFrames = 30;
    private const int Rounds = 4;

    /// <summary>How far the stroke keeps from the due sphere's rim, in world units.</summary>
    private const float SphereMargin = 1f;

    private readonly Func<World> _world;
    private readonly SceneRenderer _renderer;
    private readonly Action _frame;
    private readonly Func<double> _stepSeconds;
    private readonly int _frames;

    public PaintingRun(Func<World> world, SceneRenderer renderer, Action frame, Func<double> stepSeconds, int frames)
    {
        _world = world;
        _renderer = renderer;
        _frame = frame;
        _stepSeconds = stepSeconds;
        _frames = Math.Max(1, frames);
    }

    /// <summary>The brush of the world's scene, if it is a brush game with paint.</summary>
    public static TouchIns? BrushOf(World world) => world.FindBehaviour<TouchIns>() is { paint: not null } brush ? brush : null;

    /// <summary>Loads the scene afresh, lays the painting and measures; null when the scene has no brush.</summary>
    public BrushFigures? Measure(string scene)
    {
        var world = _world();
        _renderer.DrawOnlyChanges = false;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (!world.Scenes.LoadNow(scene)) return null;
        world.SettleForDrawing();
        _frame();
        for (int i = 0; i < WarmUpFrames; i++) _frame();
        if (BrushOf(world) is not { } brush) return null;
        ProcessMemory.ResetPeak();

        var stroke = new Stroke(world);
        world.Pointer.Press(stroke.Screen());
        long heapAtHalf = 0, residentAtHalf = 0;
        int laying = 0;
        var clock = Stopwatch.StartNew();
        while (brush.listCount < Stamps && laying < LayingFramesAtMost && world.Scenes.CurrentName == scene)
        {
            for (int i = 0; i < MovesPerLayingFrame; i++) world.Pointer.Move(stroke.Next());
            _frame();
            laying++;
            if (heapAtHalf == 0 && brush.listCount >= Stamps / 2) (heapAtHalf, residentAtHalf) = Memory();
        }
        double layingSeconds = clock.Elapsed.TotalSeconds;
        var (heapAtFull, residentAtFull) = Memory();

        // Strokes and rests in turn, as a child paints, so a busy moment of the machine falls on both alike.
        var painting = new FrameTimes();
        var paintingLogic = new FrameTimes();
        var resting = new FrameTimes();
        var restingLogic = new FrameTimes();
        int perRound = Math.Max(1, _frames / Rounds);
        for (int round = 0; round < Rounds; round++)
        {
            if (round > 0) world.Pointer.Press(stroke.Screen());
            for (int i = 0; i < perRound; i++)
            {
                world.Pointer.Move(stroke.Next());
                Timed(painting, paintingLogic);
            }
            world.Pointer.Release(stroke.Screen());
            for (int i = 0; i < perRound; i++) Timed(resting, restingLogic);
        }

        return new BrushFigures(scene)
        {
            Stamps = brush.listCount,
            KeptObjects = brush.myParticle.Count,
            WaitingMarks = brush.paint?.Waiting ?? 0,
            LayingFrames = laying,
            LayingSeconds = layingSeconds,
            Painting = painting,
            PaintingLogic = paintingLogic,
            Resting = resting,
            RestingLogic = restingLogic,
            HeapAtHalf = heapAtHalf,
            HeapAtFull = heapAtFull,
            ResidentAtHalf = residentAtHalf,
            ResidentAtFull = residentAtFull,
            PeakBytes = ProcessMemory.PeakBytes(),
            LeftTo = world.Scenes.CurrentName == scene ? null : world.Scenes.CurrentName,
        };
    }

    private void Timed(FrameTimes frames, FrameTimes logic)
    {
        long start = Stopwatch.GetTimestamp();
        _frame();
        frames.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
        logic.Add(_stepSeconds());
    }

    private static (long Heap, long Resident) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: false), ProcessMemory.ResidentBytes());
    }

    /// <summary>
    /// The way the pointer goes: a scribble over the part of the board that lies on one side of the due sphere,
    /// the largest such part, in steps of <see cref="Step"/>.
    /// </summary>
    private sealed class Stroke
    {
        private readonly World _world;
        private readonly Vector2 _centre, _half;
        private Vector2 _at;
        private float _t;

        public Stroke(World world)
        {
            _world = world;
            // The board: clear of the screen's edges, the top bar and the bottom tenth, which does not paint.
            var low = Vector3ToXY(PaintStage.ToWorld(200, 190));
            var high = Vector3ToXY(PaintStage.ToWorld(1720, 880));
            if (DueSphere(world) is { } sphere)
            {
                float reach = sphere.Radius + SphereMargin;
                var candidates = new[]
                {
                    (low, new Vector2(Math.Min(high.X, sphere.At.X - reach), high.Y)),
                    (new Vector2(Math.Max(low.X, sphere.At.X + reach), low.Y), high),
                    (low, new Vector2(high.X, Math.Min(high.Y, sphere.At.Y - reach))),
                    (new Vector2(low.X, Math.Max(low.Y, sphere.At.Y + reach)), high),
                };
                (low, high) = candidates.MaxBy(r => Math.Max(0, r.Item2.X - r.Item1.X) * Math.Max(0, r.Item2.Y - r.Item1.Y));
            }
            _centre = (low + high) / 2;
            _half = (high - low) / 2;
            _at = Place(0);
        }

        /// <summary>Where the pointer is now, in window pixels.</summary>
        public Vector2 Screen() => _world.CanvasToScreen(PaintStage.ToCanvas(new Vector3(_at, 0)));

        /// <summary>The next place, a step on, in window pixels.</summary>
        public Vector2 Next()
        {
            var from = _at;
            while (Vector2.Distance(from, _at) < Step)
            {
                _t += 0.002f;
                _at = Place(_t);
            }
            return Screen();
        }

        private Vector2 Place(float t) => _centre + _half * new Vector2(MathF.Sin(1.7f * t), MathF.Sin(2.9f * t + 0.5f));

        private static Vector2 Vector3ToXY(Vector3 v) => new(v.X, v.Y);

        /// <summary>The sphere with the lowest number still on the board: the one the order waits for.</summary>
        private static (Vector2 At, float Radius)? DueSphere(World world)
        {
            var due = world.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<TraceSphere>() != null).MinBy(o => o.Get<TraceSphere>()!.sphereID);
            if (due == null) return null;
            var at = due.WorldPosition;
            return (new Vector2(at.X, at.Y), due.Get<SphereCollider>()?.Radius ?? 0.5f);
        }
    }
}
