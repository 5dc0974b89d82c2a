/*
 * Builds the free colouring scene in one pass, with a sheet for each entry of ColouringPages.All
 * and one palette beside them. Once built, PageTurner runs the book by switching sheets on and
 * off, so a hidden sheet keeps its paint.
 */
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// The colouring playground: the colouring pictures as a book, to colour in any paints; the arrows turn the
/// pages, and each page keeps its colours while the scene lasts.
/// </summary>
public static class ColouringScene
{
    public const string Name = "Colouring";

    public static readonly Area PictureArea = Area.Square(560, 450, 680);

    public static void Build(World world)
    {
        MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        // Must come before the palette below: it sets the static SpriteColorEdit.mainColor that
        // the paint buttons read when created.
        world.Create("Start Colour").Add(new ColorSelectScene { startSceneColor = Paints.Of("red") });
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, "bg.candy");
        MenuCommon.HomeButton(world, canvas, GameScenes.MainMenu);
        MenuCommon.Title(world, canvas, "COLOURING", new KeyedLabel { key = "Colouring" });

        var book = world.Create("Book", canvas);
        var turner = book.Add(new PageTurner());
        foreach (var page in ColouringPages.All)
        {
            var sheet = SceneKit.Fill(world, canvas, "Page " + page.Picture);
            // Without checks the regions get no ColliderColorSelect, so no paint counts as wrong.
            ColouringPicture.Build(world, sheet, page, PictureArea, checks: false);
            turner.pages.Add(sheet);
        }
        var back = SceneKit.IconButton(world, canvas, "Previous Page", "icon.back", 1030, 640, 140, "button.orange");
        // Wraps round: with four pages, back from page 0 gives ((0 - 1) % 4 + 4) % 4 = 3.
        back.PressActions.Add(Binding.Call(turner, t => t.Turn(-1)));
        var next = SceneKit.IconButton(world, canvas, "Next Page", "icon.next", 1220, 640, 140, "button.orange");
        next.PressActions.Add(Binding.Call(turner, t => t.Turn(1)));

        // Built first because the palette's buttons take it as their target.
        var swatch = ColouringLevel.PaintSwatch(world, canvas, ColouringLevel.SwatchArea);
        ColouringLevel.Palette(world, canvas, swatch);
    }
}
