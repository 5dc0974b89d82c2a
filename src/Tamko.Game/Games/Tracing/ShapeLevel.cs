/*
 * Sets up the scene for tracing one shape. Build lays out the HUD, brush and guide picture, then
 * makes two controllers and the numbered spheres. A touch goes from SphereTouch to its sphere,
 * which takes its turn from the GameController and gives its point to the LineControllerSimple
 * that draws the joining line. The GameController starts the finale from its frame update.
 */
using System.Numerics;
using Tamko.Art;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// Tracing a shape (a circle, a square, a star...) through its numbered spheres, with no clock and no mistakes:
/// a white line joins the spheres as they are passed, and the final panel follows the last one.
/// </summary>
public sealed record ShapeLevel(string Shape) : LevelDesign
{
    public const float Board = 6.6f;

    public static readonly Vector3 BoardCentre = PaintStage.ToWorld(960, 470);

    /// <summary>
    /// The word is looked up when the delegate is called, not when this static field is set.
    /// </summary>
    private static readonly LevelTopic ShapesTopic = new("Shapes", "TRACE THE SHAPE", () => xmlReader.Word("TraceTheShape"));

    public override LevelTopic Topic => ShapesTopic;

    public override bool AnsweredByTap => false;

    public override void Build(World world)
    {
        // Checked before anything enters the world; a name without the lower-case prefix is
        // refused even if TraceShapes has it.
        if (!Shape.StartsWith("shape.", StringComparison.Ordinal) || !TraceShapes.Has(Shape))
            throw new SceneDataException(SceneName, "Shape", $"\"{Shape}\" is no shape to trace");
        var hud = LevelHud.Build(world, this, "bg.candy", timed: false, lives: false);
        hud.Title.Add(new KeyedLabel { key = "TraceTheShape" });
        hud.TitleIsPrompt();
        var stage = PaintStage.Build(world, hud.Canvas, "bg.candy", Colouring.Paints.Of("purple"));
        PaintStage.Picture(world, null, "Guide", "trace." + Shape, BoardCentre, new Vector2(Board * TraceShapes.GuideSpan / 100f), -50);

        var spheres = TraceShapes.Spheres(Shape);
        var trace = world.Create("Trace");
        TraceBoard.Finale(trace);
        // Spheres count from 1, so with 8 of them the trace ends once 9 is expected.
        var controller = trace.Add(new GameController
        {
            finalID = spheres.Count + 1,
            touchScript = stage.Camera,
            finalparticle = TraceBoard.Confetti(world, BoardCentre),
            finalImage = hud.Final,
        });
        // Needs its own object: it is an ISphereOrder too, and spheres looking for theirs on
        // "Trace" must get the GameController.
        var path = world.Create("Path").Add(new LineControllerSimple { finalID = spheres.Count + 1 });

        var beep = TraceBoard.Beep(world, trace);
        var burst = TraceBoard.Burst();
        var board = world.Create("Spheres");
        for (int i = 0; i < spheres.Count; i++)
        {
            // The radius is in hundredths of the board's side: 5 would give 0.33 world units.
            var obj = TraceBoard.Sphere(world, board, i + 1, TraceBoard.OnBoard(spheres[i], BoardCentre, Board), Board * TraceShapes.SphereRadius / 100f);
            var sphere = obj.Add(new LineColliderSphereSimple { gameController = trace, sphereID = i + 1, particle = burst, beep = beep, mainController = path });
            // Actions run in list order, so FinalMusic sees the expected number after the sphere
            // has handled the touch.
            obj.Add(new SphereTouch
            {
                actions = { Binding.Call(sphere, s => s.ColliderTrigger()), Binding.Call(controller, c => c.FinalMusic()) },
            });
        }
        // Needs at least two spheres; the hint runs from the first to the second.
        GestureHint.Drag(world, hud.Play, PaintStage.ToCanvas(TraceBoard.OnBoard(spheres[0], BoardCentre, Board)),
            PaintStage.ToCanvas(TraceBoard.OnBoard(spheres[1], BoardCentre, Board)));
    }
}
