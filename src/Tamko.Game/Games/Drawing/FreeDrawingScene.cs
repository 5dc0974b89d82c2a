using System.Numerics;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// The drawing playground: a sheet of paper, a brush in twelve paints, straight lines (free, or starting from the
/// star) and sun rays, and a fresh sheet at a touch. Nothing to finish; home leads back to the menu.
/// </summary>
public static class FreeDrawingScene
{
    public const string Name = "FreeDrawing";

    /// <summary>The paper, in canvas pixels.</summary>
    public static readonly Area PaperArea = new(945, 490, 1340, 830);

    public static void Build(World world)
    {
        MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        // Before the palette, whose buttons take the start colour when they are made.
        world.Create("Start Colour").Add(new ColorSelectScene { startSceneColor = Paints.Of("red") });
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, "bg.candy");
        var stage = PaintStage.Build(world, canvas, "bg.candy", Paints.Of("red"));

        var paperSize = PaperArea.Size / PaintStage.PixelsPerUnit;
        var paper = PaintStage.Picture(world, null, "Paper", "paper", PaintStage.ToWorld(PaperArea.X, PaperArea.Y), paperSize, -50).Owner;
        // The rays and the lines from the star meet the paper.
        paper.Add(new BoxCollider { Size = new Vector3(paperSize, 0) });
        var star = PaintStage.Picture(world, null, DrawLine_phy.StartName, "start.star", PaintStage.ToWorld(440, 490, -1), new Vector2(1.25f), 5).Owner;
        star.Add(new SphereCollider { Radius = 0.6f });

        var camera = stage.Camera;
        var lines = camera.Add(new DrawLine());
        var starLines = camera.Add(new DrawLine_phy());
        var rays = camera.Add(new ExampleClass { paint = stage.Paint });
        stage.Tools.tools.AddRange(new Behaviour[] { lines, starLines, rays });
        foreach (var tool in stage.Tools.tools.Skip(1)) tool.Enabled = false;

        MenuCommon.HomeButton(world, canvas, GameScenes.MainMenu);
        MenuCommon.Title(world, canvas, "DRAWING", new KeyedLabel { key = "Drawing" });

        SceneKit.Picture(world, canvas, "Tool Card", "panel", 130, 502, 220, 785);
        SceneKit.Picture(world, canvas, "Palette Card", "panel", 1770, 570, 250, 780);
        var mark = SceneKit.Picture(world, canvas, "Tool Ring", "trace.ring", 130, 810, 200, 200).Owner;
        var toolMark = mark.Add(new ToolMark { toolBox = stage.Tools });
        string[] icons = ["icon.brush", "icon.line", "icon.starline", "icon.rays"];
        for (int i = 0; i < icons.Length; i++)
        {
            var button = SceneKit.IconButton(world, canvas, "Tool " + (i + 1), icons[i], 130, 810 - i * 150, 136, "button.round.blue");
            int index = i;
            button.PressActions.Add(Binding.Call(stage.Tools, t => t.Choose(index)));
            toolMark.buttons.Add(button.Owner);
        }
        var fresh = SceneKit.IconButton(world, canvas, "New Page", "icon.newpage", 130, 190, 136, "button.green");
        SceneKit.OnPress(world, fresh, new LoadLevelName { lname = Name });

        PaletteStrip.Build(world, canvas, 1711, 865, 2, 118, stage.Stamp);
        var swatch = SceneKit.Picture(world, canvas, "Chosen Paint", "paint.blob", 1770, 100, 120, 120).Owner;
        swatch.Add(new ShowChosenPaint());
    }
}
