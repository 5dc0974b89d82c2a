using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>
/// Colour by number: a picture of <see cref="ColourPictures"/> cut into regions, and its numbered paint pots.
/// The child picks a pot and taps the regions that need it; <paramref name="Numbers"/> decides whether a region
/// shows its number, a sum or a difference.
/// </summary>
public sealed record ColourLevel(string Picture, RegionNumbers Numbers) : LevelDesign
{
    /// <summary>The picture on the left of the screen.</summary>
    public static readonly Area PictureArea = new(675, 480, ColourPictures.Width, ColourPictures.Height);

    /// <summary>The palette on the right.</summary>
    public static readonly Area PaletteArea = new(1585, 480, 540, 780);

    public const float PotSize = 160f;
    public const float NumberSize = 58f;

    private static readonly LevelTopic ColourTopic = new("ColourByNumber", "COLOUR BY NUMBER", () => xmlReader.Word("ColourByNumber"));

    public override LevelTopic Topic => ColourTopic;

    public override void Build(World world)
    {
        ColourPicture picture;
        try
        {
            picture = ColourPictures.Named(Picture);
        }
        catch (ArgumentException e)
        {
            throw new SceneDataException(SceneName, "Picture", e.Message);
        }
        if (picture.Paints.Count is < 1 or > 9)
            throw new SceneDataException(SceneName, "Paints", $"a palette holds 1 to 9 paints, {Picture} has {picture.Paints.Count}");

        var hud = LevelHud.Build(world, this, "bg.meadow", timed: false, lives: false);
        hud.Title.Add(new KeyedLabel { key = "ColourByNumber" });
        hud.TitleIsPrompt();
        var play = hud.Play;

        // The paper holds the picture inside its rim: a hill or a sea along the picture's foot is not cut.
        var (paperW, paperH) = Tamko.Art.ArtKit.PanelAround(PictureArea.W, PictureArea.H);
        SceneKit.Picture(world, play, "Paper", "panel", PictureArea.X, PictureArea.Y, paperW, paperH);
        var canvasPicture = SceneKit.Box(world, play, "Picture", PictureArea);
        foreach (var part in picture.Fixed)
        {
            var fixedPart = SceneKit.Box(world, canvasPicture, "Painted Part", part.Area);
            fixedPart.Add(new Image { Sprite = new Sprite(part.Shape), Color = part.Tint, PointerTarget = false });
        }
        var regions = new List<SceneObject>();
        for (int i = 0; i < picture.Regions.Count; i++)
            regions.Add(Region(world, canvasPicture, i, picture.Regions[i]));

        SceneKit.Picture(world, play, "Palette", "panel", PaletteArea);
        var entries = new List<SceneObject> { SceneKit.Picture(world, play, "Brush", "paint.brush", PaletteArea.X, PaletteArea.Y + 270, 190, 190).Owner };
        var controller = new BrushNumberController { prefsName = Key, awardPanel = hud.Final };
        for (int k = 1; k <= picture.Paints.Count; k++)
            entries.Add(Pot(world, play, k, picture.Paints[k - 1], controller));
        controller.brushColor = entries.ToArray();
        controller.colorPickObject = regions.ToArray();
        // The words over the palette, whose pots are done with: above the picture they would be under the top bar.
        controller.finalImage = PictureCheer.Build(world, play, PictureArea, new Vector2(PaletteArea.X, PaletteArea.Y + 270));
        canvasPicture.Add(controller);

        // Pick paint 1, then tap a region that needs it.
        var first = picture.Regions.First(r => r.Colour == 1).LabelAt;
        var pot = entries[1].LocalPosition;
        GestureHint.Tap(world, play, new Vector2(pot.X, pot.Y),
            new Vector2(PictureArea.X - PictureArea.W / 2 + first.X, PictureArea.Y - PictureArea.H / 2 + first.Y));
    }

    /// <summary>A region: its white shape, which takes the paint, its number with the hint pulse, and its tap.</summary>
    private SceneObject Region(World world, SceneObject parent, int index, PaintRegion data)
    {
        var region = SceneKit.Box(world, parent, $"Region {index + 1}", data.Area);
        region.Add(new Image { Sprite = new Sprite(data.Shape) });
        var trigger = region.Add(new BrushNumberTrigger
        {
            single = Numbers == RegionNumbers.Single,
            addition = Numbers == RegionNumbers.Sum,
            subtraction = Numbers == RegionNumbers.Difference,
            mix = Numbers == RegionNumbers.Mixed,
        });
        region.Add(new Button()).PressActions.Add(Binding.Call(trigger, t => t.PickColorControl()));
        var sound = region.Add(new PlayAudio { clips = new[] { Sounds.Pop } });
        sound.Enabled = false;

        if (data.Detail != null)
        {
            float size = Math.Min(data.Area.W, data.Area.H) * 0.8f;
            var detail = SceneKit.Picture(world, region, "Detail", data.Detail, data.Area.W / 2, data.Area.H / 2, size, size).Owner;
            detail.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.4f, strength = 0.3f });
            // Hidden from the start, not only from the end of the intro: the region's number must show meanwhile.
            detail.SetActive(false);
            trigger.activateButton = detail;
        }

        var at = data.LabelAt - data.Area.Centre + data.Area.Size / 2;
        var number = SceneKit.Text(world, region, "Number", data.Colour.ToString(CultureInfo.InvariantCulture), at.X, at.Y, 150, 80, NumberSize, Palette.Ink);
        var hint = number.Owner.Add(new Animator { Rules = { new AnimatorRule("hint", MotionKind.Pulse, 1.2f, 0.25f, Loop: true) } });
        hint.SetBool("hint", true);
        hint.Enabled = false;
        return region;
    }

    /// <summary>Paint pot k of the palette, in two columns under the brush.</summary>
    private static SceneObject Pot(World world, SceneObject parent, int k, Color paint, BrushNumberController controller)
    {
        int column = (k - 1) % 2, row = (k - 1) / 2;
        float x = PaletteArea.X + (column == 0 ? -125 : 125), y = PaletteArea.Y + 90 - row * 190;
        var pot = SceneKit.Box(world, parent, $"Paint {k}", x, y, PotSize, PotSize);
        pot.Add(new Image { Sprite = new Sprite("paint.pot"), Color = paint });
        var button = pot.Add(new Button());
        button.PressActions.Add(k switch
        {
            1 => Binding.Call(controller, c => c.PickColor1()),
            2 => Binding.Call(controller, c => c.PickColor2()),
            3 => Binding.Call(controller, c => c.PickColor3()),
            4 => Binding.Call(controller, c => c.PickColor4()),
            5 => Binding.Call(controller, c => c.PickColor5()),
            6 => Binding.Call(controller, c => c.PickColor6()),
            7 => Binding.Call(controller, c => c.PickColor7()),
            8 => Binding.Call(controller, c => c.PickColor8()),
            _ => Binding.Call(controller, c => c.PickColor9()),
        });
        var picked = pot.Add(new Outline { Color = Palette.Ink, Distance = 9 });
        picked.Enabled = false;
        var sound = pot.Add(new PlayAudio { clips = new[] { Sounds.Tap } });
        sound.Enabled = false;
        SceneKit.Text(world, pot, "Number", k.ToString(CultureInfo.InvariantCulture), PotSize / 2, PotSize * 0.42f, 100, 80, 66, Color.White, outline: true);
        return pot;
    }
}
