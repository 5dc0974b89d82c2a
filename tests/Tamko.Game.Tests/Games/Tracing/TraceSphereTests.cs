/*
 * Checks how numbered spheres and their controllers keep the order of a trace, for the maze, line
 * and simple line kinds. Build lays out the spheres with one controller, and Touch triggers them
 * by number without any pointer. A touch updates the expected number and the mistakes at once,
 * while ok, the finale and the hiding of passed spheres are checked after further frames. The
 * brush is switched off, so tests set its stamp count or add stamps by hand.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Tracing;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Tests.Games.Tracing;

/// <summary>
/// Score and other game state is static and outlives a test. The collection keeps its test classes
/// from running in parallel, and since xUnit creates a new instance for each test, the constructor
/// and Dispose reset that state around every case.
/// </summary>
[Collection("Game statics")]
public sealed class TraceSphereTests : IDisposable
{
    public TraceSphereTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    private sealed record Trace(HeadlessRunner Runner, SceneObject Controller, List<TraceSphere> Spheres, TouchIns Brush, AudioSource Beep)
    {
        /// <summary>
        /// Going through the interface lets the same checks run against all three controller kinds.
        /// </summary>
        public ISphereOrder Order => Controller.Get<ISphereOrder>()!;
        /// <summary>
        /// Numbers start at 1 while the list starts at 0, so Touch(1) triggers Spheres[0]. No frame
        /// runs between the touches of one call.
        /// </summary>
        public void Touch(params int[] numbers)
        {
            foreach (int n in numbers) Spheres[n - 1].ColliderTrigger();
        }
    }

    /// <summary>
    /// Spheres 1 to <paramref name="count"/> of one kind ("maze", "line" or "simple") along the x axis, with their
    /// controller on the object "Trace", and a brush on "Main Camera" that is switched off, so its count stays put.
    /// </summary>
    private static Trace Build(string kind, int count)
    {
        var spheres = new List<TraceSphere>();
        SceneObject trace = null!;
        TouchIns brush = null!;
        AudioSource beep = null!;
        var runner = Core.TestWorld.Run(world =>
        {
            var camera = world.Create("Main Camera");
            camera.LocalPosition = new Vector3(0, 0, -10);
            camera.Add(new Camera());
            var stamp = new SceneObject("Stamp");
            stamp.Add(new SpriteRenderer { Sprite = new Sprite("brush.stamp") });
            brush = camera.Add(new TouchIns { particle = stamp });
            brush.Enabled = false;
            trace = world.Create("Trace");
            trace.Add(new AudioSource { Clip = new AudioClip("fanfare", 1000, new float[1000]) });
            // finalID is one past the last sphere: eight spheres give 9. The simple controller
            // gets no touchScript, so it has no link to the brush here.
            Behaviour controller = kind switch
            {
                "maze" => trace.Add(new MazeController { finalID = count + 1, touchScript = camera }),
                "line" => trace.Add(new LineController { finalID = count + 1, touchScript = camera }),
                _ => trace.Add(new LineControllerSimple { finalID = count + 1 }),
            };
            beep = world.Create("Beep").Add(new AudioSource { Clip = new AudioClip("beep", 1000, new float[100]) });
            var burst = new SceneObject("Burst");
            burst.Add(new ParticleBurst());
            for (int i = 1; i <= count; i++)
            {
                var obj = world.Create("Sphere " + i);
                obj.LocalPosition = new Vector3(i, 0, 0);
                obj.Add(new SpriteRenderer { Sprite = new Sprite("trace.ball." + i), Color = TraceBoard.Waiting });
                obj.Add(new SphereCollider { Radius = 0.4f });
                // The cast to LineControllerSimple works for both line kinds, because a
                // LineController is also a LineControllerSimple. The order matters too: the
                // controller must exist before the spheres that refer to it.
                TraceSphere sphere = kind switch
                {
                    "maze" => obj.Add(new MazeColliderSphere { mainController = (MazeController)controller }),
                    "line" => obj.Add(new LineColliderSphere { mainController = (LineControllerSimple)controller }),
                    _ => obj.Add(new LineColliderSphereSimple { mainController = (LineControllerSimple)controller }),
                };
                sphere.gameController = trace;
                sphere.sphereID = i;
                sphere.beep = beep;
                sphere.particle = burst;
                spheres.Add(sphere);
            }
        });
        runner.Frames();
        return new Trace(runner, trace, spheres, brush, beep);
    }

    [Theory]
    [InlineData("maze", true)]
    [InlineData("line", true)]
    [InlineData("simple", false)]
    public void A_sphere_more_than_two_numbers_early_counts_one_mistake_once(string kind, bool counts)
    {
        var t = Build(kind, 6);
        t.Touch(1);
        Assert.Equal(2, t.Order.ExpectedID);
        // With 2 expected, sphere 4 is two ahead and still tolerated; sphere 5 below is three
        // ahead and counts.
        t.Touch(4);
        Assert.Equal(0, t.Order.Mistakes);
        t.Touch(5);
        Assert.Equal(counts ? 1 : 0, t.Order.Mistakes);
        t.Touch(5);
        Assert.Equal(counts ? 1 : 0, t.Order.Mistakes);
        // One counted mistake writes both texts once, which makes two lines; the repeated touch
        // adds none.
        Assert.Equal(counts ? 2 : 0, t.Runner.World.Log.Lines.Count(l => l is "SphereID and MainID doesn't match" or "Hit Mistake 1"));
        // Early touches never move the expected number, so the trace can go on from sphere 2.
        Assert.Equal(2, t.Order.ExpectedID);
        // A sphere that counted its mistake is still passed when its number comes.
        t.Touch(2, 3, 4, 5);
        Assert.Equal(6, t.Order.ExpectedID);
    }

    [Fact]
    public void A_sphere_that_never_counts_a_mistake_is_left_alone()
    {
        var t = Build("maze", 6);
        ((MazeColliderSphere)t.Spheres[4]).outOrder = true;
        // Sphere 5 is four ahead of the expected 1, which would count as a mistake if outOrder
        // were not set.
        t.Touch(5);
        Assert.Equal(0, t.Order.Mistakes);
    }

    [Fact]
    public void Eight_maze_spheres_passed_in_order_fill_the_progress_in_eighths_and_end_the_maze()
    {
        var t = Build("maze", 8);
        var maze = t.Controller.Get<MazeController>()!;
        for (int i = 1; i <= 8; i++)
        {
            t.Touch(i);
            // Progress is the passed share of the spheres: after the third it is 3 / 8 = 0.375.
            Assert.Equal(i / 8f, maze.sliderValueGC, 5);
            var passed = t.Spheres[i - 1].Owner;
            Assert.Equal(TraceSphere.PassedColor, passed.Get<SpriteRenderer>()!.Color);
            Assert.True(passed.ActiveSelf, "a passed sphere stays a moment");
        }
        Assert.Equal(9, maze.mainID);
        // The burst each sphere refers to was made outside the world, so only the eight spawned
        // copies are found here.
        Assert.Equal(8, t.Runner.World.AllObjects().Count(o => o.Name == "Burst"));
        // ok is read only after a frame, unlike mainID, which has already changed with the touch.
        t.Runner.Frames();
        Assert.True(maze.ok);
        // A quarter of a second is enough for the passed spheres to be hidden, the last one
        // included.
        t.Runner.Seconds(0.25);
        Assert.All(t.Spheres, s => Assert.False(s.Owner.ActiveSelf));
        Assert.Equal(8, t.Runner.Audio!.Starts.Count(s => s.Clip == "beep"));
    }

    [Theory]
    [InlineData("maze", 44, false)]
    [InlineData("maze", 45, true)]
    [InlineData("line", 44, false)]
    [InlineData("line", 45, true)]
    public void The_stamp_count_check_wants_five_stamps_a_number(string kind, int stamps, bool enough)
    {
        var t = Build(kind, 8);
        // This flag makes the touch of sphere 1 run the stamp count check, so the other seven
        // spheres are not needed.
        t.Spheres[0].gameControllerOk = true;
        // The count is set by hand. Eight spheres give finalID 9, and 9 * 5 = 45 is the smallest
        // count that passes.
        t.Brush.listCount = stamps;
        t.Touch(1);
        bool ok = kind == "maze" ? t.Controller.Get<MazeController>()!.ok : t.Controller.Get<LineController>()!.ok;
        Assert.Equal(enough, ok);
        var log = t.Runner.World.Log.Lines;
        Assert.Contains("maximum false3", log);
        Assert.Contains("minimum list count 45", log);
        Assert.Contains("current list count " + stamps, log);
        Assert.Equal(!enough, log.Contains("Sprite Less"));
    }

    [Theory]
    [InlineData("line")]
    [InlineData("simple")]
    public void Passed_line_spheres_are_joined_by_white_segments_in_the_order_they_were_passed(string kind)
    {
        var t = Build(kind, 4);
        t.Touch(1);
        t.Runner.Frames();
        t.Touch(2);
        t.Runner.Frames();
        t.Touch(3);
        t.Runner.Frames();
        var segments = t.Runner.World.AllObjects().Where(o => o.Name == "Line").Select(o => o.Get<LineRenderer>()!).ToList();
        // The first sphere has nothing to join, so three passed spheres give two segments, each on
        // its own object.
        Assert.Equal(2, segments.Count);
        // Sphere n stands at x n, so the end points show which spheres a segment joins.
        Assert.Equal(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) }, segments[0].Points);
        Assert.Equal(new[] { new Vector3(2, 0, 0), new Vector3(3, 0, 0) }, segments[1].Points);
        Assert.All(segments, s => Assert.True(s.StartColor == Color.White && s.StartWidth == 0.1f && s.Material!.Shader == "Diffuse"));
    }

    /// <summary>
    /// Presses add to the same counter as mistakes, and erasing starts when it exceeds three. From
    /// 0 the fourth press makes it 4; from 2 the second press does.
    /// </summary>
    [Theory]
    [InlineData(0, 4)] // with no mistakes, the fourth press is the first that erases
    [InlineData(2, 2)] // two mistakes already counted: the second press erases
    public void The_reset_button_erases_the_painting_once_its_count_is_past_three(int mistakes, int firstErasingPress)
    {
        var t = Build("maze", 8);
        var maze = t.Controller.Get<MazeController>()!;
        maze.resetHit = mistakes;
        for (int press = 1; press <= 5; press++)
        {
            // Each press needs a fresh stamp, otherwise an empty list would not show whether this
            // press erased anything.
            t.Brush.Stamp(new Vector3(2, 2, 0));
            maze.ResetBrush();
            Assert.Equal(press >= firstErasingPress, t.Brush.myParticle.Count == 0);
            // Stamps left by a press that did not erase are dropped, so the next round starts from
            // an empty list.
            t.Brush.myParticle.Clear();
        }
        // Erasing does not restart the counter: five presses end at 5, or at 7 after two mistakes.
        Assert.Contains("resetHit " + (mistakes + 5), t.Runner.World.Log.Lines);
    }

    [Theory]
    [InlineData("maze")]
    [InlineData("line")]
    public void The_last_sphere_banks_once_shows_the_finale_and_then_switches_on_the_next_step(string kind)
    {
        var t = Build(kind, 2);
        var world = t.Runner.World;
        var countdownObj = world.Create("Countdown");
        // The 7.6 seconds left lose only a few hundredths before the last touch, and the score
        // gains the 7 whole seconds: 20 + 7 = 27.
        var countdown = countdownObj.Add(new Countdown { timeLeft = 7.6f, timeLeft2 = 10 });
        var finalImage = world.Create("Final Image");
        finalImage.SetActive(false);
        var finalParticle = world.Create("Final Particle");
        finalParticle.SetActive(false);
        var next = world.Create("Next").Add(new Tamko.Game.Menu.SetActiveTrue { obj = finalImage });
        next.Enabled = false;
        Behaviour controller = kind == "maze" ? t.Controller.Get<MazeController>()! : t.Controller.Get<LineController>()!;
        // The finale's fields are set through the concrete types, since Behaviour does not offer
        // them.
        switch (controller)
        {
            case MazeController m: m.countdown = countdownObj; m.finalImage = finalImage; m.finalparticle = finalParticle; m.successActions = [next]; break;
            case LineController l: l.countdown = countdownObj; l.finalImage = finalImage; l.finalparticle = finalParticle; l.successActions = [next]; break;
        }
        Score.totalScore = 20;
        t.Runner.Frames();
        t.Touch(1, 2);
        t.Runner.Frames();
        Assert.Equal(27, Score.totalScore);
        Assert.False(countdown.Enabled);
        t.Runner.Seconds(0.35);
        Assert.True(finalImage.ActiveSelf && finalParticle.ActiveSelf);
        // The picture and the particles come first; the next step must still be off at this point.
        Assert.False(next.Enabled);
        t.Runner.Seconds(3.6);
        Assert.False(controller.Enabled);
        // The same total after the finale shows that the later frames did not bank the time again.
        Assert.Equal(27, Score.totalScore);
        // Banking changes the score in memory only and leaves nothing in the preferences.
        Assert.Empty(world.Preferences.Snapshot());
    }
}
