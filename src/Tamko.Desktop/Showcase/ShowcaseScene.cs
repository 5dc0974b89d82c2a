/*
 * Fills a world with one fixed 1920 by 1080 layout, in a single pass from the background down to
 * the language panel. Items are placed by their centres, and those inside a box or panel are
 * measured from that parent's corner. The background, marks, countable things and pointer hand are
 * checked against the art kit first, so the screen still builds without them. The words come from
 * the dictionary, and a key missing from a table used here throws.
 */
using Tamko.Art;
using Tamko.Desktop.Fonts;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Showcase;

/// <summary>
/// One screen with the art kit and a line of text in every language, each in its own font: the first thing to
/// look at after a change to the renderer, the art or the fonts (<c>--showcase</c>).
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    private static readonly string[] ButtonArt = { "button.green", "button.blue", "button.orange", "button.pink" };
    /// <summary>
    /// Paired by index with ButtonArt, so both must keep the same order and length.
    /// </summary>
    private static readonly string[] ButtonWords = { "MainMenuButtonPlay", "MainMenuButtonOptions", "Retry", "YouWin" };
    private static readonly string[] Marks = { "heart", "heart.empty", "star.yellow", "star.white", "star.dark", "check", "cross" };

    private static readonly string[] Countables =
    {
        "apple", "banana", "cherry", "orange", "strawberry", "ball", "balloon", "car", "teddy", "cat", "dog", "duck", "fish", "flower",
    };

    public static void Build(World world)
    {
        var words = DictionaryWords.Load();
        var canvas = SceneKit.Canvas(world);
        if (ArtKit.Has("bg.sky")) SceneKit.Background(world, canvas, "bg.sky");
        else SceneKit.Block(world, SceneKit.Fill(world, canvas, "Sky"), "Colour", Palette.Sky, 960, 540, 1920, 1080).PointerTarget = false;

        SceneKit.Text(world, canvas, "Title", "TAMKO", 960, 1010, 900, 110, 96, Color.White, outline: true);

        for (int i = 0; i < ButtonArt.Length; i++)
            SceneKit.Button(world, canvas, "Button " + (i + 1), ButtonArt[i], 300 + i * 440, 885, 380, 130, words[0][ButtonWords[i]], 56);
        SceneKit.IconButton(world, canvas, "Pause", "icon.pause", 1840, 1010, 110);

        var tiles = SceneKit.Box(world, canvas, "Tiles", 480, 715, 900, 170);
        // Three answer tiles numbered 3, 4 and 5, then a slot left empty.
        for (int i = 0; i < 4; i++)
        {
            var tile = SceneKit.Picture(world, tiles, "Tile " + (i + 1), i < 3 ? "tile.answer" : "tile.slot", 100 + i * 190, 85, 160, 160);
            if (i < 3) SceneKit.Text(world, tile.Owner, "Number", (i + 3).ToString(), 80, 84, 140, 140, 96);
        }
        var bar = SceneKit.Picture(world, tiles, "Timer", "bar.back", 450, -20, 860, 40);
        // Centred at 280 and 560 wide, the fill starts at the bar's left edge and covers about 65%
        // of its 860.
        SceneKit.Picture(world, bar.Owner, "Fill", "bar.fill", 280, 20, 560, 40);

        if (ArtKit.Has("hand.pointer"))
        {
            var hand = SceneKit.Picture(world, canvas, "Pointer Hand", "hand.pointer", 735, 760, 120, 120).Owner;
            hand.LocalRotation = new System.Numerics.Vector3(0, 0, 25);
        }
        var slider = SceneKit.Box(world, canvas, "Volume", 1410, 610, 700, 48).Add(new Slider());
        slider.SetValueWithoutNotify(0.65f);

        // Filtering before placing closes the gaps: a missing mark moves the later ones left
        // instead of leaving a hole.
        var marks = Marks.Where(ArtKit.Has).ToList();
        for (int i = 0; i < marks.Count; i++)
            SceneKit.Picture(world, canvas, marks[i], marks[i], 1050 + i * 120, 715, 110, 110);

        var things = Countables.Where(ArtKit.Has).ToList();
        for (int i = 0; i < things.Count; i++)
            SceneKit.Picture(world, canvas, things[i], things[i], 90 + i * 131, 505, 120, 120);

        var panel = SceneKit.Block(world, canvas, "Languages", new Color(1, 1, 1, 0.82f), 960, 225, 1840, 400, 36);
        // The smaller count keeps the index valid for both the dictionary and the fonts.
        for (int lang = 0; lang < Math.Min(words.Count, FontCatalog.LanguageCount); lang++)
        {
            var w = words[lang];
            string line = $"{w["Name"]}: {w["MainMenuButtonPlay"]} / {w["Count"]} / {w["Addition"]}";
            // Two columns, filled row by row; the integer division gives both languages of a pair
            // the same row. Language 5 lands at x 1390, y 350 - 2 * 92 = 166. Four rows fit the
            // panel, and a ninth language would fall at y -18, outside it.
            float x = lang % 2 == 0 ? 470 : 1390, y = 350 - lang / 2 * 92;
            // The 40 taken off x is the panel's left edge, 960 - 920, turning a canvas position
            // into one inside the panel.
            var label = SceneKit.Text(world, panel.Owner, "Language " + lang, line, x - 40, y, 880, 84, 50);
            label.Language = lang;
            label.Bold = lang % 4 != 3;
        }
    }
}
