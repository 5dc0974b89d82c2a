using Tamko.Game.Localization;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The eight languages on a page of their own.</summary>
public static class LanguageScene
{
    public static void Build(World world)
    {
        var loader = MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, "bg.sky");
        MenuCommon.Title(world, canvas, "LANGUAGE", new TextLanguage());
        MenuCommon.HomeButton(world, canvas, GameScenes.MainMenu);
        var panel = SceneKit.Picture(world, canvas, "Panel", "panel", 960, 470, 1500, 600, pointerTarget: true).Owner;
        LanguagePanel.Grid(world, panel, 750, 300, 1360, 460).Wire(loader);
    }
}
