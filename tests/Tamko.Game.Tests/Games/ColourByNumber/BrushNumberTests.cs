/*
 * Checks the colour-by-number picture by playing small scenes built in code, without a window.
 * Picture builds such a scene, scripts the random numbers and the stored preferences, and loads
 * it; Ready then lets the objects come in before a test taps. The tests find objects by name
 * ("Paint 2", "Region 1"), tap them and read the labels, colours, sounds, preferences and static
 * scroll position that result. Numbers in names count from 1, while the arrays behind them count
 * from 0.
 */
using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.ColourByNumber;

/// <summary>
/// The shared collection name keeps xUnit from running this class in parallel with others of the
/// same collection. That matters because the game keeps state in static fields, which two tests at
/// once would overwrite for each other.
/// </summary>
[Collection("Game statics")]
public sealed class BrushNumberTests
{
    /// <summary>
    /// The preference key under which the finished picture stores its done mark; Picture hands it
    /// to the controller as prefsName.
    /// </summary>
    private const string Key = "paint 9";
    /// <summary>
    /// Paint number k has the colour Paints[k - 1], so a region with number 2 must end up in
    /// Paints[1].
    /// </summary>
    private static readonly Color[] Paints = [Color.Hex("#FFE14D"), Color.Hex("#DA2C38"), Color.Hex("#1F3A93"), Color.Hex("#34A853"), Color.Hex("#7CCBFF")];

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one and clears what
    /// an earlier case left in the statics.
    /// </summary>
    public BrushNumberTests()
    {
        GameStatics.Reset();
        // No picture position gives -1, since positions are a scene index divided by the scene
        // count. A test that later reads a fraction here therefore knows that its own run wrote
        // it.
        ScrollCenterScript.scrollVertical = -1;
    }

    /// <summary>
    /// A picture with a palette of five paints (numbers 1 to 5, entry 0 a brush) and one region per colour
    /// number of <paramref name="codes"/>, set up by <paramref name="flags"/>, as scene <paramref name="index"/>
    /// of <paramref name="count"/>; <paramref name="draws"/> are the random source's next integers.
    /// </summary>
    private static HeadlessRunner Picture(int[] codes, Action<BrushNumberTrigger>? flags = null, int[]? draws = null,
        int index = 0, int count = 1, Action<PreferenceStore>? before = null, int seed = 1)
    {
        var catalog = new SceneCatalog();
        // Scenes other than the picture stay empty and serve to give it a place in the catalog:
        // index 90 of 120 puts it three quarters of the way through.
        for (int i = 0; i < count; i++)
        {
            if (i != index) { catalog.Add("scene " + i, _ => { }); continue; }
            catalog.Add("picture", world =>
            {
                var canvas = Canvas.CreateIn(world);
                // The brush takes entry 0, so paint k sits at entries[k] and its number can serve
                // as its index in brushColor.
                var entries = new List<SceneObject> { SceneKit.Box(world, canvas, "Brush", 1700, 900, 120, 120) };
                var picture = SceneKit.Box(world, canvas, "Picture", 600, 540, 1200, 1080);
                var controller = new BrushNumberController { prefsName = Key };
                for (int k = 1; k <= Paints.Length; k++)
                {
                    var pot = SceneKit.Box(world, canvas, "Paint " + k, 1700, 900 - 200 * k, 150, 150);
                    pot.Add(new Image { Color = Paints[k - 1] });
                    // Each pot calls its own parameterless PickColor method, so the number is
                    // fixed by the method chosen here and not read from the label. A sixth paint
                    // would fall into the last arm and pick colour 5.
                    var pick = k switch
                    {
                        1 => Binding.Call(controller, c => c.PickColor1()),
                        2 => Binding.Call(controller, c => c.PickColor2()),
                        3 => Binding.Call(controller, c => c.PickColor3()),
                        4 => Binding.Call(controller, c => c.PickColor4()),
                        _ => Binding.Call(controller, c => c.PickColor5()),
                    };
                    pot.Add(new Button()).PressActions.Add(pick);
                    // The outline and the sound start switched off, so an outline or a "tap" sound
                    // seen later comes from a pick.
                    pot.Add(new Outline()).Enabled = false;
                    pot.Add(new PlayAudio { clips = new[] { Sounds.Tap } }).Enabled = false;
                    SceneKit.Text(world, pot, "Number", k.ToString(CultureInfo.InvariantCulture), 75, 75, 100, 80);
                    entries.Add(pot);
                }
                var regions = new List<SceneObject>();
                for (int r = 0; r < codes.Length; r++)
                {
                    var region = SceneKit.Box(world, picture, "Region " + (r + 1), 150 + 250 * r, 540, 200, 200);
                    region.Add(new Image());
                    // Mixing is turned off before flags runs, so a test gets a plain number unless
                    // it asks for another kind of label.
                    var trigger = region.Add(new BrushNumberTrigger { mix = false });
                    flags?.Invoke(trigger);
                    region.Add(new Button()).PressActions.Add(Binding.Call(trigger, t => t.PickColorControl()));
                    region.Add(new PlayAudio { clips = new[] { Sounds.Pop } }).Enabled = false;
                    // The plain colour number is written here first; the trigger reads it as its
                    // code and may then replace the text with a sum or a difference.
                    var number = SceneKit.Text(world, region, "Number", codes[r].ToString(CultureInfo.InvariantCulture), 100, 100, 180, 80);
                    // The pulse has its condition met from the start but the animator is disabled,
                    // so enabling the animator is all that is needed to make the hint move.
                    var hint = number.Owner.Add(new Animator { Rules = { new AnimatorRule("hint", MotionKind.Pulse, 1f, 0.2f, Loop: true) } });
                    hint.SetBool("hint", true);
                    hint.Enabled = false;
                    // The extra object starts active on purpose: the tests can then see it hidden
                    // by the time the regions are in, and shown again once the region is painted.
                    var extra = SceneKit.Box(world, region, "Extra", 100, 100, 50, 50);
                    trigger.activateButton = extra;
                    regions.Add(region);
                }
                // The controller joins the scene last, after its arrays are filled and the final
                // image and award are hidden, so it does not start on a half-built picture.
                controller.brushColor = entries.ToArray();
                controller.colorPickObject = regions.ToArray();
                controller.finalImage = world.Create("Final Image", canvas);
                controller.finalImage.SetActive(false);
                controller.awardPanel = world.Create("Award", canvas);
                controller.awardPanel.SetActive(false);
                picture.Add(controller);
            });
        }
        var runner = HeadlessRunner.Create(catalog, seed);
        // Draws and preferences must be in place before Load, because the labels are drawn and the
        // done mark is available from the moment the scene is set up.
        if (draws != null) runner.World.Random.Script(draws);
        before?.Invoke(runner.World.Preferences);
        return runner.Load("picture");
    }

    /// <summary>
    /// One second covers the entrance of the pictures used with it: brush, five paints and two
    /// regions are eight objects a tenth of a second apart, so the last comes in after 0.7 seconds.
    /// </summary>
    private static HeadlessRunner Ready(HeadlessRunner runner) => runner.Seconds(1);

    private static string Shown(HeadlessRunner runner, int region) => runner.Find($"Region {region}").FindChild("Number")!.Get<Label>()!.Text;

    private static BrushNumberTrigger Trigger(HeadlessRunner runner, int region) => runner.Find($"Region {region}").Get<BrushNumberTrigger>()!;

    /// <summary>
    /// Each row holds the region's number, the label kinds, the scripted draws and the expected
    /// text. A sum uses its draw d as the first term, d + (code - d), so 2 for code 5 gives "2+3";
    /// a difference adds it to both sides, (code + d) - d, giving "7-2". With mix an earlier draw
    /// picks the kind, 1 for a sum and 2 for a difference. With single the draws are still used up,
    /// but the plain number is shown.
    /// </summary>
    public static TheoryData<int, string, int[], string> Labels => new()
    {
        { 1, "sum", [0], "0+1" },
        { 1, "difference", [0], "1-0" },
        { 5, "sum", [0], "0+5" },
        { 5, "sum", [2], "2+3" },
        { 5, "sum", [4], "4+1" },
        { 5, "difference", [0], "5-0" },
        { 5, "difference", [2], "7-2" },
        { 5, "difference", [4], "9-4" },
        { 5, "mix", [1, 2], "2+3" },
        { 5, "mix", [2, 2], "7-2" },
        { 5, "mix single", [1, 2], "5" },
        { 5, "single", [], "5" },
        // A difference written after a sum replaces it.
        { 5, "sum difference", [1, 3], "8-3" },
    };

    /// <summary>
    /// The kind is searched for words, so "sum difference" sets both flags. The last check, that no
    /// scripted draw is left, proves that the label took exactly as many random numbers as the row
    /// lists; the colour code must stay the plain number whatever the label says.
    /// </summary>
    [Theory]
    [MemberData(nameof(Labels))]
    public void A_region_shows_its_number_a_sum_or_a_difference_that_makes_it(int code, string kind, int[] draws, string shown)
    {
        var runner = Ready(Picture([code], t =>
        {
            t.addition = kind.Contains("sum");
            t.subtraction = kind.Contains("difference");
            t.mix = kind.Contains("mix");
            t.single = kind.Contains("single");
        }, draws));

        Assert.Equal(shown, Shown(runner, 1));
        Assert.Equal(code, Trigger(runner, 1).colorCode);
        Assert.Equal(0, runner.World.Random.ScriptedLeft);
    }

    /// <summary>
    /// Forty fixed seeds with five regions each give 200 labels, enough to meet all ten forms, and
    /// the same ones on each run. The labels are read straight after loading, which works because
    /// they are written during set-up, before the regions come in. Sets drop the repeats, so a
    /// single form outside the two lists would fail the test.
    /// </summary>
    [Fact]
    public void Drawn_sums_and_differences_for_5_are_the_five_of_each_and_never_5_plus_0()
    {
        var sums = new HashSet<string>();
        var differences = new HashSet<string>();
        for (int seed = 0; seed < 40; seed++)
        {
            var runner = Picture([5, 5, 5, 5, 5], t => t.mix = true, seed: seed);
            foreach (var r in Enumerable.Range(1, 5))
                (Shown(runner, r).Contains('+') ? sums : differences).Add(Shown(runner, r));
        }
        Assert.Equal(new[] { "0+5", "1+4", "2+3", "3+2", "4+1" }, sums.Order());
        Assert.Equal(new[] { "5-0", "6-1", "7-2", "8-3", "9-4" }, differences.Order());
    }

    /// <summary>
    /// The first tap comes before any paint is picked, the second with paint 2 on a region that
    /// needs paint 1. The region must stay tappable after both, so its image, button and number are
    /// checked as well as its colour.
    /// </summary>
    [Fact]
    public void A_tap_with_the_wrong_paint_or_no_paint_changes_nothing()
    {
        var runner = Ready(Picture([1, 2]));
        var region = runner.Find("Region 1");
        runner.Tap(region);
        runner.Tap(runner.Find("Paint 2"));
        runner.Tap(region);
        runner.Frames(2);

        Assert.False(Trigger(runner, 1).ok);
        Assert.Equal(Color.White, region.Get<Image>()!.Color);
        Assert.True(region.Get<Image>()!.PointerTarget);
        Assert.True(region.Get<Button>()!.Enabled);
        Assert.True(region.FindChild("Number")!.Get<Label>()!.Enabled);
        Assert.False(region.FindChild("Extra")!.ActiveSelf);
        Assert.DoesNotContain(runner.Audio!.Starts, s => s.Clip == "pop");
    }

    /// <summary>
    /// Painting also takes the region out of play: its image no longer catches the pointer, its
    /// button is off and its number is hidden.
    /// </summary>
    [Fact]
    public void A_tap_with_the_right_paint_paints_and_locks_the_region()
    {
        var runner = Ready(Picture([1, 2]));
        var region = runner.Find("Region 2");
        runner.Tap(runner.Find("Paint 2"));
        runner.Tap(region);
        runner.Frames(2);

        Assert.True(Trigger(runner, 2).ok);
        Assert.Equal(Paints[1], region.Get<Image>()!.Color);
        Assert.False(region.Get<Image>()!.PointerTarget);
        Assert.False(region.Get<Button>()!.Enabled);
        Assert.False(region.FindChild("Number")!.Get<Label>()!.Enabled);
        Assert.True(region.FindChild("Extra")!.ActiveSelf);
        Assert.Contains(runner.Audio!.Starts, s => s.Clip == "pop");

        // Locked: another paint does not change it.
        runner.Tap(runner.Find("Paint 1"));
        // The trigger is called directly because the disabled button would stop a tap before it
        // got there; this shows that the trigger itself refuses a second paint.
        Trigger(runner, 2).PickColorControl();
        Assert.Equal(Paints[1], region.Get<Image>()!.Color);
    }

    /// <summary>
    /// Three taps on two pots must give three sounds, so picking the paint already in hand sounds
    /// again, while the outline of paint 1 has to go off when paint 3 is picked.
    /// </summary>
    [Fact]
    public void Picking_a_paint_twice_leaves_only_it_outlined_and_sounds_each_time()
    {
        var runner = Ready(Picture([1]));
        runner.Tap(runner.Find("Paint 1"));
        runner.Tap(runner.Find("Paint 3"));
        runner.Tap(runner.Find("Paint 3"));
        runner.Frames(2);

        var controller = runner.World.FindBehaviour<BrushNumberController>()!;
        Assert.Equal(3, controller.pickedColor);
        Assert.Equal(Paints[2], controller.selectedColor);
        Assert.Equal(new[] { false, false, true, false, false }, new[] { 1, 2, 3, 4, 5 }.Select(k => runner.Find("Paint " + k).Get<Outline>()!.Enabled));
        Assert.Equal(3, runner.Audio!.Starts.Count(s => s.Clip == "tap"));
    }

    /// <summary>
    /// Objects are noted in the order they first become active, looking after each single frame.
    /// Names are checked in the expected order, so two that appeared in the same frame would not be
    /// told apart by the list alone.
    /// </summary>
    [Fact]
    public void The_paints_then_the_regions_come_in_a_tenth_of_a_second_apart()
    {
        var runner = Picture([1, 2]);
        string[] order = ["Brush", "Paint 1", "Paint 2", "Paint 3", "Paint 4", "Paint 5", "Region 1", "Region 2"];
        // The first comes in with the set-up itself.
        Assert.Equal(order.Select((_, i) => i == 0), order.Select(name => runner.Find(name).ActiveSelf));
        Assert.True(runner.Find("Region 1").FindChild("Extra")!.ActiveSelf);

        var shown = new List<string>();
        for (int frame = 0; frame < 60; frame++)
        {
            runner.Frames();
            foreach (var name in order)
                if (runner.Find(name).ActiveSelf && !shown.Contains(name)) shown.Add(name);
            // Twenty-one frames have run by now. Four objects means the brush and three paints,
            // which is the state between 0.3 and 0.4 seconds at a tenth of a second each.
            if (frame == 20) Assert.Equal(4, shown.Count);
        }
        Assert.Equal(order, shown);
        Assert.False(runner.Find("Region 1").FindChild("Extra")!.ActiveSelf);
    }

    /// <summary>
    /// The position is the scene's index over the scene count: 90 / 120 = 0.75 is stored as it is,
    /// while 91 / 120, about 0.758, is stored as 1. The static field keeps the unrounded fraction
    /// in both cases. Waiting 2.9 and then 0.2 seconds puts the checks on either side of the
    /// three-second mark.
    /// </summary>
    [Theory]
    [InlineData(90, 0.75f, 0.75f)]
    [InlineData(91, 91f / 120f, 1f)]
    public void The_finished_picture_stores_the_done_mark_at_once_and_the_map_position_with_the_award_three_seconds_later(int index, float scroll, float stored)
    {
        var runner = Ready(Picture([1], index: index, count: 120));
        runner.Tap(runner.Find("Paint 1"));
        runner.Tap(runner.Find("Region 1"));

        var prefs = runner.World.Preferences;
        Assert.Equal("ok", prefs.GetString(Key));
        Assert.True(runner.Find("Final Image").ActiveSelf);
        runner.Seconds(2.9);
        Assert.False(runner.Find("Award").ActiveSelf);
        Assert.False(prefs.HasKey("Menu Scroll Position"));
        runner.Seconds(0.2);
        Assert.True(runner.Find("Award").ActiveSelf);
        Assert.Equal(stored, prefs.GetFloat("Menu Scroll Position"));
        Assert.Equal(scroll, ScrollCenterScript.scrollVertical);
    }

    /// <summary>
    /// Two cases that must not count as finished: a stored "ok" with no region painted yet, and a
    /// picture with no regions, where "all regions are painted" would hold trivially. The waits add
    /// up to three and five seconds with no tap.
    /// </summary>
    [Fact]
    public void A_finished_picture_played_again_keeps_its_done_mark_and_a_picture_without_regions_never_ends()
    {
        var replay = Ready(Picture([1, 2], before: prefs => prefs.SetString(Key, "ok")));
        replay.Seconds(2);
        Assert.Equal("ok", replay.World.Preferences.GetString(Key));
        Assert.False(replay.Find("Final Image").ActiveSelf);

        var empty = Picture([]);
        empty.Seconds(5);
        Assert.False(empty.World.Preferences.HasKey(Key));
        Assert.False(empty.Find("Final Image").ActiveSelf);
    }

    /// <summary>
    /// Ready is not used, because its second would shift the clock; the two waits end 0.1 seconds
    /// before and after HintSeconds. After thirty more frames the scale must differ from one, which
    /// shows that the animators really pulse and are not merely enabled.
    /// </summary>
    [Fact]
    public void The_hints_start_half_a_minute_after_the_first_frame()
    {
        var runner = Picture([1, 2]);
        var hints = new[] { 1, 2 }.Select(r => runner.Find($"Region {r}").FindChild("Number")!.Get<Animator>()!).ToList();
        runner.Seconds(BrushNumberController.HintSeconds - 0.1);
        Assert.All(hints, h => Assert.False(h.Enabled));
        runner.Seconds(0.2);
        Assert.All(hints, h => Assert.True(h.Enabled));
        runner.Frames(30);
        Assert.All(hints, h => Assert.NotEqual(Vector3.One, h.Owner.Pose.Scale));
    }

    /// <summary>
    /// Switching one hint off by hand and running a single frame shows that the switching on is
    /// repeated. The routine count guards against starting a new delayed routine each frame, which
    /// would leave many waiting after this time.
    /// </summary>
    [Fact]
    public void The_hints_are_switched_on_again_every_frame_by_one_routine_that_does_not_pile_up()
    {
        var runner = Picture([1, 2]);
        var hint = runner.Find("Region 1").FindChild("Number")!.Get<Animator>()!;
        runner.Seconds(BrushNumberController.HintSeconds + 0.5);
        hint.Enabled = false;
        runner.Frames(1);
        Assert.True(hint.Enabled);
        // Half a minute of frames has not left half a minute of routines waiting.
        Assert.InRange(runner.World.Routines.Count, 1, 3);
    }

    /// <summary>
    /// Hiding and showing the picture runs the set-up again. By then the label reads "1+3" and no
    /// longer "4", so the code has to survive from the first time; the new draw of 3 then gives 3 +
    /// (4 - 3).
    /// </summary>
    [Fact]
    public void Set_up_again_draws_new_sums_for_the_same_numbers()
    {
        var runner = Ready(Picture([4], t => t.addition = true, draws: [1]));
        Assert.Equal("1+3", Shown(runner, 1));
        var picture = runner.Find("Picture");
        runner.World.Random.Script(3);
        picture.SetActive(false);
        picture.SetActive(true);
        runner.Seconds(1);
        Assert.Equal("3+1", Shown(runner, 1));
        Assert.Equal(4, Trigger(runner, 1).colorCode);
    }

    /// <summary>
    /// Validate reads the labels as they are at the call, so the test breaks a good picture by
    /// editing text. Region 2 is reported as index 1 of its array, but Paint 2 as index 2 of
    /// brushColor, where the brush holds entry 0. The second round looks for two messages among
    /// several, since the region asking for colour 6 is still there.
    /// </summary>
    [Fact]
    public void Validate_names_a_region_whose_colour_no_paint_has_and_labels_that_hold_no_number()
    {
        var runner = Ready(Picture([1, 2]));
        var controller = runner.World.FindBehaviour<BrushNumberController>()!;
        Assert.Empty(controller.Validate());
        runner.Find("Region 2").FindChild("Number")!.Get<Label>()!.Text = "6";
        var problems = controller.Validate().Select(p => p.ToString()).ToList();
        Assert.Single(problems);
        Assert.StartsWith("colorPickObject[1] \"Region 2\"", problems[0]);
        Assert.Contains("colour 6", problems[0]);

        runner.Find("Paint 2").FindChild("Number")!.Get<Label>()!.Text = "two";
        controller.prefsName = "";
        problems = controller.Validate().Select(p => p.ToString()).ToList();
        Assert.Contains(problems, p => p.StartsWith("prefsName:"));
        Assert.Contains(problems, p => p.StartsWith("brushColor[2] \"Paint 2\"") && p.Contains("colour number"));
    }
}
