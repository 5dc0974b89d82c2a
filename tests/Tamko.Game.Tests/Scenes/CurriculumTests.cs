/*
 * Checks the static level table against the scene catalogue and against the level classes found by
 * reflection, without running a scene. One fact compares counts, one cuts the map levels into
 * stretches and measures the variety of each, and one looks for concrete level classes that the
 * table leaves out. A level counts as a game for the hands either through the HandsOn list or
 * through the namespace test in IsDrawing.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Memory;
using Tamko.Game.Games.Plates;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The course as a whole: its levels in six stretches, each with games for the hands, every game on the map.</summary>
public sealed class CurriculumTests
{
    /// <summary>Games played with the hands rather than by picking an answer.</summary>
    private static readonly Type[] HandsOn =
    [
        typeof(JigsawLevel), typeof(ColourLevel), typeof(DotLevel), typeof(MemoryLevel), typeof(SlotLevel),
    ];

    [Fact]
    public void The_build_list_has_every_level_of_the_course_after_the_other_scenes()
    {
        Assert.Equal(LevelTable.CourseLength, LevelTable.MapLevels.Count());
        Assert.Equal(BuildOrder.ScenesBeforeLevels + LevelTable.CourseLength, GameScenes.CreateCatalog().Count);
    }

    [Fact]
    public void Every_stretch_of_twenty_has_at_least_three_games_for_the_hands()
    {
        // With levels numbered from 1, subtracting one before the integer division keeps a
        // stretch's last level inside it: for a length of 20, level 20 gives 19 / 20 = 0 and level
        // 21 gives 20 / 20 = 1.
        var sections = LevelTable.MapLevels.GroupBy(l => (l.Number - 1) / LevelTable.SectionLength).ToList();
        Assert.Equal(LevelTable.CourseLength / LevelTable.SectionLength, sections.Count);
        foreach (var section in sections)
        {
            int hands = section.Count(l => HandsOn.Any(t => t.IsInstanceOfType(l)) || IsDrawing(l));
            Assert.True(hands >= 3, $"levels {section.First().Number} to {section.Last().Number} have {hands} games for the hands");
            Assert.True(section.Select(l => l.GetType()).Distinct().Count() >= 6, $"levels {section.First().Number} to {section.Last().Number} mix too few games");
        }
    }

    [Fact]
    public void Every_kind_of_level_the_game_has_is_on_the_map()
    {
        var kinds = typeof(LevelDesign).Assembly.GetTypes()
            .Where(t => typeof(LevelDesign).IsAssignableFrom(t) && !t.IsAbstract)
            .ToList();
        // GetType gives the exact class, so a concrete level class that appears only through a
        // subclass would still be reported as missing.
        var used = LevelTable.Levels.Select(l => l.GetType()).ToHashSet();
        Assert.Empty(kinds.Where(k => !used.Contains(k)).Select(k => k.Name));
    }

    // The tracing, maze and colouring games count as games for the hands too.
    private static bool IsDrawing(LevelDesign level) => level.GetType().Namespace is { } ns
        && (ns.EndsWith(".Tracing", StringComparison.Ordinal) || ns.EndsWith(".Maze", StringComparison.Ordinal) || ns.EndsWith(".Colouring", StringComparison.Ordinal));
}
