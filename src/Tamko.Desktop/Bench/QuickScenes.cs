using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;

namespace Tamko.Desktop.Bench;

/// <summary>
/// The scenes <c>--bench --quick</c> measures: one of each kind, so a few minutes show whether any kind of screen
/// got slower. A level's kind is its kind of game (every counting level is one kind, every jigsaw another); the
/// sections of the map are one kind, as are the two parental gates and the two main menus; of the level maps the
/// longest stands for them all. Every other scene is a kind of its own.
/// </summary>
public static class QuickScenes
{
    public static IReadOnlyList<string> Pick(IReadOnlyList<string> scenes)
    {
        var levels = LevelTable.Levels.ToDictionary(l => l.SceneName, l => l.GetType().Name);
        var picked = new Dictionary<string, string>();
        var order = new List<string>();
        foreach (var scene in scenes)
        {
            var kind = KindOf(scene, levels);
            if (!picked.ContainsKey(kind)) order.Add(kind);
            // The longest map is the last of them in the list, and the one whose figures matter.
            if (!picked.ContainsKey(kind) || kind == GameScenes.LevelMap) picked[kind] = scene;
        }
        return order.Select(k => picked[k]).ToList();
    }

    private static string KindOf(string scene, Dictionary<string, string> levels)
    {
        if (levels.TryGetValue(scene, out var game)) return game;
        if (scene.StartsWith(GameScenes.LevelMap, StringComparison.Ordinal)) return GameScenes.LevelMap;
        if (scene.StartsWith("Section", StringComparison.Ordinal)) return "Section";
        if (scene.StartsWith("ParentalGate", StringComparison.Ordinal)) return "ParentalGate";
        if (scene is GameScenes.Start or GameScenes.MainMenu) return GameScenes.MainMenu;
        return scene;
    }
}
