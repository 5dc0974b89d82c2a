/*
 * Checks SaveNotice.Text against the language a headless game has settled on. That language lives
 * in static state, so the constructor and Dispose both reset it around a test, and the collection
 * keeps the classes that share it from running side by side. StartIn loads the start scene and
 * runs one frame before the text is read.
 */
using Tamko.Desktop.Window;
using Tamko.Game;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>The notice that progress cannot be saved speaks the game's language.</summary>
[Collection("Game statics")]
public sealed class SaveNoticeTests : IDisposable
{
    public SaveNoticeTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static HeadlessRunner StartIn(string deviceLanguage)
        => HeadlessRunner.Create(GameScenes.CreateCatalog(), language: deviceLanguage).Load(GameScenes.Start).Frames(1);

    [Theory]
    [InlineData("en", "Progress cannot be saved at the moment")]
    [InlineData("de", "Der Fortschritt kann gerade nicht gespeichert werden")]
    [InlineData("ru", "Сейчас не удаётся сохранить успехи")]
    [InlineData("zh-CN", "目前无法保存学习进度")]
    public void The_notice_is_written_in_the_language_the_game_settled_on(string deviceLanguage, string notice)
    {
        StartIn(deviceLanguage);

        Assert.Equal(notice, SaveNotice.Text);
    }

    [Fact]
    public void A_new_language_chosen_on_the_panel_changes_the_notice_and_without_a_dictionary_it_is_english()
    {
        // Read before a game starts, so right after the reset the text must fall back to English.
        Assert.Equal(SaveNotice.EnglishText, SaveNotice.Text);
        var loader = StartIn("fr").World.FindBehaviour<xmlReader>()!;
        Assert.Equal("La progression ne peut pas être enregistrée pour le moment", SaveNotice.Text);

        // Japanese() picks the language and SetLanguage() follows it; the notice is read only
        // after both.
        loader.Japanese();
        loader.SetLanguage();

        Assert.Equal("いまは学習の記録を保存できません", SaveNotice.Text);
    }
}
