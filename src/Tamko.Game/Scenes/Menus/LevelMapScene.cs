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
/// is a column of tiles, one per row, so however long the map grows only the tiles near the view are painted.
/// </summary>
public static class LevelMapScene
{
    public const float RowHeight = 300f;
    public const float ButtonSize = 200f;
    public const int SectionLength = 20;

    /// <summary>The landscape's tiles are drawn for rows of this size (1920 x <see cref="RowHeight"/>).</summary>
    private const string Landscape = "bg.map";

    private static readonly Color[] s_sectionTints =
    {
        Color.White, Color.Hex("#E0F0FF"), Color.Hex("#FFF0D9"), Color.Hex("#F1E4FF"), Color.Hex("#FFE4EE"), Color.Hex("#FFFBD9"), Color.White,
    };

    /// <summary>Where the button of the n-th row (0 = level 1) stands: the path winds left and right.</summary>
    public static float ButtonX(int row) => 960 + 420 * MathF.Sin(row * 0.95f);

    public static void Build(World world) => Build(world, LevelTable.MapLevels.Select(l => l.Number).ToList());

    /// <summary>The map with these levels, in order from the bottom (a benchmark builds a longer one than the game has).</summary>
    public static void Build(World world, IReadOnlyList<int> levels)
    {
        MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        var canvas = SceneKit.Canvas(world);

        var viewport = SceneKit.Fill(world, canvas, "Map");
        viewport.Add(new Image { Color = Palette.Grass, PointerTarget = true });
        var scrollView = viewport.Add(new ScrollView());
        float height = levels.Count * RowHeight + 2 * RowHeight;
        var content = world.Create("Content", viewport);
        content.Rect = new UiRect(ScreenInfo.CanvasWidth, height) { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f) };
        scrollView.Content = content;
        var centring = viewport.Add(new ScrollCenterScript());

        var rows = new List<SceneObject>();
        for (int i = 0; i < levels.Count; i++)
            rows.Add(Row(world, content, i, levels[i], levels.Count, centring));

        // The top bar stays put over the moving map.
        var bar = SceneKit.Block(world, canvas, "Top Bar", new Color(1, 1, 1, 0.6f), 960, 1000, 1920, 160).Owner;
        MenuCommon.Title(world, bar, "MAP", new TextMap()).Owner.LocalPosition = new Vector3(960, 80, 0);
        var home = MenuCommon.HomeButton(world, bar, GameScenes.MainMenu);
        home.Owner.LocalPosition = new Vector3(110, 80, 0);

        canvas.Add(new MapGlide { rows = rows });
    }

    private static SceneObject Row(World world, SceneObject content, int index, int level, int count, ScrollCenterScript centring)
    {
        int section = (level - 1) / SectionLength;
        // Rows are placed from the bottom of the content, one bottom margin row below level 1.
        float y = RowHeight * (index + 1.5f);
        var row = SceneKit.Box(world, content, "Row " + level, 960, y, ScreenInfo.CanvasWidth, RowHeight);
        var tint = s_sectionTints[section % s_sectionTints.Length];
        row.Add(new Image { Sprite = new Sprite(Landscape) { Tile = index }, Color = tint, PointerTarget = false });
        row.Add(new TransformLevelPosition { scroll = centring, Enabled = false });
        // The landscape goes on past the first and the last level, under the margins of the content.
        if (index == 0) Margin(world, row, "Ground", -RowHeight / 2, -1, tint);
        if (index == count - 1) Margin(world, row, "Sky", RowHeight * 1.5f, count, tint);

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
        if ((level - 1) % SectionLength == 0)
        {
            var banner = SceneKit.Picture(world, row, "Section", "panel", x < 960 ? 1500 : 420, RowHeight / 2, 460, 120).Owner;
            var first = level.ToString(CultureInfo.InvariantCulture);
            var last = (level + SectionLength - 1).ToString(CultureInfo.InvariantCulture);
            SceneKit.Text(world, banner, "Range", $"{first} - {last}", 230, 60, 420, 90, 60, Palette.Berry);
            SceneKit.Picture(world, banner, "Star", "star.yellow", 60, 60, 80, 80);
        }
        var glow = SceneKit.Picture(world, row, "Highlight", "glow", x, RowHeight / 2, ButtonSize * 1.9f, ButtonSize * 1.9f).Owner;
        glow.Add(new ShowMotion { motion = MotionKind.Pulse, duration = 1.6f, strength = 0.08f, loop = true });
        glow.Add(new MapHighlight { level = level });
        LevelButton(world, row, level, x, section);
        return row;
    }

    private static void Margin(World world, SceneObject row, string name, float y, int tile, Color tint)
    {
        SceneKit.Box(world, row, name, ScreenInfo.CanvasWidth / 2, y, ScreenInfo.CanvasWidth, RowHeight)
            .Add(new Image { Sprite = new Sprite(Landscape) { Tile = tile }, Color = tint, PointerTarget = false });
    }

    private static void LevelButton(World world, SceneObject row, int level, float x, int section)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        var obj = SceneKit.Box(world, row, "Level " + text, x, RowHeight / 2, ButtonSize, ButtonSize);
        obj.Add(new Image { Sprite = new Sprite("button.round.blue"), Color = new Color(0.86f, 0.88f, 0.93f) });
        SceneKit.Picture(world, obj, "Lock", "icon.lock", ButtonSize / 2, ButtonSize / 2, ButtonSize * 0.45f, ButtonSize * 0.45f);
        var button = SceneKit.TapSound(obj.Add(new Button()));
        SceneKit.OnPress(world, button, new LoadLevelName { lname = GameScenes.LevelScene(level) });

        var open = SceneKit.Picture(world, obj, "Open", "button.round.blue", ButtonSize / 2, ButtonSize / 2, ButtonSize, ButtonSize).Owner;
        open.Get<Image>()!.Color = SectionColour(section);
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

    private static Color SectionColour(int section) => (section % 6) switch
    {
        0 => Palette.Mint,
        1 => Palette.Ocean,
        2 => Palette.Orange,
        3 => Palette.Berry,
        4 => Palette.Coral,
        _ => Palette.Sun,
    };
}
