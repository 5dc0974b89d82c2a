using System.Numerics;
using Tamko.Art;
using Tamko.Game.Core;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Games.Tracing;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Maze;

/// <summary>
/// Painting the way through a maze, passing its numbered spheres in order; a glowing ring marks the sphere due
/// and the bar at the foot of the screen fills with each one. A sphere touched far too early is a mistake, and
/// mistakes add to the reset button's count: past three, every reset wipes the painting. The level ends at the
/// last sphere, banking the seconds left of <paramref name="Seconds"/>.
/// </summary>
public sealed record MazeLevel(string Maze, int Seconds) : LevelDesign
{
    /// <summary>The maze's height on screen, in world units, and its centre.</summary>
    public const float BoardHeight = 6.8f;

    public static readonly Vector3 BoardCentre = PaintStage.ToWorld(960, 478);

    public static readonly Area ProgressArea = new(900, 54, 1000, 64);
    public static readonly Area ResetArea = Area.Square(1820, 75, 104);

    private static readonly LevelTopic MazesTopic = new("Mazes", "FIND THE WAY", () => xmlReader.Word("FindTheWay"));

    public override LevelTopic Topic => MazesTopic;

    public override bool AnsweredByTap => false;

    public override void Build(World world)
    {
        if (!MazePlans.Has(Maze)) throw new SceneDataException(SceneName, "Maze", $"\"{Maze}\" is no maze");
        if (Seconds < 10 || Seconds > 300) throw new SceneDataException(SceneName, "Seconds", $"must be 10 to 300, is {Seconds}");
        var plan = MazePlans.Get(Maze);
        var hud = LevelHud.Build(world, this, "bg.meadow", timed: true, lives: false);
        hud.Title.Add(new KeyedLabel { key = "FindTheWay" });
        hud.TitleIsPrompt();
        var countdown = hud.Countdown!.Get<Countdown>()!;
        countdown.timeLeft = countdown.timeLeft2 = Seconds;
        var stage = PaintStage.Build(world, hud.Canvas, "bg.meadow", Colouring.Paints.Of("orange"));
        var size = new Vector2(BoardHeight * plan.DesignWidth / plan.DesignHeight, BoardHeight);
        PaintStage.Picture(world, null, "Maze", Maze, BoardCentre, size, -50);
        float cell = BoardHeight * MazePlan.Cell / plan.DesignHeight;

        var mazeObj = world.Create("Maze Controller");
        TraceBoard.Finale(mazeObj);
        var finalImage = SceneKit.Picture(world, hud.Play, "Well Done Star", "star.yellow", 960, 480, 420, 420).Owner;
        finalImage.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.5f, strength = 0.3f });
        finalImage.SetActive(false);
        var showFinal = world.Create("Show Final", mazeObj).Add(new SetActiveTrue { obj = hud.Final });
        showFinal.Enabled = false;
        var maze = mazeObj.Add(new MazeController
        {
            finalID = plan.Spheres.Count + 1,
            touchScript = stage.Camera,
            finalparticle = TraceBoard.Confetti(world, BoardCentre),
            finalImage = finalImage,
            successActions = new Behaviour[] { showFinal },
            countdown = hud.Countdown,
            scoreUpdate = hud.ScoreDisplay,
        });

        var beep = TraceBoard.Beep(world, mazeObj);
        var burst = TraceBoard.Burst();
        var board = world.Create("Spheres");
        var rings = new List<SceneObject>();
        var spheres = new List<MazeColliderSphere>();
        for (int i = 0; i < plan.Spheres.Count; i++)
        {
            var (c, r) = plan.Spheres[i];
            var (u, v) = plan.CellCentre(c, r);
            var at = new Vector3(BoardCentre.X + (u - 0.5f) * size.X, BoardCentre.Y - (v - 0.5f) * size.Y, 0);
            float radius = Math.Min(cell * 0.4f, 0.5f);
            var ring = PaintStage.Picture(world, board, "Ring " + (i + 1), "trace.ring", at, new Vector2(radius * 3f), 9).Owner;
            ring.Add(new ShowMotion { motion = MotionKind.Pulse, duration = 1.1f, strength = 0.12f, loop = true });
            ring.SetActive(i == 0);
            rings.Add(ring);
            var obj = TraceBoard.Sphere(world, board, i + 1, at, radius);
            spheres.Add(obj.Add(new MazeColliderSphere
            {
                gameController = mazeObj,
                sphereID = i + 1,
                particle = burst,
                beep = beep,
                mainController = maze,
                gameControllerOk = i == plan.Spheres.Count - 1,
                killAnimationSphere = ring,
            }));
        }
        // Each sphere passed lights the ring of the next.
        for (int i = 0; i + 1 < spheres.Count; i++) spheres[i].reviveAnimationSphere = rings[i + 1];

        // The foot of the screen, where nothing paints: the progress bar and the reset button.
        var bar = SceneKit.Box(world, hud.Play, "Progress", ProgressArea);
        var slider = bar.Add(new Slider { Value = 0f });
        var handle = SceneKit.Picture(world, bar, "Handle Sparkle", "star.yellow", ProgressArea.H / 2, ProgressArea.H / 2, 76, 76).Owner;
        handle.Add(new SliderHandle { slider = slider });
        handle.SetActive(false);
        var full = SceneKit.Box(world, bar, "Full", ProgressArea.W - 20, ProgressArea.H / 2, 10, 10);
        full.Add(new ParticleBurst { Count = 60, Speed = 700, Lifetime = 1.4f, Size = 20 });
        full.SetActive(false);
        bar.Add(new SliderPrefabValueGC { prefabScript = mazeObj, particleHandle = handle, particleExplosion = full });

        var reset = SceneKit.IconButton(world, hud.Play, "Reset", "icon.retry", ResetArea.X, ResetArea.Y, ResetArea.W, "button.orange");
        reset.PressActions.Add(Binding.Call(maze, m => m.ResetBrush()));
        PaintStage.Shield(world, "Reset Shield", ResetArea);
        GestureHint.Drag(world, hud.Play, PaintStage.ToCanvas(spheres[0].Owner.WorldPosition), PaintStage.ToCanvas(Way(plan, size, 1)));
    }

    /// <summary>The centre of the way's cell number <paramref name="step"/>, in world units.</summary>
    private static Vector3 Way(MazePlan plan, Vector2 size, int step)
    {
        var (c, r) = plan.Route[step];
        var (u, v) = plan.CellCentre(c, r);
        return new Vector3(BoardCentre.X + (u - 0.5f) * size.X, BoardCentre.Y - (v - 0.5f) * size.Y, 0);
    }
}
