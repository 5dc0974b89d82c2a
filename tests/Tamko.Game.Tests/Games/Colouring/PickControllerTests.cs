/*
 * Runs a small headless scene in which a controller compares a picture's colour with red. Scene
 * builds it with the prompt sound, the celebration and the controller switched off; Colour then
 * paints the picture and enables the controller, and the tests read the outcome from the objects,
 * the audio starts and the log. A wrong colour plays the prompt and switches the controller off
 * again. Red shows the celebration, banks the countdown into the static score and, after a delay,
 * loads the next scene.
 */
using Tamko.Game.Core;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Menu;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Colouring;

/// <summary>
/// The score is static, so the shared collection keeps this class from running in parallel with
/// others in it, and the reset runs before and after every case.
/// </summary>
[Collection("Game statics")]
public sealed class PickControllerTests : IDisposable
{
    public PickControllerTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private static (HeadlessRunner Runner, PickController Check) Scene()
    {
        var catalog = new SceneCatalog().Add("Pick", world =>
        {
            var picture = world.Create("Picture");
            picture.Add(new Image());
            var sample = world.Create("Sample");
            sample.Add(new Image());
            var prompt = world.Create("Prompt");
            var sound = prompt.Add(new PlayAudio { clips = new[] { new AudioClip("red", 1000, new float[10]) } });
            sound.Enabled = false;
            var celebration = world.Create("Celebration");
            celebration.SetActive(false);
            var celebrate = world.Create("Celebrate").Add(new SetActiveTrue { obj = celebration });
            celebrate.Enabled = false;
            // Red banks the whole seconds of timeLeft: 12.9 gives 12 points, which takes a score
            // of 100 to 112. The 20 in timeLeft2 is not added.
            var countdown = world.Create("Countdown").Add(new Countdown { timeLeft = 12.9f, timeLeft2 = 20 });
            var check = world.Create("Check").Add(new PickController
            {
                sprite = picture,
                pickObject = sample,
                requiredColor = prompt,
                Actions = [celebrate],
                countdown = countdown.Owner,
                loadScene = "Next",
            });
            check.Enabled = false;
        }).Add("Next", _ => { });
        var runner = HeadlessRunner.Create(catalog).Load("Pick");
        runner.Frames();
        return (runner, runner.World.FindBehaviour<PickController>()!);
    }

    /// <summary>
    /// The colour is set before the controller is enabled, because enabling it starts the check. A
    /// refusal leaves it disabled, so another call starts a fresh check.
    /// </summary>
    private static void Colour(HeadlessRunner runner, PickController check, Color color)
    {
        check.sprite!.Get<Image>()!.Color = color;
        check.Enabled = true;
        runner.Frames();
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, true)]
    [InlineData(0.99f, 0f, 0f, 1f, false)]
    [InlineData(1f, 0.85f, 0.24f, 1f, false)] // yellow
    [InlineData(1f, 0f, 0f, 0.6f, false)] // a faded red is not red
    public void Only_red_is_accepted(float r, float g, float b, float a, bool accepted)
    {
        var (runner, check) = Scene();
        var color = new Color(r, g, b, a);
        Colour(runner, check, color);
        Assert.Equal(color, runner.Find("Sample").Get<Image>()!.Color);
        Assert.Equal(accepted, check.ok);
        Assert.Equal(accepted, check.Enabled);
        Assert.Equal(accepted, runner.Find("Celebration").ActiveSelf);
        Assert.Equal(accepted ? 0 : 1, runner.Audio!.Starts.Count(s => s.Clip == "red"));
        Assert.Equal(accepted, runner.World.Log.Lines.Contains("load level delay"));
        Assert.Equal(!accepted, runner.World.Log.Lines.Contains("Yellow"));
    }

    [Fact]
    public void Two_wrong_colours_sound_the_prompt_twice_and_then_red_banks_once_and_moves_on_after_three_seconds()
    {
        var (runner, check) = Scene();
        Score.totalScore = 100;
        Colour(runner, check, Paints.Of("yellow"));
        Colour(runner, check, Paints.Of("blue"));
        Assert.Equal(2, runner.Audio!.Starts.Count(s => s.Clip == "red"));
        Assert.Equal(100, Score.totalScore);

        Colour(runner, check, PickController.Red);
        // The extra frames give a controller that is still enabled the chance to bank again, which
        // would show as a second level Score line.
        runner.Frames(10);
        Assert.Equal(112, Score.totalScore);
        Assert.True(check.scoreAnim);
        Assert.Null(check.countdown);
        Assert.Single(runner.World.Log.Lines, l => l.StartsWith("level Score ", StringComparison.Ordinal));
        runner.Seconds(3);
        Assert.Equal("Next", runner.World.Scenes.CurrentName);
    }
}
