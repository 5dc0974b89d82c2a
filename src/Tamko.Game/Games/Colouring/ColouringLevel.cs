using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// Colouring a picture like its model: choose a paint, touch a region to fill it. The level ends when every
/// region has its paint; the score is the seconds left of <paramref name="Seconds"/>.
/// </summary>
public sealed record ColouringLevel(string Picture, int Seconds) : LevelDesign
{
    public static readonly Area PictureArea = Area.Square(540, 400, 560);
    public static readonly Area ModelArea = Area.Square(1125, 590, 270);
    public static readonly Area SwatchArea = Area.Square(1125, 240, 170);

    /// <summary>Where the first paint button of the palette stands, and the step to the next.</summary>
    public const float PaletteX = 1470, PaletteY = 690, PaletteStep = 135;

    /// <summary>The card the palette lies on.</summary>
    public static readonly Area PaletteCard = new(PaletteX + PaletteStep, PaletteY - 1.5f * PaletteStep, 3 * PaletteStep + 50, 4 * PaletteStep + 50);

    /// <summary>The topic of the colouring games, for the parents' page.</summary>
    public static readonly LevelTopic ColouringTopic = new("Colouring", "COLOURING", () => xmlReader.Word("Colouring"));

    public override LevelTopic Topic => ColouringTopic;

    public override void Build(World world)
    {
        if (Seconds < 10 || Seconds > 300) throw new SceneDataException(SceneName, "Seconds", $"must be 10 to 300, is {Seconds}");
        var page = ColouringPages.All.FirstOrDefault(p => p.Picture == Picture)
            ?? throw new SceneDataException(SceneName, "Picture", $"\"{Picture}\" is no colouring picture");
        var hud = LevelHud.Build(world, this, "bg.candy", timed: true, lives: false);
        hud.Title.Add(new KeyedLabel { key = "Colouring" });
        hud.Countdown!.Get<Core.Countdown>()!.timeLeft = Seconds;
        hud.Countdown.Get<Core.Countdown>()!.timeLeft2 = Seconds;
        var play = hud.Play;

        // First, so the palette buttons find the start colour when they are made.
        var start = world.Create("Start Colour", play);
        start.Add(new ColorSelectScene { startSceneColor = Paints.Of("red") });

        var fill = ColouringPicture.Build(world, play, page, PictureArea, checks: true);
        var picture = fill.Owner;
        picture.Add(new BrushController
        {
            Final = hud.Final,
            celebration = PictureCheer.Build(world, play, PictureArea),
            loadScene = LevelHud.NextScene(this),
            scoreUpdate = hud.ScoreDisplay,
            countdown = hud.Countdown,
        });

        SceneKit.Text(world, play, "Like This", "LIKE THIS", ModelArea.X, ModelArea.Y + ModelArea.H / 2 + 45, 420, 70, 50, Color.White, outline: true)
            .Owner.Add(new KeyedLabel { key = "LikeThis" });
        ColouringPicture.Model(world, play, page, ModelArea);
        var swatch = PaintSwatch(world, play, SwatchArea);
        Palette(world, play, swatch);
        var prompt = SceneKit.Text(world, play, "Prompt", "COLOUR THE PICTURE", PictureArea.X, QuestionSequence.PromptArea.Y, 900, QuestionSequence.PromptArea.H,
            QuestionSequence.PromptSize, Color.White, outline: true).Owner;
        prompt.Add(new KeyedLabel { key = "ColourThePicture" });
        prompt.Add(new SpokenPrompt());
        // Choose a paint, then touch the picture.
        var first = page.Regions[0];
        var paint = play.FindChild("Paint " + first.Paint)!;
        GestureHint.Tap(world, play, new System.Numerics.Vector2(paint.LocalPosition.X, paint.LocalPosition.Y),
            ColouringPicture.TouchPoint(fill, fill.regions[0]));
    }

    /// <summary>The palette on its card, the paints given to <paramref name="target"/>; its paint buttons, in order.</summary>
    public static List<Button> Palette(World world, SceneObject parent, SceneObject? target)
    {
        SceneKit.Picture(world, parent, "Palette Card", "panel", PaletteCard);
        return PaletteStrip.Build(world, parent, PaletteX, PaletteY, 3, PaletteStep, target);
    }

    /// <summary>The chosen paint, shown big beside the palette.</summary>
    public static SceneObject PaintSwatch(World world, SceneObject parent, Area area)
    {
        SceneKit.Picture(world, parent, "Swatch Card", "panel", area.X, area.Y, area.W + 40, area.H + 40);
        return SceneKit.Picture(world, parent, "Chosen Paint", "paint.blob", area).Owner;
    }
}
