/*
 * Runs the scene picker over one shared list of scene names and checks what it keeps: one level
 * per game type, one scene of certain families, and one level map.
 */
using Tamko.Desktop.Bench;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;

namespace Tamko.Desktop.Tests;

public sealed class QuickScenesTests
{
    private static readonly IReadOnlyList<string> All = GameScenes.NonLevelScenes
        .Concat(LevelTable.MapLevels.Select(l => l.SceneName)).Concat(["LevelMap120", "LevelMap240"]).ToList();

    [Fact]
    public void Every_kind_of_game_and_screen_is_measured_once()
    {
        var picked = QuickScenes.Pick(All);

        var games = LevelTable.Levels.Select(l => l.GetType()).Distinct().ToList();
        // No Distinct here, unlike the line above: a game type picked through two levels appears
        // twice and fails the comparison.
        var pickedGames = LevelTable.Levels.Where(l => picked.Contains(l.SceneName)).Select(l => l.GetType()).ToList();
        Assert.Equal(games.OrderBy(t => t.Name), pickedGames.OrderBy(t => t.Name));
        Assert.Equal(picked.Count, picked.Distinct().Count());
        Assert.Single(picked, s => s.StartsWith("Section", StringComparison.Ordinal));
        Assert.Single(picked, s => s.StartsWith("ParentalGate", StringComparison.Ordinal));
        Assert.Contains("Options", picked);
        Assert.Contains("Colouring", picked);
    }

    [Fact]
    public void Of_the_level_maps_the_longest_is_measured()
    {
        var picked = QuickScenes.Pick(All);

        // Comparing the whole filtered list also fails when a shorter map, such as LevelMap120, is
        // kept beside the longest.
        Assert.Equal(["LevelMap240"], picked.Where(s => s.StartsWith(GameScenes.LevelMap, StringComparison.Ordinal)));
    }
}
