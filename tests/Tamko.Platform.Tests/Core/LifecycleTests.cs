/*
 * Pins down when a behaviour gets its hooks and in which order, as objects and behaviours are
 * created, switched and destroyed. Recorders write "object hook" lines into the shared _log, and
 * each test compares that log with the exact sequence it expects. Created, enabled and disabled
 * show up in the log at once, while started and frame need the runner to step a frame. Several
 * tests clear the log midway, so that only the hooks after that point count.
 */
using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty each
    /// time.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void An_active_object_is_created_and_enabled_at_once_and_started_before_its_first_frame_step()
    {
        var run = Worlds.Run();
        run.World.Create("A").Add(new Recorder(_log));
        Assert.Equal(["A created", "A enabled"], _log);

        run.Frames(2);

        Assert.Equal(["A created", "A enabled", "A started", "A frame", "A frame"], _log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_inactive_object_gets_no_hook_until_it_is_switched_on(bool builtWithScene)
    {
        SceneObject? obj = null;
        // Builds the same object either while a scene loads or in a world already running. The
        // object is switched off before the Recorder is added; the other way round, created and
        // enabled would be logged at once.
        void Build(World w)
        {
            obj = w.Create("A");
            obj.SetActive(false);
            obj.Add(new Recorder(_log));
        }
        var run = builtWithScene ? Worlds.Run(Build) : Worlds.Run();
        if (!builtWithScene) Build(run.World);

        run.Frames(3);
        Assert.Empty(_log);

        obj!.SetActive(true);
        Assert.Equal(["A created", "A enabled"], _log);
        run.Frames();
        Assert.Equal(["A created", "A enabled", "A started", "A frame"], _log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_switched_on_in_a_frame_step_starts_next_frame_before_its_own_first_step(bool laterInHierarchy)
    {
        var run = Worlds.Run();
        var w = run.World;
        SceneObject? b = null;
        // Creation order sets the place in the hierarchy, so B is made either before or after A.
        if (!laterInHierarchy) b = w.Create("B");
        var a = w.Create("A");
        if (laterInHierarchy) b = w.Create("B");
        b!.SetActive(false);
        b.Add(new Recorder(_log));
        int frame = 0;
        // A's own hooks go into a throwaway list; only the numbered steps written here reach _log.
        a.Add(new Recorder(new List<string>())).EachFrame = _ =>
        {
            frame++;
            _log.Add($"A step {frame}");
            if (frame == 1) b.SetActive(true);
        };

        run.Frames(3);

        // B does not step in frame 1, even when it comes after A and its turn is still ahead. It
        // is started before any step of frame 2, so "B started" precedes "A step 2" in both
        // orders.
        Assert.Equal(
            ["A step 1", "B created", "B enabled", "B started", .. laterInHierarchy ? new[] { "A step 2", "B frame" } : ["B frame", "A step 2"],
                .. laterInHierarchy ? new[] { "A step 3", "B frame" } : ["B frame", "A step 3"]],
            _log);
    }

    [Fact]
    public void A_disabled_behaviour_on_an_active_object_is_created_but_not_enabled_or_started_until_enabled()
    {
        var run = Worlds.Run();
        var rec = run.World.Create("A").Add(new Recorder(_log) { Enabled = false });
        run.Frames(2);
        Assert.Equal(["A created"], _log);

        rec.Enabled = true;
        run.Frames();

        Assert.Equal(["A created", "A enabled", "A started", "A frame"], _log);
    }

    [Fact]
    public void Start_runs_once_however_often_the_behaviour_and_its_object_are_switched()
    {
        var run = Worlds.Run();
        var obj = run.World.Create("A");
        var rec = obj.Add(new Recorder(_log));
        // Off and on again before a frame has run: both switches are logged at once, but the start
        // still waits for the frame.
        rec.Enabled = false;
        rec.Enabled = true;
        run.Frames();
        obj.SetActive(false);
        obj.SetActive(true);
        // Stays off over a whole frame, so that frame adds neither a step nor a second start.
        rec.Enabled = false;
        run.Frames();
        rec.Enabled = true;
        run.Frames();

        Assert.Equal(
            ["A created", "A enabled", "A disabled", "A enabled", "A started", "A frame",
             "A disabled", "A enabled", "A disabled", "A enabled", "A frame"],
            _log);
    }

    [Fact]
    public void Start_is_not_lost_when_the_behaviour_is_switched_off_before_its_first_frame()
    {
        var run = Worlds.Run();
        var rec = run.World.Create("A").Add(new Recorder(_log));
        // The frame below finds the behaviour off. The start must stay pending through it and come
        // once the behaviour is on again.
        rec.Enabled = false;
        run.Frames();
        rec.Enabled = true;
        run.Frames();

        Assert.Equal(["A created", "A enabled", "A disabled", "A enabled", "A started", "A frame"], _log);
    }

    [Theory]
    [InlineData(true, new[] { "A disabled", "A/Child disabled", "A destroyed", "A/Child destroyed" })]
    [InlineData(false, new[] { "A destroyed", "A/Child destroyed" })]
    public void Destroy_switches_off_what_is_live_then_destroys_each_behaviour_once(bool activeWhenDestroyed, string[] tail)
    {
        var run = Worlds.Run();
        var w = run.World;
        var a = w.Create("A");
        a.Add(new Recorder(_log));
        w.Create("A/Child", a).Add(new Recorder(_log));
        run.Frames();
        if (!activeWhenDestroyed) a.SetActive(false);
        // Drops the disabled lines that SetActive has just written, so that the inactive case
        // expects destroyed lines only.
        _log.Clear();

        w.Destroy(a);
        // Asking twice must not bring a second round of hooks.
        w.Destroy(a);
        run.Frames(2);

        // Destroy waits for the end of the frame, so live objects still step once. Then the whole
        // tree is disabled before any of it is destroyed.
        Assert.Equal(activeWhenDestroyed ? ["A frame", "A/Child frame", .. tail] : tail, _log);
    }

    [Fact]
    public void Switching_an_object_off_disables_its_behaviours_and_those_of_its_children()
    {
        var run = Worlds.Run();
        var a = run.World.Create("A");
        a.Add(new Recorder(_log));
        run.World.Create("A/Child", a).Add(new Recorder(_log));
        run.Frames();
        _log.Clear();

        a.SetActive(false);
        run.Frames();

        Assert.Equal(["A disabled", "A/Child disabled"], _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frame_steps_follow_a_behaviour_switched_off_and_on_with_no_object_changed(bool fromAFrameStep)
    {
        var run = Worlds.Run();
        var recorder = run.World.Create("A").Add(new Recorder(_log));
        // A one-shot request: B carries it out in its next frame step and clears it, so later
        // frames leave the recorder alone.
        bool? switchTo = null;
        run.World.Create("B").Add(new Recorder(new List<string>())).EachFrame = _ =>
        {
            if (switchTo is { } on) recorder.Enabled = on;
            switchTo = null;
        };
        void Switch(bool on)
        {
            if (fromAFrameStep)
            {
                switchTo = on;
                run.Frames();
            }
            else recorder.Enabled = on;
        }
        run.Frames(2);
        _log.Clear();

        Switch(false);
        // B steps after A, so when the switch comes from B's step, A has already logged one more
        // frame. That line must not count against the check below.
        _log.Clear();
        run.Frames(3);
        Assert.DoesNotContain("A frame", _log);

        Switch(true);
        run.Frames(2);
        // Switched on in a frame step, it steps from the next frame on, as an object switched on there does.
        Assert.Equal(2, _log.Count(l => l == "A frame"));
    }
}
