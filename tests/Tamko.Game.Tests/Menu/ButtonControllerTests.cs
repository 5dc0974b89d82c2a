/*
 * Checks how a level's button on the map shows its state: whether the open part is visible,
 * whether it can be pressed, and which stars are lit. Build describes a one-button "Map" scene,
 * lets the test store results, and only then loads the scene, so the controller starts with those
 * results in place. The tests then read the objects the controller has switched. Results are kept
 * under the level number as key, either as a number or as the text "ok".
 */
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Menu;

public sealed class ButtonControllerTests
{
    /// <summary>
    /// These names are the keys of the star dictionary and also fix the order in which ShownStars
    /// lists them, so the expected strings in the cases must follow the same order.
    /// </summary>
    private static readonly string[] StarNames =
        { "1Dark", "2Dark", "3Dark", "1White", "2White", "3White", "1Yellow", "2Yellow", "3Yellow" };

    private sealed record LevelButton(ButtonController Controller, Button Button, SceneObject Ok, Dictionary<string, SceneObject> Stars, Animator Animation)
    {
        public string ShownStars => string.Join(" ", StarNames.Where(n => Stars[n].ActiveSelf));
    }

    /// <summary>
    /// The results callback runs before "Map" is loaded, because the controller reads the
    /// preferences when its scene starts. The scene callback fills the local variable during that
    /// load, so it is set by the time it is returned.
    /// </summary>
    private static LevelButton Build(int number, Action<Tamko.Platform.Services.PreferenceStore> results, QuestionLoader01? loader = null)
    {
        LevelButton? built = null;
        var scenes = new SceneCatalog().Add("Map", w =>
        {
            var obj = w.Create("Level " + number);
            var button = obj.Add(new Button());
            var ok = w.Create("OK", obj);
            var animation = ok.Add(new Animator());
            var stars = StarNames.ToDictionary(n => n, n => w.Create("star" + n, obj));
            var controller = obj.Add(new ButtonController
            {
                buttonNumber = number,
                questionLoader = loader,
                buttonOK = ok,
                star1Dark = stars["1Dark"],
                star2Dark = stars["2Dark"],
                star3Dark = stars["3Dark"],
                star1White = stars["1White"],
                star2White = stars["2White"],
                star3White = stars["3White"],
                star1Yellow = stars["1Yellow"],
                star2Yellow = stars["2Yellow"],
                star3Yellow = stars["3Yellow"],
            });
            built = new LevelButton(controller, button, ok, stars, animation);
        });
        var runner = HeadlessRunner.Create(scenes);
        results(runner.World.Preferences);
        runner.Load("Map").Frames();
        return built!;
    }

    /// <summary>
    /// Expected when the controller leaves the stars alone: the scene creates all nine switched on.
    /// </summary>
    private const string AllStars = "1Dark 2Dark 3Dark 1White 2White 3White 1Yellow 2Yellow 3Yellow";

    /// <summary>
    /// Level 5 with only "5=30" shows its open part and three yellow stars, yet cannot be pressed
    /// because "4" is missing. A score of 10 lights 1Yellow and leaves 2White and 3White for the
    /// stars not earned. Level 21 is pressable with nothing stored, while 22 is not.
    /// </summary>
    public static TheoryData<string, int, string[], bool, bool, string> Cases => new()
    {
        // case, level, stored results ("key=value"), open part shown, pressable, stars shown
        { "level 1 without results", 1, new string[0], true, true, "" },
        { "previous level done, none here", 5, new[] { "4=20" }, true, true, "" },
        { "previous missing, three stars here", 5, new[] { "5=30" }, true, false, "1Yellow 2Yellow 3Yellow" },
        { "locked", 5, new string[0], false, false, "" },
        { "one star", 5, new[] { "4=10", "5=10" }, true, true, "2White 3White 1Yellow" },
        { "two stars", 5, new[] { "4=10", "5=20" }, true, true, "3White 1Yellow 2Yellow" },
        { "done mark keeps the scene's stars", 5, new[] { "4=ok", "5=ok" }, true, true, AllStars },
        { "another value keeps the scene's stars", 5, new[] { "4=30", "5=25" }, true, true, AllStars },
        { "section start with its previous level unfinished", 21, new string[0], true, true, "" },
        { "section start 121", 121, new[] { "121=20" }, true, true, "3White 1Yellow 2Yellow" },
        { "not a section start", 22, new string[0], false, false, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_button_shows_open_state_and_stars(string name, int level, string[] stored, bool open, bool pressable, string stars)
    {
        var b = Build(level, prefs =>
        {
            foreach (var entry in stored)
            {
                var (key, value) = (entry.Split('=')[0], entry.Split('=')[1]);
                // Numbers are stored as integers and anything else, such as "ok", as text, so the
                // cases cover both kinds of result.
                if (int.TryParse(value, out var n)) prefs.SetInt(key, n); else prefs.SetString(key, value);
            }
        });

        Assert.True(open == b.Ok.ActiveSelf, name);
        Assert.True(pressable == b.Button.Interactable, name);
        Assert.Equal(stars, b.ShownStars);
    }

    [Theory]
    [InlineData("30", 30, false)]
    [InlineData("ok", 0, false)]
    [InlineData(null, 0, true)]
    public void A_finished_level_stops_the_button_animation_and_reads_its_score(string? stored, int score, bool animating)
    {
        var b = Build(7, prefs =>
        {
            // Level 6 has a result in all three rows, so only the entry for 7 differs. "ok" reads
            // as score 0, just like no result, and the animation is what tells the two apart.
            prefs.SetInt("6", 10);
            if (stored == "ok") prefs.SetString("7", "ok");
            else if (stored != null) prefs.SetInt("7", int.Parse(stored));
        });

        Assert.Equal(score, b.Controller.levelScore);
        Assert.Equal(animating, b.Animation.Enabled);
    }

    [Fact]
    public void The_question_players_level_number_replaces_the_buttons_own()
    {
        // The button is built as 3 and the loader says 41. Nothing is stored for 2 or 3, so being
        // pressable shows that the state was worked out from 41.
        var b = Build(3, prefs => prefs.SetInt("40", 20), new QuestionLoader01 { LevelNumber = 41, Enabled = false });

        Assert.Equal(41, b.Controller.buttonNumber);
        Assert.True(b.Button.Interactable);
        Assert.Equal("", b.ShownStars);
    }
}
