/*
 * Builds the credits page on the shared menu page: a panel with the badge, the game's name and
 * version, and one text for each entry of a fixed list.
 */
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;

namespace Tamko.Game.Scenes.Menus;

/// <summary>Who and what the game is made with: names only, so the page reads the same in every language.</summary>
public static class CreditsScene
{
    public const string Name = "Credits";

    private static readonly string[] Lines =
    [
        ".NET  -  raylib  -  Raylib-cs",
        "Andika  -  Noto Sans CJK",
        "SIL Open Font License 1.1",
    ];

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.sky", "CREDITS", new KeyedLabel { key = "Credits" });
        // What follows is placed from the panel's lower left corner, so x = 700 is the middle of
        // its 1400 width.
        var panel = SceneKit.Picture(world, canvas, "Panel", "panel", 960, 470, 1400, 760, pointerTarget: true).Owner;
        SceneKit.Picture(world, panel, "Badge", "icon", 700, 590, 180, 180);
        SceneKit.Text(world, panel, "Game", "TAMKO " + BuildVersion.Text, 700, 440, 1200, 130, 100, Palette.Sun, outline: true);
        // Lines centre at y = 300, 200 and 100; a fourth would land at 0, straddling the panel's
        // bottom edge.
        for (int i = 0; i < Lines.Length; i++)
            SceneKit.Text(world, panel, "Line " + (i + 1), Lines[i], 700, 300 - i * 100, 1200, 80, 52, Palette.Ink);
    }
}
