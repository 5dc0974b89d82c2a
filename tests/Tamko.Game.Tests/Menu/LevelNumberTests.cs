/*
 * Checks the text a LevelNumber writes into the Label on its own object: the word for level with
 * the number while the "Questions" object is active, and a fixed title when it is inactive and no
 * word is set. Each case sets the static xmlReader.Level around a call to Build, which makes a
 * two-object world and runs it, so the constructor resets the language statics before each case.
 */
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Tests.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Menu;

[Collection("Game statics")]
public sealed class LevelNumberTests
{
    public LevelNumberTests() => LanguageStatics.Reset();

    private static (LevelNumber Title, Label Text) Build(bool playerActive, int level = 12)
    {
        LevelNumber? title = null;
        Label? text = null;
        var runner = Tamko.Game.Tests.Core.TestWorld.Loose(w =>
        {
            var player = w.Create("Questions");
            player.SetActive(playerActive);
            var loader = player.Add(new QuestionLoader01 { LevelNumber = level, Enabled = false });
            var obj = w.Create("Title");
            // The label starts with a text that no case expects, so a title that was not written
            // fails the test.
            text = obj.Add(new Label { Text = "scene" });
            title = obj.Add(new LevelNumber { questionLoader = loader });
        });
        runner.Frames();
        return (title!, text!);
    }

    [Theory]
    [InlineData(null, true, "LEVEL 12")]
    [InlineData("NIVEAU", true, "NIVEAU 12")]
    [InlineData("第{0}关", true, "第12关")]
    [InlineData("NIVEAU", false, "TAMKO")]
    [InlineData(null, false, "TAMKO")]
    public void The_title_is_the_word_for_level_and_the_number_or_the_games_name(string? entry, bool playerActive, string expected)
    {
        xmlReader.Level = entry;
        Assert.Equal(expected, Build(playerActive).Text.Text);
    }

    [Theory]
    [InlineData(true, "SEVİYE", "SEVİYE 12")]
    [InlineData(true, "第{0}关", "第12关")]
    [InlineData(false, "SEVİYE", "SEVİYE 12")]
    [InlineData(true, null, "LEVEL 12")]
    [InlineData(false, null, "TAMKO")]
    public void Change_language_rewrites_the_title_only_when_the_word_is_present(bool playerActive, string? newEntry, string expected)
    {
        // The title is built before the new word is set. With an inactive player it first reads
        // "TAMKO"; a null word leaves that standing, while "SEVİYE" turns it into "SEVİYE 12"
        // although the player is still inactive.
        var (title, text) = Build(playerActive);
        xmlReader.Level = newEntry;

        title.ChangeLanguage();

        Assert.Equal(expected, text.Text);
    }
}
