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
/// The level map: one tall scroll view, level 1 at the bottom. The content's children are one row per level, in
/// level order, so that a row's index is its place on the map; each row carries its tile of the landscape, the
/// path, its level button with its stars, and the section banner where a run of 20 levels begins. The landscape
/// is a column of tiles, one per row, so however long the map grows only the tiles near the view are painted;
/// it changes land every <see cref="SectionLength"/> tiles, so each section of the map lies in a land of its own.
/// </summary>
public static class LevelMapScene
{
    public const float RowHeight = 300f;
    public const float ButtonSize = 200f;
    public const float TopBarHeight = 180f;
    /// <summary>Levels per section; the landscape's lands are as long, so row n of the map stands in its section's land.</summary>
    public const int SectionLength = Tamko.Art.ArtKit.MapLandTiles;

    /// <summary>The landscape's tiles are drawn for rows of this size (1920 x <see cref="RowHeight"/>).</summary>
    private const string Landscape = "bg.map";

    /// <summary>The map's scroll position that shows row <paramref name="row"/> of <paramref name="rows"/> (0 = level 1) near the middle.</summary>
    public static float ScrollOf(int row, int rows) => rows > 1 ? Math.Clamp(row / (float)(rows - 1), 0f, 1f) : 0f;

    /// <summary>Where the button of the n-th row (0 = level 1) stands: the path winds left and right.</summary>
    public static float ButtonX(int row) => 960 + 420 * MathF.Sin(row * 0.95f);

    public static void Build(World world) => Build(world, LevelTable.MapLevels.Select(l => l.Number).ToList());

    /// <summary>The map with these levels, in order from the bottom (a benchmark builds a longer one than the game has).</summary>
    public static void Build(World world, IReadOnlyList<int> levels)
    {
        MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        var canvas = SceneKit.Canvas(world);

        // The map scrolls below the top bar, so nothing of it passes under the bar.
        var viewport = SceneKit.Box(world, canvas, "Map", ScreenInfo.CanvasWidth / 2, (ScreenInfo.CanvasHeight - TopBarHeight) / 2, ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight - TopBarHeight);
        viewport.Add(new Image { Color = Palette.Grass, PointerTarget = true });
        // A row's stepping stones reach at most one row up, its glow and sign stay within it: rows out of view
        // are skipped whole when drawing.
        var scrollView = viewport.Add(new ScrollView { RowsReach = 1f });
        float height = levels.Count * RowHeight + 2 * RowHeight;
        var content = world.Create("Content", viewport);
        content.Rect = new UiRect(ScreenInfo.CanvasWidth, height) { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f) };
        scrollView.Content = content;
        var centring = viewport.Add(new ScrollCenterScript());

        var rows = new List<SceneObject>();
        for (int i = 0; i < levels.Count; i++)
            rows.Add(Row(world, content, i, levels, centring));

        // The top bar stays put over the moving map.
        var bar = SceneKit.Block(world, canvas, "Top Bar", Palette.MapBar, 960, ScreenInfo.CanvasHeight - TopBarHeight / 2, 1920, TopBarHeight).Owner;
        // Where every page has its title and its home button.
        MenuCommon.Title(world, bar, "MAP", new KeyedLabel { key = "Map" }).Owner.LocalPosition = new Vector3(960, TopBarHeight - 110, 0);
        var home = MenuCommon.HomeButton(world, bar, GameScenes.MainMenu);
        home.Owner.LocalPosition = new Vector3(110, TopBarHeight - 110, 0);

        canvas.Add(new MapGlide { rows = rows });
    }

    private static SceneObject Row(World world, SceneObject content, int index, IReadOnlyList<int> levels, ScrollCenterScript centring)
    {
        int level = levels[index], count = levels.Count;
        var section = MapSection.OfLevel(level);
        // Rows are placed from the bottom of the content, one bottom margin row below level 1.
        float y = RowHeight * (index + 1.5f);
        var row = SceneKit.Box(world, content, "Row " + level, 960, y, ScreenInfo.CanvasWidth, RowHeight);
        row.Add(new Image { Sprite = new Sprite(Landscape) { Tile = index }, PointerTarget = false });
        row.Add(new TransformLevelPosition { scroll = centring, Enabled = false });
        // The landscape goes on past the first and the last level, under the margins of the content.
        if (index == 0) Margin(world, row, "Ground", -RowHeight / 2, -1);
        if (index == count - 1) Margin(world, row, "Sky", RowHeight * 1.5f, count);

        float x = ButtonX(index);
        if (index < count - 1)
        {
            // Stepping stones to the next level's button.
            float nx = ButtonX(index + 1);
            for (int d = 1; d <= 4; d++)
            {
                float t = d / 5f;
                SceneKit.Block(world, row, "Step " + d, new Color(1, 0.97f, 0.85f, 0.95f), x + (nx - x) * t, RowHeight / 2 + RowHeight * t, 44, 36, 18)
                    .PointerTarget = false;
            }
        }
        if (level == section.FirstLevel) SectionSign(world, row, section, levels, x < 960 ? 1440 : 480);
        var glow = SceneKit.Picture(world, row, "Highlight", "glow", x, RowHeight / 2, ButtonSize * 1.9f, ButtonSize * 1.9f).Owner;
        glow.Add(new ShowMotion { motion = MotionKind.Pulse, duration = 1.6f, strength = 0.08f, loop = true });
        glow.Add(new MapHighlight { level = level });
        LevelButton(world, row, level, x, section);
        return row;
    }

    private static void Margin(World world, SceneObject row, string name, float y, int tile)
    {
        SceneKit.Box(world, row, name, ScreenInfo.CanvasWidth / 2, y, ScreenInfo.CanvasWidth, RowHeight)
            .Add(new Image { Sprite = new Sprite(Landscape) { Tile = tile }, PointerTarget = false });
    }

    /// <summary>
    /// Where a section begins: its topic on a ribbon, its levels' range, and how far the child has come through
    /// it (levels finished and stars earned).
    /// </summary>
    private static void SectionSign(World world, SceneObject row, MapSection section, IReadOnlyList<int> levels, float x)
    {
        var sign = SceneKit.Box(world, row, "Section", x, RowHeight / 2, 720, 270);
        // The ribbon lies across the board's top; what the board shows stays below it and inside its frame.
        var board = SceneKit.Picture(world, sign, "Board", "panel", 360, 115, 600, 230).Owner;
        SceneKit.Picture(world, board, "Picture", section.Picture, 120, 140, 150, 76);
        var first = section.FirstLevel.ToString(CultureInfo.InvariantCulture);
        var last = section.LastLevel.ToString(CultureInfo.InvariantCulture);
        SceneKit.Text(world, board, "Range", $"{first} - {last}", 120, 74, 170, 44, 36, Palette.Ink);
        var mine = levels.Where(n => n >= section.FirstLevel && n <= section.LastLevel).ToList();
        var tracker = board.Add(new Dressing.SectionProgress { levels = mine });
        SceneKit.Picture(world, board, "Check", "check", 270, 140, 56, 56);
        tracker.finished = SceneKit.Text(world, board, "Finished", "0 / 0", 430, 140, 260, 56, 50, Palette.Berry);
        SceneKit.Picture(world, board, "Star", "star.yellow", 270, 78, 52, 52);
        tracker.stars = SceneKit.Text(world, board, "Stars", "0 / 0", 430, 78, 260, 52, 44, Palette.Berry);
        SectionScene.Banner(world, sign, section, 360, 255, 720, 150, 56);
    }

    private static void LevelButton(World world, SceneObject row, int level, float x, MapSection section)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        var obj = SceneKit.Box(world, row, "Level " + text, x, RowHeight / 2, ButtonSize, ButtonSize);
        obj.Add(new Image { Sprite = new Sprite("button.round.blue"), Color = new Color(0.86f, 0.88f, 0.93f) });
        // A level not open yet still shows its number, greyed, over a small lock.
        SceneKit.Text(world, obj, "Locked Number", text, ButtonSize / 2, ButtonSize * 0.6f, ButtonSize * 0.7f, ButtonSize * 0.42f, 80, Palette.Locked);
        SceneKit.Picture(world, obj, "Lock", "icon.lock", ButtonSize / 2, ButtonSize * 0.25f, ButtonSize * 0.3f, ButtonSize * 0.3f);
        var button = SceneKit.TapSound(obj.Add(new Button()));
        SceneKit.OnPress(world, button, new LoadLevelName { lname = GameScenes.LevelScene(level) });

        var open = SceneKit.Picture(world, obj, "Open", "button.round.white", ButtonSize / 2, ButtonSize / 2, ButtonSize, ButtonSize).Owner;
        open.Get<Image>()!.Color = section.Colour;
        SceneKit.Text(world, open, "Number", text, ButtonSize / 2, ButtonSize / 2 + 4, ButtonSize * 0.8f, ButtonSize * 0.6f, 96, Color.White, outline: true);

        var controller = new ButtonController { buttonNumber = level, buttonOK = open };
        var stars = new SceneObject?[3, 3];
        for (int s = 0; s < 3; s++)
        {
            float sx = ButtonSize / 2 + (s - 1) * 66, sy = ButtonSize + 20 + (s == 1 ? 14 : 0);
            stars[s, 0] = SceneKit.Picture(world, obj, $"Star {s + 1} Dark", "star.dark", sx, sy, 64, 64).Owner;
            stars[s, 1] = SceneKit.Picture(world, obj, $"Star {s + 1} White", "star.white", sx, sy, 64, 64).Owner;
            stars[s, 2] = SceneKit.Picture(world, obj, $"Star {s + 1} Yellow", "star.yellow", sx, sy, 64, 64).Owner;
            // As drawn, before the button reads the level's result: three gold stars, which is what a level
            // finished with the done mark keeps (its final panel showed three too). No result hides them all.
            stars[s, 0]!.SetActive(false);
            stars[s, 1]!.SetActive(false);
        }
        controller.star1Dark = stars[0, 0]; controller.star2Dark = stars[1, 0]; controller.star3Dark = stars[2, 0];
        controller.star1White = stars[0, 1]; controller.star2White = stars[1, 1]; controller.star3White = stars[2, 1];
        controller.star1Yellow = stars[0, 2]; controller.star2Yellow = stars[1, 2]; controller.star3Yellow = stars[2, 2];
        obj.Add(controller);
    }
}
