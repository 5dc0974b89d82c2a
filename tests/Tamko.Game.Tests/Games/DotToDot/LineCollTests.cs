/*
 * Checks the dot-to-dot controller LineColl, and the TracePad that passes finger movement to it,
 * in a small scene built in code and run frame by frame without a display. Scene builds that world
 * with one object per dot and runs one frame, and the small helpers below it read back the lines,
 * colliders and screen points. Some tests call NextLineCollEvent or Ok straight on the controller,
 * while others press and move the pointer so that the pad has to find the dots. Pointer changes
 * and timed effects show up when frames run, so a test must run frames between an action and its
 * check. The done mark goes to the runner's preferences, but the menu scroll value is static and
 * is set again before each test.
 */
using System.Numerics;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.DotToDot;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These tests write the static
/// ScrollCenterScript.scrollVertical, so a class running beside them could change it between Ok and
/// the check.
/// </summary>
[Collection("Game statics")]
public sealed class LineCollTests
{
    /// <summary>
    /// The preference key given to the controller as prefsName; the tests read the done mark "ok"
    /// back under it.
    /// </summary>
    private const string Key = "dots 4";
    private const int Layer = 8;

    /// <summary>Three dots on one line across the middle, the second between the other two.</summary>
    private static readonly Vector2[] InARow = [new(-4, 0), new(-1, 0), new(2, 0)];

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one of them.
    /// </summary>
    public LineCollTests()
    {
        // The reset comes first, so that the scroll value set next is the one the test starts
        // with.
        GameStatics.Reset();
        // No expected scroll value is negative, so a test that reads 0.19 or 0.76 knows that Ok
        // wrote it.
        ScrollCenterScript.scrollVertical = -1;
    }

    /// <summary>
    /// A dot-to-dot scene with dots at the world points <paramref name="dots"/> and a trace pad over the whole
    /// canvas, as scene <paramref name="index"/> of <paramref name="count"/>.
    /// </summary>
    private static HeadlessRunner Scene(Vector2[] dots, int index = 0, int count = 1, Action<PreferenceStore>? before = null)
    {
        // The place in the catalog matters as much as the scene itself, because the map position
        // stored at the end is index / count.
        var catalog = new SceneCatalog();
        for (int i = 0; i < count; i++)
        {
            // Empty scenes fill the other places. With index 19 and count 100, nineteen of them
            // come before "dots" and eighty after it.
            if (i != index) { catalog.Add("scene " + i, _ => { }); continue; }
            catalog.Add("dots", world =>
            {
                var camera = world.Create("Main Camera");
                camera.LocalPosition = new Vector3(0, 0, -10);
                camera.Add(new Camera { OrthographicSize = 5 });
                var half = world.Create("Half");
                // The renderer starts off and the controller has to turn it on. Full, below, is
                // set up the other way round: its object is inactive while its renderer is
                // enabled.
                half.Add(new SpriteRenderer { Sprite = new Sprite("dots.star.half") }).Enabled = false;
                var full = world.Create("Full");
                full.Add(new SpriteRenderer { Sprite = new Sprite("dots.star.full") });
                full.SetActive(false);
                // Names count from 1 and the array from 0, so "Dot 2" is SphereArray[1].
                var objects = dots.Select((p, d) =>
                {
                    var dot = world.Create("Dot " + (d + 1));
                    dot.Layer = Layer;
                    dot.LocalPosition = new Vector3(p, 0);
                    // Neighbouring dots of InARow are 3 units apart, so spheres of radius 0.6
                    // leave a gap of 1.8 in which the finger is on no dot.
                    dot.Add(new SphereCollider { Radius = 0.6f });
                    var hint = dot.Add(new Animator { Rules = { new AnimatorRule("hint", MotionKind.Pulse, 1f, 0.2f, Loop: true) } });
                    // The rule's condition is already true while the animator is off, so enabling
                    // the animator is enough to start the pulse.
                    hint.SetBool("hint", true);
                    hint.Enabled = false;
                    return dot;
                }).ToArray();
                // Made with new and not with world.Create, so this template is not in the world
                // and the test that counts bursts finds just the two made from it.
                var burst = new SceneObject("Burst");
                burst.Add(new ParticleBurst { Count = 3 });
                // Kept in a variable because the initializer below also adds the AudioSource to
                // this object. The initializer is evaluated before the outer Add is called, so the
                // audio source is on the object before the controller is.
                var controllerObj = world.Create("Controller");
                var controller = controllerObj.Add(new LineColl
                {
                    prefsName = Key,
                    SphereArray = objects,
                    halfDrawing = half,
                    drawing = full,
                    particle = burst,
                    beep = controllerObj.Add(new AudioSource { Clip = Sounds.Get("beep") }),
                    breathParticle = world.Create("Breath"),
                    finalImage = world.Create("Final Image"),
                    awardPanel = world.Create("Award"),
                });
                // The award panel has to be hidden here. Breath and Final Image are left active on
                // purpose of the check: the first test expects the controller to have hidden them.
                controller.awardPanel!.SetActive(false);
                var canvas = Canvas.CreateIn(world);
                // Centred on (960, 540) and 1920 by 1080 in size, the block reaches every edge of
                // the canvas; its clear colour keeps it from showing.
                var pad = SceneKit.Block(world, canvas, "Pad", Color.Clear, 960, 540, 1920, 1080).Owner;
                pad.Add(new TracePad { lineColl = controller, dotLayer = Layer });
            });
        }
        var runner = HeadlessRunner.Create(catalog);
        // Runs before the scene is loaded, so the controller finds the stored values already there
        // when it starts.
        before?.Invoke(runner.World.Preferences);
        return runner.Load("dots").Frames();
    }

    private static LineColl Controller(HeadlessRunner runner) => runner.World.FindBehaviour<LineColl>()!;

    /// <summary>
    /// Places the point on the plane z = 0, where the dots lie, so a pointer moved to ScreenOf(dot)
    /// is right over that dot.
    /// </summary>
    private static Vector2 ScreenOf(HeadlessRunner runner, Vector2 world) => runner.World.MainCamera!.WorldToScreen(new Vector3(world, 0));

    /// <summary>
    /// Reads the lines in child order, which the tests take as the order of drawing: index 0 is the
    /// line started at the first dot.
    /// </summary>
    private static List<LineRenderer> Lines(HeadlessRunner runner)
        => runner.Find("Half").Children.Where(c => c.Name == "Line").Select(c => c.Get<LineRenderer>()!).ToList();

    /// <summary>
    /// Allows 0.001 units, since points that go from world to screen and back pick up rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// One flag per dot in SphereArray order; a dot that has been deactivated is still in the array
    /// and can still be read.
    /// </summary>
    private static bool[] Colliders(HeadlessRunner runner) => Controller(runner).SphereArray.Select(d => d.Get<SphereCollider>()!.Enabled).ToArray();

    [Fact]
    public void Only_the_current_dot_can_be_reached_and_no_line_exists_before_the_first()
    {
        var runner = Scene(InARow);
        Assert.Equal(new[] { true, false, false }, Colliders(runner));
        Assert.Empty(Lines(runner));
        Assert.False(Controller(runner).lineExist);
        // Full was built inactive with its renderer on and is now active with it off, so the
        // controller has set both; Half's renderer has likewise been turned on.
        Assert.True(runner.Find("Full").ActiveSelf);
        Assert.False(runner.Find("Full").Get<SpriteRenderer>()!.Enabled);
        Assert.True(runner.Find("Half").Get<SpriteRenderer>()!.Enabled);
        Assert.False(runner.Find("Final Image").ActiveSelf);
        Assert.False(runner.Find("Breath").ActiveSelf);
    }

    [Fact]
    public void Reaching_a_dot_fixes_the_last_line_between_the_two_dots_and_starts_one_that_follows_the_finger()
    {
        var runner = Scene(InARow);
        var controller = Controller(runner);
        var dot = InARow.Select(p => new Vector3(p, 0)).ToArray();

        controller.NextLineCollEvent();
        var first = Assert.Single(Lines(runner));
        // There is no dot before the first, and no frame has run since the event, so the line
        // still starts at the origin. The next frame moves its start to the dot and its end to the
        // finger.
        Near(Vector3.Zero, first.Points[0]);
        Near(dot[0], first.Points[1]);
        Assert.Equal("Diffuse", first.Material!.Shader);
        Assert.Equal((0.1f, 0.1f), (first.StartWidth, first.EndWidth));
        Assert.Equal((Color.Black, Color.Black), (first.StartColor, first.EndColor));
        Assert.True(first.UseWorldSpace);

        runner.World.Pointer.Move(ScreenOf(runner, new Vector2(-3, 3)));
        runner.Frames();
        Near(dot[0], first.Points[0]);
        // The finger's end of the line lies at PointerDepth and not at z = 0, so it is compared
        // with that depth.
        Near(new Vector3(-3, 3, LineColl.PointerDepth), first.Points[1]);
        Near(new Vector3(-3, 3, LineColl.PointerDepth), controller.mousePos);

        controller.NextLineCollEvent();
        var lines = Lines(runner);
        Assert.Equal(2, lines.Count);
        // The event has replaced the finger's end of the first line with the second dot, without
        // waiting for a frame.
        Near(dot[0], lines[0].Points[0]);
        Near(dot[1], lines[0].Points[1]);
        Assert.Same(lines[1], controller.line);
        runner.World.Pointer.Move(ScreenOf(runner, new Vector2(1, -2)));
        runner.Frames();
        Near(dot[1], lines[1].Points[0]);
        Near(new Vector3(1, -2, LineColl.PointerDepth), lines[1].Points[1]);
        // The finger has moved since, so this shows that a fixed line no longer follows it.
        Near(dot[1], lines[0].Points[1]);
        Assert.Equal(new[] { false, false, true }, Colliders(runner));
        Assert.False(runner.Find("Dot 1").ActiveSelf || runner.Find("Dot 2").ActiveSelf);
    }

    [Fact]
    public void After_the_last_dot_the_index_stays_and_the_line_follows_the_finger_until_the_level_is_done()
    {
        var runner = Scene(InARow);
        var controller = Controller(runner);
        // The index goes from 0 to 1 to 2 and stays at 2 on the third event, which keeps it inside
        // the array of three.
        for (int i = 0; i < 3; i++) controller.NextLineCollEvent();
        Assert.Equal(2, controller.activeSphereNumber);
        Assert.Equal(3, Lines(runner).Count);
        // With every collider off, no dot can be reached again although the index still points at
        // the last one.
        Assert.Equal(new[] { false, false, false }, Colliders(runner));

        runner.World.Pointer.Move(ScreenOf(runner, new Vector2(3, 3)));
        runner.Frames();
        Near(new Vector3(3, 3, LineColl.PointerDepth), controller.line!.Points[1]);

        // The frame after Ok lets the controller drop the line before the finger moves on; the
        // line then keeps its end at (3, 3).
        controller.Ok();
        runner.Frames();
        runner.World.Pointer.Move(ScreenOf(runner, new Vector2(-2, -2)));
        runner.Frames();
        Assert.False(controller.lineExist);
        Near(new Vector3(3, 3, LineColl.PointerDepth), controller.line!.Points[1]);
    }

    [Fact]
    public void Each_dot_reached_bursts_where_it_was_and_beeps()
    {
        var runner = Scene(InARow);
        Controller(runner).NextLineCollEvent();
        Controller(runner).NextLineCollEvent();
        // The bursts are checked after a frame has passed, so they must outlive the dots that were
        // reached.
        runner.Frames();

        var bursts = runner.World.AllObjects().Where(o => o.Name == "Burst").ToList();
        Assert.Equal(2, bursts.Count);
        Near(new Vector3(InARow[0], 0), bursts[0].WorldPosition);
        Near(new Vector3(InARow[1], 0), bursts[1].WorldPosition);
        Assert.All(bursts, b => Assert.Equal(Vector3.Zero, b.LocalRotation));
        Assert.Equal(2, runner.Audio!.Starts.Count(s => s.Clip == "beep"));
    }

    [Fact]
    public void The_next_dot_pulses_three_seconds_after_a_dot_is_reached()
    {
        var runner = Scene(InARow);
        Controller(runner).NextLineCollEvent();
        var hint = runner.Find("Dot 2").Get<Animator>()!;
        // Looks 0.1 s before and 0.1 s after the wait ends, measured from the constant, so the
        // test still fits if HintSeconds changes.
        runner.Seconds(LineColl.HintSeconds - 0.1);
        Assert.False(hint.Enabled);
        runner.Seconds(0.2);
        Assert.True(hint.Enabled);
    }

    [Theory]
    [InlineData(19, 0.19f, 0f)]
    [InlineData(20, 0.2f, 0.2f)]
    [InlineData(50, 0.5f, 0.5f)]
    [InlineData(75, 0.75f, 0.75f)]
    [InlineData(76, 0.76f, 1f)]
    public void Done_stores_the_done_mark_and_the_map_position_cut_at_both_ends(int index, float scroll, float stored)
    {
        // In a catalog of 100 the scroll value is index / 100. Below 0.2 it is stored as 0 and
        // above 0.75 as 1, while 0.2 and 0.75 themselves are kept: 19 gives 0, 20 gives 0.2, 75
        // gives 0.75 and 76 gives 1.
        var runner = Scene(InARow, index, 100);
        Controller(runner).Ok();
        runner.Frames();

        Assert.Equal("ok", runner.World.Preferences.GetString(Key));
        Assert.Equal(stored, runner.World.Preferences.GetFloat("Menu Scroll Position"));
        // The static value keeps the uncut position, so 0.76 stays 0.76 here while the preference
        // holds 1.
        Assert.Equal(scroll, ScrollCenterScript.scrollVertical);
    }

    [Fact]
    public void Done_shows_the_picture_at_once_the_final_image_after_two_seconds_and_the_award_after_seven()
    {
        var runner = Scene(InARow);
        var full = runner.Find("Full");
        Controller(runner).Ok();
        runner.Frames();
        Assert.True(full.Get<SpriteRenderer>()!.Enabled && full.ActiveSelf);
        Assert.True(runner.Find("Breath").ActiveSelf);
        Assert.All(Controller(runner).SphereArray, d => Assert.False(d.ActiveSelf));

        (double At, Func<bool> Shown)[] steps =
        [
            (1.9, () => !runner.Find("Final Image").ActiveSelf && runner.Find("Half").ActiveSelf),
            (2.1, () => runner.Find("Final Image").ActiveSelf && !runner.Find("Half").ActiveSelf && full.ActiveSelf),
            (3.1, () => !full.ActiveSelf),
            (6.9, () => !runner.Find("Award").ActiveSelf),
            (7.1, () => runner.Find("Award").ActiveSelf && runner.Find("Final Image").ActiveSelf),
        ];
        // One frame of 1/60 s has already run since Ok, so the clock starts there and not at zero.
        double now = 1 / 60.0;
        foreach (var (at, shown) in steps)
        {
            // Runs just the time missing since the last check: 1.9 - 1/60 s for the first, then
            // 0.2 s to reach 2.1, then 1 s to reach 3.1.
            runner.Seconds(at - now);
            now = at;
            Assert.True(shown(), $"not as it should be {at} s after the end");
        }
    }

    [Fact]
    public void A_finished_picture_played_again_keeps_its_done_mark()
    {
        var runner = Scene(InARow, before: prefs => prefs.SetString(Key, "ok"));
        // A second of play without reaching a dot must leave the stored mark alone, and the mark
        // must not make this round count as finished.
        runner.Seconds(1);
        Assert.Equal("ok", runner.World.Preferences.GetString(Key));
        Assert.False(Controller(runner).ok);
    }

    [Fact]
    public void A_pressed_finger_moved_over_the_dots_reaches_them_and_the_last_ends_the_picture()
    {
        var runner = Scene(InARow);
        // Six moves over 3 units are 0.5 units each, less than the radius of 0.6, so the finger
        // also stops on the dots. The next test but one covers a move that jumps over a dot.
        DotTrace.Stroke(runner, InARow.Select(p => ScreenOf(runner, p)).ToList(), steps: 6);

        Assert.True(Controller(runner).ok);
        // Each dot starts a line, the last one too, so three dots give three lines and not two.
        Assert.Equal(3, Lines(runner).Count);
        Near(new Vector3(InARow[0], 0), Lines(runner)[0].Points[0]);
        Near(new Vector3(InARow[1], 0), Lines(runner)[0].Points[1]);
        Assert.Equal("ok", runner.World.Preferences.GetString(Key));
    }

    [Fact]
    public void A_finger_that_is_not_pressed_reaches_nothing()
    {
        var runner = Scene(InARow);
        foreach (var p in InARow)
        {
            // Moves over the dots without a Press, one frame for each, so the pad has every chance
            // to react.
            runner.World.Pointer.Move(ScreenOf(runner, p));
            runner.Frames();
        }
        Assert.Equal(0, Controller(runner).activeSphereNumber);
        Assert.Empty(Lines(runner));
    }

    [Fact]
    public void One_quick_move_over_two_dots_reaches_both_in_order()
    {
        var runner = Scene(InARow);
        var pointer = runner.World.Pointer;
        pointer.Press(ScreenOf(runner, InARow[0]));
        runner.Frames();
        // One move of 6 units from dot 1 to dot 3. The pointer is never reported on dot 2, so the
        // pad has to look along the path between two positions and not just at its end.
        pointer.Move(ScreenOf(runner, InARow[2]));
        runner.Frames();

        Assert.True(Controller(runner).ok);
        var lines = Lines(runner);
        Near(new Vector3(InARow[0], 0), lines[0].Points[0]);
        Near(new Vector3(InARow[1], 0), lines[0].Points[1]);
        Near(new Vector3(InARow[1], 0), lines[1].Points[0]);
        Near(new Vector3(InARow[2], 0), lines[1].Points[1]);
    }

    [Fact]
    public void A_dot_passed_before_its_turn_is_not_reached_until_the_finger_comes_back_over_it()
    {
        // Dot 3 lies between dots 1 and 2: going from 1 to 2 passes it while it is not yet current.
        Vector2[] dots = [InARow[0], InARow[2], InARow[1]];
        // Here dot 2 is at x = 2 and dot 3 at x = -1, so the move from x = -4 to x = 2 crosses dot
        // 3 first.
        var runner = Scene(dots);
        var pointer = runner.World.Pointer;
        pointer.Press(ScreenOf(runner, dots[0]));
        runner.Frames();
        pointer.Move(ScreenOf(runner, dots[1]));
        runner.Frames();
        // Index 2 means dot 3 is now current, but the part of the path that crossed it came before
        // its turn and does not count.
        Assert.Equal(2, Controller(runner).activeSphereNumber);
        Assert.False(Controller(runner).ok);

        // Back to the left, over dot 3 again.
        pointer.Move(ScreenOf(runner, new Vector2(-3, 0.3f)));
        // The way back from (2, 0) to (-3, 0.3) passes x = -1 at y = 0.18, well within the radius
        // of 0.6. The release comes in the same frame as the move.
        pointer.Release(ScreenOf(runner, new Vector2(-3, 0.3f)));
        runner.Frames();
        Assert.True(Controller(runner).ok);
    }

    [Fact]
    public void The_last_move_arriving_with_the_release_still_reaches_its_dot()
    {
        var runner = Scene(InARow);
        var pointer = runner.World.Pointer;
        // Starts 2 units above dot 1, then moves to 1 unit above it; both are outside the radius
        // of 0.6, so the index is still 0.
        pointer.Press(ScreenOf(runner, new Vector2(-4, 2)));
        runner.Frames();
        pointer.Move(ScreenOf(runner, new Vector2(-4, 1)));
        runner.Frames();
        Assert.Equal(0, Controller(runner).activeSphereNumber);
        pointer.Move(ScreenOf(runner, InARow[0]));
        // No frame runs between the move and the release, so when the pad next looks the finger is
        // already up and the last stretch must still be followed.
        pointer.Release(ScreenOf(runner, InARow[0]));
        runner.Frames();
        Assert.Equal(1, Controller(runner).activeSphereNumber);

        // A tap straight on the next dot reaches it too: the press is where the finger is.
        runner.Tap(ScreenOf(runner, InARow[1]));
        Assert.Equal(2, Controller(runner).activeSphereNumber);
    }

    [Fact]
    public void Validate_names_a_dot_without_a_collider_and_a_picture_without_its_partial_drawing()
    {
        var runner = Scene(InARow);
        var controller = Controller(runner);
        // The untouched scene has to give no problems, otherwise those found below could not be
        // put down to the two changes.
        Assert.Empty(controller.Validate());
        controller.SphereArray[1].Remove(controller.SphereArray[1].Get<SphereCollider>()!);
        controller.halfDrawing = null;
        var problems = controller.Validate().Select(p => p.ToString()).ToList();
        Assert.Contains(problems, p => p.StartsWith("SphereArray[1] \"Dot 2\"") && p.Contains("SphereCollider"));
        Assert.Contains(problems, p => p.StartsWith("halfDrawing:"));
        // This pad was never added to a world: the layer number can be checked from the field
        // alone.
        Assert.Contains(new TracePad { dotLayer = 40 }.Validate(), p => p.Field == "dotLayer");
    }
}
