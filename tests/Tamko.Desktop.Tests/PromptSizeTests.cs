using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tamko.Desktop.Rendering;
using Tamko.Game;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Every level's prompt, laid out as the window lays it out (the font's own letter widths, shrunk to its box where
/// it must be), stands at least 28 pixels tall in a 1280 x 720 window: the height of its capitals.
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

    private static readonly Lazy<MadeFont> English = new(() => new FontLibrary().Make(FontLibrary.FileFor(0, bold: true), 64));

    public static TheoryData<int> LevelNumbers => new(LevelTable.Levels.Select(l => l.Number));

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void The_prompt_s_capitals_stand_at_least_28_pixels_tall(int number)
    {
        GameStatics.Reset();
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: number, preferencesPath: Path.Combine(_dir, $"p{number}.json"));
        runner.Load(level.SceneName).Frames(3);
        var prompt = runner.World.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Get<SpokenPrompt>() != null);
        Assert.True(prompt != null, $"{level.SceneName} shows no prompt");
        var label = prompt.Get<Label>()!;
        var (lo, hi) = prompt.Rect!.LocalBounds();
        var font = English.Value.Font;
        float Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, 0f).X;
        float letters = TextLayout.Fit(label.Text, label.FontSize, hi.X - lo.X, hi.Y - lo.Y, label.Wrap, label.ShrinkToFit, Measure, new List<string>());
        float capitals = letters * Math.Abs(prompt.LossyScale.Y) * PixelsPerUnit * CapitalShare(font);
        Assert.True(capitals >= 28f, string.Create(CultureInfo.InvariantCulture,
            $"{level.SceneName}: \"{label.Text}\" ({prompt.Path}) stands {capitals:0.#} px tall, less than 28"));
    }

    /// <summary>How tall a capital H stands, as a share of the letter size.</summary>
    private static unsafe float CapitalShare(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == 'H')
                return font.Glyphs[i].Image.Height / (float)font.BaseSize;
        throw new InvalidOperationException("the font has no H");
    }
}
