using System.Globalization;
using System.Numerics;
using Tamko.Art;
using Tamko.Game.Audio;
using Tamko.Game.Effects;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.DotToDot;

/// <summary>
/// Dot to dot: a picture of <see cref="DotPictures"/> whose dots the child joins in order with the finger held
/// down. The drawing, the dots and the lines are world objects seen through the main camera; the dots' numbers,
/// the surface that takes the finger and the panels are on the canvas above them.
/// </summary>
public sealed record DotLevel(string Picture) : LevelDesign
{
    /// <summary>World units in a canvas pixel: the camera shows 5 units above and below its middle.</summary>
    public const float UnitsPerPixel = CameraSize / (ScreenInfo.CanvasHeight / 2f);

    public const float CameraSize = 5f;

    /// <summary>Where the drawing lies, in canvas pixels.</summary>
    public static readonly Area DrawingArea = new(960, 470, 840, 840);

    /// <summary>The layer of the dots' colliders.</summary>
    public const int DotLayer = 8;

    /// <summary>A dot's size on screen, in canvas pixels.</summary>
    public const float DotPixels = 113f;

    /// <summary>How far from a dot's middle the finger reaches it, in canvas pixels: a little beyond its edge.</summary>
    public const float ReachPixels = 66f;

    private static readonly LevelTopic DotsTopic = new("DotToDot", "JOIN THE DOTS", () => xmlReader.Word("JoinTheDots"));

    public override LevelTopic Topic => DotsTopic;

    public override bool AnsweredByTap => false;

    public override void Build(World world)
    {
        IReadOnlyList<Vector2> dots;
        try
        {
            dots = DotPictures.Dots(Picture);
        }
        catch (ArgumentException e)
        {
            throw new SceneDataException(SceneName, "Picture", e.Message);
        }

        var hud = LevelHud.Build(world, this, "bg.sky", timed: false, lives: false);
        hud.Title.Add(new KeyedLabel { key = "JoinTheDots" });
        hud.TitleIsPrompt();
        // The canvas would hide the world under it: the backdrop is drawn in the world instead.
        hud.Canvas.FindChild("Background")?.SetActive(false);

        var camera = world.Create("Main Camera");
        camera.LocalPosition = new Vector3(0, 0, -10);
        camera.Add(new Camera { OrthographicSize = CameraSize });
        Sprite(world, "Backdrop", "bg.sky", new Vector2(ScreenInfo.CanvasWidth / 2f, ScreenInfo.CanvasHeight / 2f), new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight), -10);
        Sprite(world, "Paper", "panel", DrawingArea.Centre, DrawingArea.Size + new Vector2(70, 70), -5);
        var half = Sprite(world, "Half Drawing", $"dots.{Picture}.half", DrawingArea.Centre, DrawingArea.Size, 0);
        var full = Sprite(world, "Drawing", $"dots.{Picture}.full", DrawingArea.Centre, DrawingArea.Size, 3);

        var play = hud.Play;
        var pad = SceneKit.Block(world, play, "Trace Pad", Color.Clear, PadArea.X, PadArea.Y, PadArea.W, PadArea.H).Owner;
        var dotObjects = new List<SceneObject>();
        for (int i = 0; i < dots.Count; i++)
        {
            var at = DesignToCanvas(dots[i]);
            var dot = Sprite(world, $"Dot {i + 1}", "dot", at, new Vector2(DotPixels, DotPixels), 5);
            dot.Layer = DotLayer;
            dot.Add(new SphereCollider { Radius = ReachPixels * UnitsPerPixel });
            var hint = dot.Add(new Animator { Rules = { new AnimatorRule("hint", MotionKind.Pulse, 0.9f, 0.22f, Loop: true) } });
            hint.SetBool("hint", true);
            // The first dot beckons from the start; the others when their turn has waited a while.
            hint.Enabled = i == 0;
            dotObjects.Add(dot);

            var number = SceneKit.Text(world, play, $"Dot Number {i + 1}", (i + 1).ToString(CultureInfo.InvariantCulture), at.X, at.Y + 2, 100, 80, 54, Color.White, outline: true);
            number.Owner.Add(new DotNumber { dot = dot });
            // Where the keyboard's focus stops for this dot: Enter there is a tap on the dot.
            SceneKit.Box(world, pad, $"Dot Stop {i + 1}", at.X - PadArea.X + PadArea.W / 2, at.Y - PadArea.Y + PadArea.H / 2, 2 * ReachPixels, 2 * ReachPixels)
                .Add(new FocusStop());
        }

        var burst = new SceneObject("Dot Burst");
        burst.Add(new ParticleBurst { Count = 22, Speed = 320 * UnitsPerPixel, Lifetime = 0.7f, Size = 20 * UnitsPerPixel, Gravity = -500 * UnitsPerPixel });
        burst.Add(new KillObject { delay = 1f });

        var sparkle = world.Create("Sparkle");
        sparkle.LocalPosition = ToWorld(DrawingArea.Centre);
        sparkle.Add(new ParticleBurst { Count = 110, Speed = 800 * UnitsPerPixel, Lifetime = 1.8f, Size = 24 * UnitsPerPixel, Gravity = -600 * UnitsPerPixel });

        var controllerObj = world.Create("Dot To Dot");
        var beep = controllerObj.Add(new AudioSource { Clip = Sounds.Get("beep") });
        controllerObj.Add(new SoundFxVolumeGet());
        var controller = controllerObj.Add(new LineColl
        {
            prefsName = Key,
            SphereArray = dotObjects.ToArray(),
            halfDrawing = half,
            drawing = full,
            particle = burst,
            beep = beep,
            breathParticle = sparkle,
            finalImage = FinalImage(world, play),
            awardPanel = hud.Final,
        });
        pad.Add(new TracePad { lineColl = controller, dotLayer = DotLayer });
        GestureHint.Drag(world, play, DesignToCanvas(dots[0]), DesignToCanvas(dots[1]));
    }

    /// <summary>The pad that takes the strokes: the whole width of the screen below the top bar.</summary>
    private static readonly Area PadArea = new(960, 470, ScreenInfo.CanvasWidth, 870);

    /// <summary>A point of the picture's 100 x 100 design box (y down) on the canvas.</summary>
    public static Vector2 DesignToCanvas(Vector2 design)
        => new(DrawingArea.X - DrawingArea.W / 2 + design.X / 100f * DrawingArea.W, DrawingArea.Y + DrawingArea.H / 2 - design.Y / 100f * DrawingArea.H);

    /// <summary>A canvas point in the world, where the camera shows it.</summary>
    public static Vector3 ToWorld(Vector2 canvas)
        => new((canvas.X - ScreenInfo.CanvasWidth / 2f) * UnitsPerPixel, (canvas.Y - ScreenInfo.CanvasHeight / 2f) * UnitsPerPixel, 0);

    private static SceneObject Sprite(World world, string name, string art, Vector2 canvasAt, Vector2 canvasSize, int order)
    {
        var obj = world.Create(name);
        obj.LocalPosition = ToWorld(canvasAt);
        obj.Add(new SpriteRenderer { Sprite = new Sprite(art), Size = canvasSize * UnitsPerPixel, SortingOrder = order });
        return obj;
    }

    /// <summary>The finished picture on a panel, with a cheer.</summary>
    private SceneObject FinalImage(World world, SceneObject parent)
    {
        var final = SceneKit.Picture(world, parent, "Final Image", "panel", DrawingArea.X, DrawingArea.Y, DrawingArea.W + 120, DrawingArea.H + 60).Owner;
        final.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.5f, strength = 0.08f });
        final.Add(new SoundOnShow { clip = Sounds.Right });
        float w = DrawingArea.W + 120, h = DrawingArea.H + 60;
        SceneKit.Picture(world, final, "Picture", $"dots.{Picture}.full", w / 2, h / 2 - 20, DrawingArea.W - 60, DrawingArea.H - 60);
        SceneKit.Text(world, final, "Well Done", "WELL DONE!", w / 2, h - 60, 700, 100, 84, Palette.Sun, outline: true).Owner.Add(new KeyedLabel { key = "WellDone" });
        return final;
    }
}
