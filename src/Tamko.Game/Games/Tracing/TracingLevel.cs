/*
 * Assembles a digit-tracing level in one pass of Build: stage and guide picture first, then the
 * controller, the spheres and a counting card. All spheres share one controller object, whose
 * expected number decides which sphere may be passed next. A touch runs ColliderTrigger on the
 * sphere, which advances that number, and then is reported to the controller through FinalMusic.
 * The effects for the ending are created switched off and handed to the controller.
 */
using System.Globalization;
using System.Numerics;
using Tamko.Art;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// Tracing a digit with the brush, through its numbered spheres in order, beside as many fruits as it counts.
/// A sphere touched more than two numbers early counts a mistake; the level ends as the last sphere is passed,
/// banking the seconds left of <paramref name="Seconds"/>.
/// </summary>
public sealed record TracingLevel(int Digit, int Seconds) : LevelDesign
{
    /// <summary>The board's side, in world units, and its centre.</summary>
    public const float Board = 6.5f;

    public static readonly Vector3 BoardCentre = PaintStage.ToWorld(700, 480);

    private static readonly string[] Fruits = ["apple", "strawberry", "orange", "banana", "cherry"];

    public string Shape => "digit." + Digit.ToString(CultureInfo.InvariantCulture);

    private static readonly LevelTopic TracingTopic = new("Tracing", "TRACE THE NUMBER", () => xmlReader.Word("TraceTheNumber"));

    public override LevelTopic Topic => TracingTopic;

    public override bool AnsweredByTap => false;

    public override void Build(World world)
    {
        // Both ranges are checked before anything is created, so bad level data leaves no
        // half-built scene.
        if (Digit < 0 || Digit > 9) throw new SceneDataException(SceneName, "Digit", $"must be 0 to 9, is {Digit}");
        if (Seconds < 10 || Seconds > 300) throw new SceneDataException(SceneName, "Seconds", $"must be 10 to 300, is {Seconds}");
        var hud = LevelHud.Build(world, this, "bg.sky", timed: true, lives: false);
        hud.Title.Add(new KeyedLabel { key = "TraceTheNumber" });
        hud.TitleIsPrompt();
        var countdown = hud.Countdown!.Get<Core.Countdown>()!;
        countdown.timeLeft = countdown.timeLeft2 = Seconds;
        // The index comes out as 1 for even digits and 6 for odd ones (4 gives 21 % 10 = 1, 7
        // gives 36 % 10 = 6).
        var stage = PaintStage.Build(world, hud.Canvas, "bg.sky", Colouring.Paints.All[(Digit * 5 + 1) % 10].Color);
        PaintStage.Picture(world, null, "Guide", "trace." + Shape, BoardCentre, new Vector2(Board * TraceShapes.GuideSpan / 100f), -50);

        var spheres = TraceShapes.Spheres(Shape);
        var trace = world.Create("Trace");
        // The sound goes on the same object as the controller because TraceEnding.PlaySound looks
        // for it on the controller's owner.
        TraceBoard.Finale(trace);
        var finalImage = SceneKit.Picture(world, hud.Play, "Well Done Star", "star.yellow", 700, 480, 420, 420).Owner;
        finalImage.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.5f, strength = 0.3f });
        finalImage.SetActive(false);
        var showFinal = world.Create("Show Final", trace).Add(new SetActiveTrue { obj = hud.Final });
        showFinal.Enabled = false;
        // Passing the last sphere raises the expected number to one past its own, hence the + 1:
        // with 8 spheres the end is reached at 9.
        var controller = trace.Add(new LineController
        {
            finalID = spheres.Count + 1,
            touchScript = stage.Camera,
            finalparticle = TraceBoard.Confetti(world, BoardCentre),
            finalImage = finalImage,
            successActions = new Behaviour[] { showFinal },
            countdown = hud.Countdown,
            scoreUpdate = hud.ScoreDisplay,
        });

        // Kept off the spheres, since a passed sphere's object is switched off just as the beep
        // starts.
        var beep = TraceBoard.Beep(world, trace);
        var burst = TraceBoard.Burst();
        var board = world.Create("Spheres");
        for (int i = 0; i < spheres.Count; i++)
        {
            // Design units shrink by Board / 100 = 0.065, for points and radius alike, so design
            // (0, 0) lands 3.25 units left of and above the centre.
            var obj = TraceBoard.Sphere(world, board, i + 1, TraceBoard.OnBoard(spheres[i], BoardCentre, Board), Board * TraceShapes.SphereRadius / 100f);
            // Only the last sphere asks for the stamp-count check.
            var sphere = obj.Add(new LineColliderSphere
            {
                gameController = trace,
                sphereID = i + 1,
                particle = burst,
                beep = beep,
                mainController = controller,
                gameControllerOk = i == spheres.Count - 1,
            });
            obj.Add(new SphereTouch
            {
                actions = { Binding.Call(sphere, s => s.ColliderTrigger()), Binding.Call(controller, c => c.FinalMusic()) },
            });
        }

        // The number and as many fruits, on a card beside the board.
        var card = SceneKit.Picture(world, hud.Play, "Number Card", "panel", 1480, 470, 620, 720).Owner;
        SceneKit.Picture(world, card, "Number", "number." + Digit.ToString(CultureInfo.InvariantCulture), 310, 555, 270, 270);
        string fruit = Fruits[Digit % Fruits.Length];
        for (int i = 0; i < Digit; i++)
        {
            int row = i / 3, col = i % 3;
            // Fruits in this row, used to centre a short one: for 5, the second row holds 2, at x
            // 235 and 385.
            int inRow = Math.Min(3, Digit - row * 3);
            float x = 310 + (col - (inRow - 1) / 2f) * 150;
            SceneKit.Picture(world, card, $"{fruit} {i + 1}", fruit, x, 330 - row * 130, 130, 130);
        }
        if (Digit == 0) SceneKit.Picture(world, card, "Empty Plate", "tile.slot", 310, 200, 220, 220);
        // The hint runs from the first sphere to the second, so a shape needs at least two.
        GestureHint.Drag(world, hud.Play, PaintStage.ToCanvas(TraceBoard.OnBoard(spheres[0], BoardCentre, Board)),
            PaintStage.ToCanvas(TraceBoard.OnBoard(spheres[1], BoardCentre, Board)));
    }
}
