/*
 * Checks the section pages, the topic menu and the section signs on the map. Two tests store
 * preferences first and then load real scenes, while the last builds a map of its own from a plain
 * list of level numbers. Labels are read by path and compared with counts worked out from the
 * stored results.
 */
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The section pages and the map's section signs: the child's progress, the topic, and where PLAY leads.</summary>
[Collection("Game statics")]
public sealed class SectionScenesTests : IDisposable
{
    public SectionScenesTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static string Text(HeadlessRunner runner, string path) => runner.Find(path).Get<Label>()!.Text;

    [Fact]
    public void A_section_page_counts_the_levels_and_stars_of_its_own_section_and_plays_on_at_its_first_open_level()
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 2);
        var prefs = runner.World.Preferences;
        // Section 2 holds levels 21 to 40, so 20 and 41 are there to be left out. The others give
        // 3 + 3 + 1 = 7 stars, with "ok" worth three, and 3 finished levels; the most possible is
        // 20 × 3 = 60.
        prefs.SetInt("20", 30);
        prefs.SetInt("21", 30);
        prefs.SetString("22", "ok");
        prefs.SetInt("23", 10);
        prefs.SetInt("41", 20);
        runner.Load("Section2").Frames(2);

        Assert.Equal("ADDITION", Text(runner, "Canvas/Banner/Topic"));
        Assert.Equal("3 / 20", Text(runner, "Canvas/Progress/Finished"));
        Assert.Equal("7 / 60", Text(runner, "Canvas/Progress/Stars"));
        Assert.Equal([true, true, true, false], Enumerable.Range(21, 4).Select(n => runner.Find($"Canvas/Marks/Level {n}/Star").ActiveSelf));

        runner.Tap(runner.Find("Canvas/Play")).Frames(2);

        Assert.Equal(GameScenes.LevelMap, runner.World.Scenes.CurrentName);
        var map = LevelTable.MapLevels.ToList();
        // Level 24 is the first in the section without a result, so PLAY must scroll the map to
        // it. The scroll is worked out from its index among the map's levels, not from its number.
        float expected = LevelMapScene.ScrollOf(map.FindIndex(l => l.Number == 24), map.Count);
        Assert.Equal(expected, prefs.GetFloat("Menu Scroll Position"), 4);
        Assert.Equal(expected, runner.World.Find("Map")!.Get<ScrollView>()!.VerticalPosition, 3);
        Assert.Equal("3 / 20", runner.World.Find("Row 21")!.FindChild("Section")!.FindChild("Board")!.FindChild("Finished")!.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData(0, "COUNTING")]
    [InlineData(2, "ZÄHLEN")]
    [InlineData(7, "ぶんすうと とけい")]
    public void The_topic_menu_and_the_banners_speak_the_language(int language, string word)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 2);
        runner.World.Preferences.SetInt("Language", language);
        // The Japanese row tests the sixth section and the others the first, and the menu check
        // below must pick the same section.
        runner.Load(language == 7 ? "Section6" : "Section1").Frames(2);
        Assert.Equal(word, Text(runner, "Canvas/Banner/Topic"));

        runner.Load("MathMenu").Frames(2);
        Assert.Equal(word, Text(runner, (language == 7 ? "Canvas/Section6" : "Canvas/Section1") + "/Text"));
    }

    [Theory]
    [InlineData(120)]
    [InlineData(240)]
    public void A_map_of_any_multiple_of_twenty_levels_signs_each_section_at_its_first_level_with_its_topic(int levels)
    {
        // The catalog holds only this map, so its length does not depend on the game's level
        // table.
        var scenes = new SceneCatalog().Add("Map", w => LevelMapScene.Build(w, Enumerable.Range(1, levels).ToList()));
        var runner = HeadlessRunner.Create(scenes, seed: 1).Load("Map").Frames(2);

        var signs = runner.World.AllObjects().Where(o => o.Name == "Section").ToList();
        Assert.Equal(levels / LevelMapScene.SectionLength, signs.Count);
        // The signs are expected in section order, since sign i is compared with section i.
        for (int i = 0; i < signs.Count; i++)
        {
            var section = MapSection.Of(i);
            Assert.Equal("Row " + section.FirstLevel, signs[i].Parent!.Name);
            // Topics repeat after six sections: with 240 levels there are 12 signs, and the one at
            // index 6 shows topic 0 again.
            Assert.Equal(MapSection.Topics[i % 6].EnglishTopic, signs[i].FindChild("Banner")!.FindChild("Topic")!.Get<Label>()!.Text);
            Assert.Equal("0 / 20", signs[i].FindChild("Board")!.FindChild("Finished")!.Get<Label>()!.Text);
        }
        Assert.Equal(6, MapSection.Topics.Select(t => t.Background).Distinct().Count());
    }
}
