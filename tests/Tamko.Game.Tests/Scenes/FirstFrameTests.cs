/*
 * Checks the world right after the single frame that brings in a scene or a question. Each entry
 * of Openings joins a scene to the preferences stored beforehand and the assertions made
 * afterwards, and the theory looks the entry up by its name. The question test instead answers
 * Level1 by one tap and stops on the very frame in which another question becomes active.
 */
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// The host draws the world as a frame leaves it, so the frame that brings a scene or a question in must leave
/// it started: a scene is never shown as it was built, before its objects set themselves up.
/// </summary>
[Collection("Game statics")]
public sealed class FirstFrameTests() : GameStaticsFolder("first-frame")
{
    private sealed record Opening(string Scene, Action<PreferenceStore> Stored, Action<World> Shows);

    private static readonly Dictionary<string, Opening> Openings = new()
    {
        ["the map at its stored place, later levels locked"] = new(GameScenes.LevelMap,
            prefs => { prefs.SetFloat("Menu Scroll Position", 0.5f); prefs.SetInt("1", 30); },
            world =>
            {
                Assert.Equal(0.5f, world.FindBehaviour<ScrollView>()!.VerticalPosition, 3);
                // With 30 stored under "1" and nothing stored here under "2", Level 2 is open and
                // Level 3 is not.
                Assert.True(world.Find("Level 2")!.FindChild("Open")!.ActiveSelf);
                Assert.False(world.Find("Level 3")!.FindChild("Open")!.ActiveSelf);
            }),
        ["the options in the stored language, sliders at the stored volumes"] = new(GameScenes.Options,
            prefs => { prefs.SetInt("Language", 2); prefs.SetFloat("Volume", 0.2f); prefs.SetFloat("VolumeFX", 0.3f); },
            world =>
            {
                var title = world.Find("Title")!.Get<Label>()!.Text;
                // Ruling out the English title first keeps the next check from passing while both
                // the label and xmlReader still hold English.
                Assert.NotEqual("OPTIONS", title);
                Assert.Equal(xmlReader.MainMenuButtonOptions, title);
                Assert.Equal(0.2f, world.Find("Music Slider")!.Get<Slider>()!.Value, 3);
                Assert.Equal(0.3f, world.Find("Sound Slider")!.Get<Slider>()!.Value, 3);
            }),
        ["the main menu without the first-start hint once the tutorial is done"] = new(GameScenes.MainMenu,
            prefs => prefs.SetInt("0", 20),
            world => Assert.Null(world.Find("Start Here"))),
    };

    /// <summary>
    /// Only the keys go to xUnit, because it can serialise strings into separate test cases but not
    /// delegates.
    /// </summary>
    public static TheoryData<string> OpeningNames() => new(Openings.Keys);

    [Theory]
    [MemberData(nameof(OpeningNames))]
    public void The_frame_that_loads_a_scene_leaves_it_started(string name)
    {
        var opening = Openings[name];
        var runner = Game(5);
        opening.Stored(runner.World.Preferences);
        // Another scene runs first, so the opening is reached by a change from a running scene and
        // not as the runner's first load.
        runner.Load(GameScenes.Awards).Frames(2);

        runner.World.Scenes.Load(opening.Scene);
        runner.Frames(1);

        Assert.Equal(opening.Scene, runner.World.Scenes.CurrentName);
        opening.Shows(runner.World);
    }

    [Fact]
    public void The_frame_that_shows_the_next_question_leaves_its_numbers_written()
    {
        var runner = Game(5);
        runner.Load("Level1").Frames(2);
        var questions = runner.World.Find("Questions")!;
        var first = questions.Children.Single(c => c.ActiveSelf);

        runner.Seconds(1);
        runner.Tap(first.FindChild("Answer 2")!);
        SceneObject? next = null;
        // Stepping one frame at a time stops at the first frame with a new question, so the labels
        // are read before a later frame could fill them.
        for (int frame = 0; frame < 600 && next == null; frame++)
        {
            runner.Frames(1);
            next = questions.Children.SingleOrDefault(c => c.ActiveSelf && c != first);
        }

        Assert.NotNull(next);
        for (int i = 0; i < 5; i++)
            Assert.NotEqual("", next.FindChild("Answer " + i)!.FindChild("Number")!.Get<Label>()!.Text);
    }
}
