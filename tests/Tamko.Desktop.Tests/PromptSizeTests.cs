using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Fonts;
using Tamko.Desktop.Rendering;
using Tamko.Game;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Every level's prompt, in every language, laid out as the window lays it out (the language's font and its own
/// letter widths, shrunk to its box where it must be), stands at least 28 pixels tall in a 1280 x 720 window: the
/// height of its capitals, or of a Chinese or Japanese character.
/// </summary>
[Collection("Game statics")]
public sealed class PromptSizeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-prompts-").FullName;

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Window pixels of a 1280 x 720 window per canvas pixel.</summary>
    private const float PixelsPerUnit = 720f / 1080f;

    /// <summary>The bold font of each language, made once at the size a prompt is drawn at in a 1280 x 720 window.</summary>
    private static readonly Lazy<MadeFont>[] Fonts = Enumerable.Range(0, FontCatalog.LanguageCount)
        .Select(language => new Lazy<MadeFont>(() => new FontLibrary().Make(FontLibrary.FileFor(language, bold: true), 64))).ToArray();

    public static TheoryData<int, int> LevelsAndLanguages()
    {
        var data = new TheoryData<int, int>();
        foreach (var level in LevelTable.Levels)
            for (int language = 0; language < FontCatalog.LanguageCount; language++)
                data.Add(level.Number, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndLanguages))]
    public void The_prompt_s_capitals_stand_at_least_28_pixels_tall(int number, int language)
    {
        GameStatics.Reset();
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: number, preferencesPath: Path.Combine(_dir, $"p{number}-{language}.json"));
        // The main menu applies the language, as a real start does.
        runner.World.Preferences.SetInt("Language", language);
        runner.Load(GameScenes.MainMenu).Frames(2);
        runner.Load(level.SceneName).Frames(3);
        var prompt = runner.World.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Get<SpokenPrompt>() != null);
        Assert.True(prompt != null, $"{level.SceneName} shows no prompt");
        var label = prompt.Get<Label>()!;
        var (lo, hi) = prompt.Rect!.LocalBounds();
        var font = Fonts[language].Value.Font;
        float Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, 0f).X;
        float letters = TextLayout.Fit(label.Text, label.FontSize, hi.X - lo.X, hi.Y - lo.Y, label.Wrap, label.ShrinkToFit, Measure, new List<string>());
        float capitals = letters * Math.Abs(prompt.LossyScale.Y) * PixelsPerUnit * Share(font, label.Text.Where(c => c > 0x3000).DefaultIfEmpty('H').ToArray());
        Assert.True(capitals >= 28f, string.Create(CultureInfo.InvariantCulture,
            $"{level.SceneName}, language {language}: \"{label.Text}\" ({prompt.Path}) stands {capitals:0.#} px tall, less than 28"));
    }

    /// <summary>
    /// How tall the letters stand, as a share of the letter size: a capital H, or where the text is written in
    /// Chinese or Japanese characters, the tallest of them.
    /// </summary>
    private static unsafe float Share(Font font, char[] letters)
    {
        float tallest = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (letters.Contains((char)font.Glyphs[i].Value))
                tallest = Math.Max(tallest, font.Glyphs[i].Image.Height / (float)font.BaseSize);
        Assert.True(tallest > 0, $"the font draws none of \"{new string(letters)}\"");
        return tallest;
    }
}
