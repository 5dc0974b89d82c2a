using Tamko.Game.Core;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Game.Scenes;

/// <summary>
/// The build list. The first 21 scenes are not levels (menus, the map, places of the game, and the tutorial
/// level 0 last of them); level N follows at build index 20 + N. The end-of-level formulas rely on this order.
/// </summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string MainMenu = "MainMenu";
    public const string Options = "Options";
    public const string LevelMap = "LevelMap";
    public const string Tutorial = "Tutorial";
    public const string Awards = "Awards";

    /// <summary>The scenes that are not levels, in build order; the tutorial level comes last.</summary>
    public static readonly IReadOnlyList<string> NonLevelScenes = new[]
    {
        Start, MainMenu, Options, LevelMap, "Language", "MathMenu", Awards, "Gallery", "ParentalGate",
        "ParentalGateMultiplication", "MoreGames", "Credits", "Section1", "Section2", "Section3", "Section4",
        "Section5", "Section6", "FreeDrawing", "Colouring", Tutorial,
    };

    /// <summary>Name of the scene of level <paramref name="number"/> (1 and up).</summary>
    public static string LevelScene(int number) => number == 0 ? Tutorial : "Level" + number;

    /// <summary>Build index of level <paramref name="number"/>.</summary>
    public static int LevelIndex(int number) => BuildOrder.ScenesBeforeLevels - 1 + number;

    private static Action<World> BuilderOf(string name) => name switch
    {
        Start => MainMenuScene.Build(withLanguagePanel: true),
        MainMenu => MainMenuScene.Build(withLanguagePanel: false),
        Options => OptionsScene.Build,
        LevelMap => LevelMapScene.Build,
        "MathMenu" => MathMenuScene.Build,
        Awards => AwardsScene.Build,
        "Language" => LanguageScene.Build,
        "Gallery" => GalleryScene.Build,
        ParentalGateScene.Name => ParentalGateScene.Build,
        ParentalGateMultiplicationScene.Name => ParentalGateMultiplicationScene.Build,
        GrownUpsScene.Name => GrownUpsScene.Build,
        CreditsScene.Name => CreditsScene.Build,
        Tutorial => LevelTable.Tutorial.Build,
        Games.Drawing.FreeDrawingScene.Name => Games.Drawing.FreeDrawingScene.Build,
        Games.Colouring.ColouringScene.Name => Games.Colouring.ColouringScene.Build,
        _ when MapSection.Topics.FirstOrDefault(t => t.SceneName == name) is { } section => SectionScene.Build(section),
        _ => PlaceholderScene.For(name.ToUpperInvariant()),
    };

    public static SceneCatalog CreateCatalog()
    {
        if (NonLevelScenes.Count != BuildOrder.ScenesBeforeLevels)
            throw new InvalidOperationException($"the build list has {NonLevelScenes.Count} scenes before the levels, not {BuildOrder.ScenesBeforeLevels}");
        var catalog = new SceneCatalog();
        foreach (var name in NonLevelScenes)
            catalog.Add(name, BuilderOf(name));
        foreach (var level in LevelTable.MapLevels)
        {
            if (catalog.Count != LevelIndex(level.Number))
                throw new InvalidOperationException($"level {level.Number} would get build index {catalog.Count}, not {LevelIndex(level.Number)}: the level table must list levels 1, 2, 3... in order");
            catalog.Add(level.SceneName, level.Build);
        }
        // The practice levels are made for the child as they open, and are no part of the build list's order.
        for (int section = 0; section < MapSection.Topics.Count; section++)
            catalog.AddAside(Practice.PracticeRun.SceneName(section), Practice.PracticeLevel.Build(section));
        return catalog;
    }
}
