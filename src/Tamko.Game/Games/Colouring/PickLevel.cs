using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// The colour check: "colour it red". The child chooses a paint and touches the apple; only red is right. Any
/// other paint shows in the sample and the prompt sounds again; red banks the seconds left and moves on.
/// </summary>
public sealed record PickLevel(int Seconds) : LevelDesign
{
    public static readonly Area PictureArea = Area.Square(540, 430, 620);
    public static readonly Area SampleArea = Area.Square(1125, 260, 170);

    public override LevelTopic Topic => ColouringLevel.ColouringTopic;

    public override void Build(World world)
    {
        if (Seconds < 10 || Seconds > 300) throw new SceneDataException(SceneName, "Seconds", $"must be 10 to 300, is {Seconds}");
        var page = ColouringPages.Apple;
        var hud = LevelHud.Build(world, this, "bg.meadow", timed: true, lives: false);
        hud.Title.Add(new KeyedLabel { key = "Colouring" });
        var countdown = hud.Countdown!.Get<Countdown>()!;
        countdown.timeLeft = countdown.timeLeft2 = Seconds;
        var play = hud.Play;

        // A paint that is not red is chosen when the level opens: the child picks red.
        world.Create("Start Colour", play).Add(new ColorSelectScene { startSceneColor = Paints.Of("yellow") });

        var fill = ColouringPicture.Build(world, play, page, PictureArea, checks: false);
        var apple = fill.regions[0];

        // The prompt names the colour wanted, in words and with a red splash, and sounds when a wrong one is tried.
        // The words are written as large as every level's prompt, on two lines where they must.
        var prompt = SceneKit.Box(world, play, "Required Colour", 1125, 620, 420, 420);
        SceneKit.Picture(world, prompt, "Card", "panel", 210, 210, 420, 420);
        var words = SceneKit.Text(world, prompt, "Words", "COLOUR IT RED", 210, 285, 390, 2 * QuestionSequence.PromptArea.H, QuestionSequence.PromptSize, Palette.Ink);
        words.Wrap = true;
        words.Owner.Add(new KeyedLabel { key = "ColourItRed" });
        words.Owner.Add(new SpokenPrompt());
        var red = SceneKit.Picture(world, prompt, "Red", "paint.blob", 210, 85, 120, 120);
        red.Color = PickController.Red;
        // The heart the red paint carries, so the splash and the paint match in shape as well as colour.
        PaletteStrip.HeartMark(world, red.Owner, 120);
        var sound = prompt.Add(new PlayAudio { clips = new[] { Sounds.Wrong } });
        sound.Enabled = false;
        prompt.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.4f, strength = 0.15f });

        SceneKit.Picture(world, play, "Sample Card", "panel", SampleArea.X, SampleArea.Y, SampleArea.W + 40, SampleArea.H + 40);
        var sample = SceneKit.Picture(world, play, "Sample", "paint.blob", SampleArea).Owner;
        sample.Get<Tamko.Platform.Ui.Image>()!.Color = Color.White;

        // The red apple is cheered and seen whole for a while before the final panel comes over it.
        var cheer = PictureCheer.Build(world, play, PictureArea);
        var celebrate = world.Create("Celebrate", play);
        var showCheer = celebrate.Add(new SetActiveTrue { obj = cheer });
        showCheer.Enabled = false;
        var showFinal = celebrate.Add(new ShowLater { obj = hud.Final, seconds = BrushController.CheerSeconds });
        showFinal.Enabled = false;

        var check = play.Add(new PickController
        {
            sprite = apple,
            pickObject = sample,
            requiredColor = prompt,
            Actions = new Behaviour[] { showCheer, showFinal },
            loadDelay = BrushController.CheerSeconds + 3,
            countdown = hud.Countdown,
            scoreUpdate = hud.ScoreDisplay,
            loadScene = LevelHud.NextScene(this),
        });
        check.Enabled = false;
        // Each fill of the apple is a colour choice to check.
        fill.filled.Add(Binding.Enable(check));

        // The paints are the choice here: the hand never picks one, the paints wiggle in turn beside it.
        var paints = ColouringLevel.Palette(world, play, null);
        GestureHint.Choose(world, play, paints.Select(p => p.Owner));
    }
}
