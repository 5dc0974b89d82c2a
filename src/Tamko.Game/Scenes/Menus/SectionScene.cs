using System.Globalization;
using System.Numerics;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The page of one section of the map, in the section's own land: its topic on a banner, how far the child has
/// come (levels finished, stars, a mark per finished level), and a big PLAY that opens the map at the section,
/// at its first level not yet finished, and PRACTICE, a level made for the child from the facts of the section
/// they need most (see <see cref="Practice.PracticeLevel"/>). The back arrow returns to the topic menu.
/// </summary>
public static class SectionScene
{
    public const string Back = "MathMenu";
    public const float MarkSize = 64;

    public static Action<World> Build(MapSection section) => world =>
    {
        MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        MenuCommon.DeepLinks(world);
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, section.Background);

        var back = SceneKit.IconButton(world, canvas, "Back", "icon.back", 110, 970, 150, "button.round.blue");
        back.Owner.Add(new BackKey());
        MenuCommon.GoTo(world, back, Back);

        Banner(world, canvas, section, 960, 935, 1240, 240, 96);

        var map = LevelTable.MapLevels.Select(l => l.Number).ToList();
        var levels = map.Where(n => n >= section.FirstLevel && n <= section.LastLevel).ToList();

        // The topic's picture on a card, for a child who cannot read the banner yet.
        var card = SceneKit.Picture(world, canvas, "Topic Card", "panel", 560, 600, 620, 340).Owner;
        SceneKit.Picture(world, card, "Picture", section.Picture, 310, 200, 440, 200);
        var range = $"{section.FirstLevel.ToString(CultureInfo.InvariantCulture)} - {section.LastLevel.ToString(CultureInfo.InvariantCulture)}";
        SceneKit.Text(world, card, "Range", range, 310, 74, 400, 50, 44, Palette.Ink);

        var progress = ProgressPanel(world, canvas, levels, 1350, 600);
        Marks(world, canvas, levels, progress);

        var play = SceneKit.Button(world, canvas, "Play", "button.green", 650, 175, 560, 210, "PLAY", 120);
        play.Owner.FindChild("Text")!.Add(new TextPlay());
        play.Owner.Add(new ShowMotion { motion = MotionKind.Pulse, duration = 1.6f, strength = 0.04f, loop = true });
        SceneKit.OnPress(world, play, new ScrollVerticalMap { sv = MapPosition(world, map, levels, section) }, new LoadLevelName { lname = GameScenes.LevelMap });

        var practice = SceneKit.Button(world, canvas, "Practice", "button.orange", 1270, 175, 560, 210, "PRACTICE", 84);
        practice.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "Practice" });
        SceneKit.OnPress(world, practice, new LoadLevelName { lname = Practice.PracticeRun.SceneName(section.Index) });
    };

    /// <summary>The section's ribbon with its topic word, tinted in the section's colour.</summary>
    public static SceneObject Banner(World world, SceneObject parent, MapSection section, float x, float y, float w, float h, float size)
    {
        var ribbon = SceneKit.Picture(world, parent, "Banner", "ribbon", x, y, w, h);
        ribbon.Color = section.Colour;
        var word = SceneKit.Text(world, ribbon.Owner, "Topic", section.EnglishTopic, w / 2, h * 0.6f, w * 0.68f, h * 0.56f, size, Color.White, outline: true);
        word.Owner.Add(section.TopicLabel());
        return ribbon.Owner;
    }

    private static SectionProgress ProgressPanel(World world, SceneObject canvas, List<int> levels, float x, float y)
    {
        var panel = SceneKit.Picture(world, canvas, "Progress", "panel", x, y, 700, 340).Owner;
        var tracker = panel.Add(new SectionProgress { levels = levels });

        SceneKit.Text(world, panel, "Levels Word", "LEVELS FINISHED", 350, 270, 620, 50, 42, Palette.Ink).Owner.Add(new KeyedLabel { key = "LevelsFinished" });
        SceneKit.Picture(world, panel, "Check", "check", 80, 200, 80, 80);
        tracker.finished = SceneKit.Text(world, panel, "Finished", "0 / 0", 250, 200, 220, 80, 64, Palette.Berry);
        // The bar keeps inside the card's frame, clear of its right edge.
        const float barWidth = 260;
        SceneKit.Picture(world, panel, "Bar", "bar.back", 520, 200, barWidth, 48);
        var fill = SceneKit.Picture(world, panel, "Bar Fill", "bar.fill", 520 - barWidth / 2, 200, barWidth, 48).Owner;
        fill.Rect!.Pivot = new Vector2(0, 0.5f);
        tracker.barFill = fill;
        tracker.barWidth = barWidth;

        SceneKit.Text(world, panel, "Stars Word", "STARS", 350, 135, 620, 50, 42, Palette.Ink).Owner.Add(new KeyedLabel { key = "Stars" });
        SceneKit.Picture(world, panel, "Star", "star.yellow", 250, 80, 64, 64);
        tracker.stars = SceneKit.Text(world, panel, "Stars", "0 / 0", 430, 80, 260, 64, 60, Palette.Berry);
        return tracker;
    }

    /// <summary>A row of one spot per level of the section, with a star on each one finished.</summary>
    private static void Marks(World world, SceneObject canvas, List<int> levels, SectionProgress tracker)
    {
        if (levels.Count == 0) return;
        float step = MarkSize + 8, left = 960 - (levels.Count - 1) * step / 2;
        var row = SceneKit.Block(world, canvas, "Marks", new Color(1, 1, 1, 0.55f), 960, 370, Math.Max(1, levels.Count) * step + 24, MarkSize + 24, 44).Owner;
        for (int i = 0; i < levels.Count; i++)
        {
            float mx = left + i * step - 960 + row.Rect!.Width / 2;
            var spot = SceneKit.Block(world, row, "Level " + levels[i].ToString(CultureInfo.InvariantCulture), new Color(1, 1, 1, 0.9f), mx, row.Rect.Height / 2, MarkSize, MarkSize, MarkSize / 2).Owner;
            tracker.marks.Add(SceneKit.Picture(world, spot, "Star", "star.yellow", MarkSize / 2, MarkSize / 2, MarkSize * 0.9f, MarkSize * 0.9f).Owner);
        }
    }

    /// <summary>
    /// Where the map opens for the section: at its first level not yet finished, or at its first level when
    /// all are; the top of the map when the section has no levels yet.
    /// </summary>
    private static float MapPosition(World world, List<int> map, List<int> levels, MapSection section)
    {
        if (levels.Count == 0) return 1f;
        int target = levels.FirstOrDefault(n => !world.Preferences.HasKey(n.ToString(CultureInfo.InvariantCulture)), section.FirstLevel);
        if (!map.Contains(target)) target = levels[0];
        return LevelMapScene.ScrollOf(map.IndexOf(target), map.Count);
    }
}
