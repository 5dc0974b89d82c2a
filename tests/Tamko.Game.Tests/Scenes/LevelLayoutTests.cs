using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Rendering;
using Tamko.Platform.Tests.Audio;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// How every scene lays its level out, as the child sees it in a 1280 x 720 window (the canvas's 1920 x 1080
/// drawn at two thirds): answers apart, nothing spilling out of its board.
/// </summary>
[Collection("Game statics")]
public sealed class LevelLayoutTests() : GameStaticsFolder("layout")
{
    /// <summary>Window pixels of a 1280 x 720 window per canvas pixel.</summary>
    private const float PixelsPerUnit = 720f / 1080f;

    public static TheoryData<int> SceneIndices => new(Enumerable.Range(0, GameScenes.CreateCatalog().Count));

    private (HeadlessRunner Runner, string Name) Load(int index)
    {
        var catalog = GameScenes.CreateCatalog();
        var runner = HeadlessRunner.Create(catalog, seed: index, preferencesPath: Path.Combine(Dir, $"p{index}.json"));
        runner.Load(index.ToString(CultureInfo.InvariantCulture)).Frames(3);
        return (runner, catalog[index].Name);
    }

    /// <summary>
    /// The box, in window pixels, of what an object shows: its own rectangle and those of the pictures in it
    /// (a pie's sectors may reach past their container), not a hand pointing at it. Turns are left out: a pie is
    /// as wide turned as not. Window pixels run from the top left corner.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Shown(SceneObject obj)
    {
        var (min, max) = Box(obj);
        foreach (var part in obj.SelfAndDescendants())
            if (part != obj && part.ActiveInHierarchy && part.Rect != null && part.Get<Image>() is { Enabled: true } image
                && image.Sprite?.Art.StartsWith("hand.", StringComparison.Ordinal) != true)
            {
                var (lo, hi) = Box(part);
                (min, max) = (Vector2.Min(min, lo), Vector2.Max(max, hi));
            }
        return (min, max);
    }

    /// <summary>An object's rectangle in window pixels (y down), placed by its centre and grown by its scale, unturned.</summary>
    private static (Vector2 Min, Vector2 Max) Box(SceneObject obj)
    {
        var (lo, hi) = obj.Rect!.LocalBounds();
        var centre = obj.TransformPoint(new Vector3((lo + hi) / 2, 0));
        var scale = obj.LossyScale;
        var half = (hi - lo) / 2 * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var c = new Vector2(centre.X, 1080 - centre.Y);
        return ((c - half) * PixelsPerUnit, (c + half) * PixelsPerUnit);
    }

    /// <summary>How far apart two boxes are: the larger of the gaps across and up, negative where they overlap.</summary>
    private static float Apart((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => Math.Max(Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X), Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));

    private static string Px((Vector2 Min, Vector2 Max) box)
        => FormattableString.Invariant($"({box.Min.X:0}, {box.Min.Y:0})-({box.Max.X:0}, {box.Max.Y:0}) px");

    [Theory]
    [MemberData(nameof(SceneIndices))]
    public void No_two_answers_on_screen_come_within_8_pixels_of_each_other(int index)
    {
        var (runner, name) = Load(index);
        var answers = runner.World.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Rect != null && (o.Get<TappedAnswer>() != null || FocusSystem.IsDraggable(o)))
            .Select(o => (Object: o, Box: Shown(o)))
            .ToList();
        for (int i = 0; i < answers.Count; i++)
            for (int j = i + 1; j < answers.Count; j++)
            {
                var (a, b) = (answers[i], answers[j]);
                float apart = Apart(a.Box, b.Box);
                Assert.True(apart >= 8f, FormattableString.Invariant(
                    $"{name}: \"{a.Object.Path}\" {Px(a.Box)} and \"{b.Object.Path}\" {Px(b.Box)} are {apart:0.#} px apart, less than 8"));
            }
    }

    public static TheoryData<int> FractionPairLevels
        => new(LevelTable.Levels.OfType<FractionLevel>().Where(l => l.Sum != FractionSum.Single).Select(l => l.Number));

    [Theory]
    [MemberData(nameof(FractionPairLevels))]
    public void The_sign_between_two_fractions_is_as_tall_as_a_digit_on_screen(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        for (int seed = 1; seed <= 20; seed++)
        {
            GameStatics.Reset();
            var runner = Game(seed, $"s{number}-{seed}.json");
            runner.Load(level.SceneName).Frames(3);
            var question = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
            // The tallest digits shown (a written fraction's, or the answers'); where the answers are pies, those
            // the game writes fractions with.
            float digit = question.SelfAndDescendants()
                .Where(o => o.ActiveInHierarchy && o.Get<Label>() is { Enabled: true, Text.Length: > 0 } l && l.Text.All(char.IsAsciiDigit))
                .Select(o => Math.Min(o.Get<Label>()!.FontSize, o.Rect!.Height / 1.2f) * Math.Abs(o.LossyScale.Y) * PixelsPerUnit)
                .DefaultIfEmpty(FractionLevel.DigitSize * PixelsPerUnit).Max();
            var sign = question.FindChild("Sign")!;
            var glyph = sign.FindChild("Glyph")!;
            var box = Box(glyph);
            Assert.True(box.Max.Y - box.Min.Y >= digit - 0.5f, FormattableString.Invariant(
                $"{level.SceneName}, seed {seed}: \"{glyph.Path}\" is {box.Max.Y - box.Min.Y:0.#} px tall, a digit beside it {digit:0.#} px"));
            foreach (var bar in glyph.Children.Where(c => c.ActiveInHierarchy))
            {
                var b = Box(bar);
                Assert.True(b.Min.X >= box.Min.X - 0.5f && b.Max.X <= box.Max.X + 0.5f && b.Min.Y >= box.Min.Y - 0.5f && b.Max.Y <= box.Max.Y + 0.5f,
                    $"{level.SceneName}, seed {seed}: \"{bar.Path}\" {Px(b)} leaves the sign's box {Px(box)}");
            }
            Assert.Equal(sign.Get<Label>()!.Text == "+", glyph.FindChild("Upright")!.ActiveSelf);
        }
    }

    public static TheoryData<int> TableLevels => new(LevelTable.Levels.OfType<TableLevel>().Select(l => l.Number));

    [Theory]
    [MemberData(nameof(TableLevels))]
    public void Every_row_of_a_table_and_its_gap_sit_inside_the_sheet_and_fill_it_evenly(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = Game(number, $"t{number}.json");
        runner.Load(level.SceneName).Frames(3);
        var table = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
        var sheet = Box(table.FindChild("Sheet")!);
        float frame = TableLevel.SheetFrame * PixelsPerUnit;
        var inside = (Min: sheet.Min + new Vector2(frame), Max: sheet.Max - new Vector2(frame));
        // The rows, and the gaps they are filled in: the row's own, or the picked ones the table stacks at the rows.
        var rows = table.Children.Where(c => c.Name.StartsWith("Row ", StringComparison.Ordinal)).ToList();
        var gaps = table.Children.Where(c => c.Name.StartsWith("Place ", StringComparison.Ordinal))
            .Concat(table.FindChild("Table")!.Children.Where(c => c.Name.StartsWith("Place ", StringComparison.Ordinal)))
            .Where(c => c.ActiveInHierarchy).ToList();
        Assert.Equal(TableLevel.Rows, rows.Count);
        Assert.Equal(TableLevel.Rows, gaps.Count);
        foreach (var part in rows.Concat(gaps))
        {
            var box = Box(part);
            Assert.True(box.Min.X >= inside.Min.X && box.Max.X <= inside.Max.X && box.Min.Y >= inside.Min.Y && box.Max.Y <= inside.Max.Y,
                $"{level.SceneName}: \"{part.Path}\" {Px(box)} is not inside the sheet {Px(sheet)} clear of its frame");
        }
        // Balanced: what the rows show stands about the sheet's middle, no half of it left empty.
        var shown = rows.Select(r => Written(r)).Concat(gaps.Select(Box)).ToList();
        float left = shown.Min(b => b.Min.X), right = shown.Max(b => b.Max.X), top = shown.Min(b => b.Min.Y), bottom = shown.Max(b => b.Max.Y);
        var middle = (sheet.Min + sheet.Max) / 2;
        float width = sheet.Max.X - sheet.Min.X, height = sheet.Max.Y - sheet.Min.Y;
        Assert.True(MathF.Abs((left + right) / 2 - middle.X) <= width * 0.1f && MathF.Abs((top + bottom) / 2 - middle.Y) <= height * 0.1f,
            FormattableString.Invariant($"{level.SceneName}: the rows fill ({left:0}, {top:0})-({right:0}, {bottom:0}) px, off the middle of the sheet {Px(sheet)}"));
    }

    /// <summary>
    /// Where a row's text stands in its box, its width reckoned as wide as it can be (every character as wide as
    /// the letters are tall): enough to see which side of the box it keeps to.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Written(SceneObject row)
    {
        var label = row.Get<Label>()!;
        var box = Box(row);
        float wide = Math.Min(box.Max.X - box.Min.X, label.Text.Trim().Length * label.FontSize * 0.55f * PixelsPerUnit);
        return label.Alignment switch
        {
            TextAlign.Right => (new Vector2(box.Max.X - wide, box.Min.Y), box.Max),
            TextAlign.Left => (box.Min, new Vector2(box.Min.X + wide, box.Max.Y)),
            _ => (new Vector2((box.Min.X + box.Max.X - wide) / 2, box.Min.Y), new Vector2((box.Min.X + box.Max.X + wide) / 2, box.Max.Y)),
        };
    }

    public static TheoryData<int> LevelNumbers => new(LevelTable.Levels.Select(l => l.Number));

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void The_pause_panel_covers_every_picture_and_word_of_the_play_area(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = Game(number, $"u{number}.json");
        runner.Load(level.SceneName).Frames(3);
        runner.Tap(runner.World.Find("Pause")!);
        runner.Frames(30);
        var panel = runner.World.Find("Pause Panel", includeInactive: true)!.FindChild("Panel")!;
        Assert.True(panel.ActiveInHierarchy, $"{level.SceneName}: the pause button shows no pause panel");
        var cover = Box(panel);
        var screen = (Min: Vector2.Zero, Max: new Vector2(1280, 720));
        foreach (var obj in runner.World.Find("Play")!.SelfAndDescendants())
        {
            if (!obj.ActiveInHierarchy || obj.Rect == null) continue;
            // What shows: a picture or colour not wholly see-through (a trace pad only takes the finger), or words.
            if (obj.Get<Image>() is not { Enabled: true, Color.A: > 0 } && obj.Get<Label>() is not { Enabled: true, Text.Length: > 0 }) continue;
            var box = Box(obj);
            var seen = (Min: Vector2.Max(box.Min, screen.Min), Max: Vector2.Min(box.Max, screen.Max));
            if (seen.Min.X >= seen.Max.X || seen.Min.Y >= seen.Max.Y) continue;
            Assert.True(seen.Min.X >= cover.Min.X - 0.5f && seen.Max.X <= cover.Max.X + 0.5f && seen.Min.Y >= cover.Min.Y - 0.5f && seen.Max.Y <= cover.Max.Y + 0.5f,
                $"{level.SceneName}: \"{obj.Path}\" {Px(seen)} shows beside the pause panel {Px(cover)}");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Every_level_shows_a_prompt_clear_of_the_countdown_and_its_speaker_button_in_the_one_place(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: number, preferencesPath: Path.Combine(Dir, $"v{number}.json"), speech: new TestSpeech());
        runner.Load(level.SceneName).Frames(3);
        var prompt = runner.World.AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Get<SpokenPrompt>() != null);
        Assert.True(prompt != null, $"{level.SceneName} ({level.GetType().Name}) shows no prompt saying what to do");
        var label = prompt.Get<Label>()!;
        Assert.True(label.Text.Length > 0, $"{level.SceneName}: the prompt \"{prompt.Path}\" is empty");
        Assert.True(label.FontSize >= QuestionSequence.PromptSize, $"{level.SceneName}: the prompt \"{prompt.Path}\" is written at {label.FontSize}, smaller than every other prompt");
        var box = Box(prompt);
        Assert.True(box.Min.X >= 0 && box.Max.X <= 1280 && box.Min.Y >= 0 && box.Max.Y <= 720, $"{level.SceneName}: the prompt {Px(box)} leaves the screen");
        var countdown = runner.World.Find("Countdown");
        if (countdown != null) Assert.True(Apart(Box(countdown), box) >= 0, $"{level.SceneName}: the prompt {Px(box)} runs into the countdown {Px(Box(countdown))}");

        // The prompt can be read aloud: the speaker button shows, where it shows in every level.
        var speaker = runner.World.Find("Speaker")!;
        Assert.True(speaker.ActiveInHierarchy, $"{level.SceneName} has a prompt to read but no speaker button");
        var at = Box(speaker);
        var pause = Box(runner.World.Find("Pause")!);
        Assert.Equal(Invariant(SpeakerPlace), Invariant(((at.Min + at.Max) / 2 - (pause.Min + pause.Max) / 2, at.Max - at.Min)));
    }

    /// <summary>Where the speaker button stands from the pause button (centre to centre), and its size, in window pixels.</summary>
    private static readonly (Vector2 FromPause, Vector2 Size) SpeakerPlace = ((1272f - 90f) * PixelsPerUnit * Vector2.UnitX, new Vector2(124f * PixelsPerUnit));

    private static string Invariant((Vector2 A, Vector2 B) place)
        => FormattableString.Invariant($"{place.A.X:0.#}, {place.A.Y:0.#} / {place.B.X:0.#} x {place.B.Y:0.#}");
}
