/*
 * Shows the language grid as a full page, wiring its buttons to the loader that the page setup
 * returns; without Wire the buttons would have no language actions.
 */
using Tamko.Game.Localization;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The eight languages on a page of their own.</summary>
public static class LanguageScene
{
    public static void Build(World world)
    {
        var (loader, canvas) = MenuCommon.Page(world, "bg.sky", "LANGUAGE", new TextLanguage());
        var panel = SceneKit.Picture(world, canvas, "Panel", "panel", 960, 470, 1500, 600, pointerTarget: true).Owner;
        LanguagePanel.Grid(world, panel, 750, 300, 1360, 460).Wire(loader);
    }
}
