/*
 * Runs iterator routines on a Recorder behaviour and checks when they resume and what ends them. A
 * routine yields a Wait, or null for the next frame, and writes down the frame number whenever it
 * gets control. Comparing those numbers with the frames run shows the timing, and the journal
 * shows the order against the frame steps.
 */
using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

public sealed class RoutineTests
{
    private readonly List<string> _log = new();

    /// <summary>
    /// The list receives the number of the frame in which the wait ended.
    /// </summary>
    private static IEnumerator<Wait?> WaitOnce(Wait? wait, World world, List<long> resumedAt)
    {
        yield return wait;
        resumedAt.Add(world.Clock.FrameCount);
    }

    /// <summary>
    /// Has no end of its own, so any stop seen in a test comes from the system that runs it.
    /// </summary>
    private IEnumerator<Wait?> EveryFrame(World world)
    {
        while (true)
        {
            _log.Add($"routine {world.Clock.FrameCount}");
            yield return null;
        }
    }

    /// <summary>
    /// Game waits use the scaled and capped step: at scale 0.5 a 0.1 s frame counts 0.05 s, so 1 s
    /// takes 20 frames. Real waits ignore both, so 2 s pass in two frames of 1 s, and a time scale
    /// of 0 does not hold them up.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, 1.0, 0.1, 10)]
    [InlineData(false, 1.0, 0.5, 0.1, 20)]
    [InlineData(false, 1.0, 2.0, 0.1, 5)]
    [InlineData(false, 1.0, 1.0, 1.0, 3)] // each stalled frame counts as a third of a second
    [InlineData(true, 1.0, 0.5, 0.1, 10)]
    [InlineData(true, 1.0, 0.0, 0.25, 4)]
    [InlineData(true, 2.0, 1.0, 1.0, 2)]
    public void A_wait_ends_after_its_game_or_real_seconds(bool real, double seconds, float timeScale, double frame, long expectedFrame)
    {
        var run = Worlds.Run();
        run.FrameSeconds = frame;
        run.World.Clock.TimeScale = timeScale;
        var resumed = new List<long>();
        var owner = run.World.Create("A").Add(new Recorder(_log));

        owner.StartRoutine(WaitOnce(real ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds), run.World, resumed));
        // Started at frame 0, so the resume frame equals the frames waited; three more frames
        // would reveal a second resume.
        run.Frames((int)expectedFrame + 3);

        Assert.Equal([expectedFrame], resumed);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_then_each_frame_after_the_frame_steps()
    {
        var run = Worlds.Run();
        var rec = run.World.Create("A").Add(new Recorder(_log));
        run.Frames();
        _log.Clear();

        rec.StartRoutine(EveryFrame(run.World));
        // The line carries frame 1, the frame already finished, because StartRoutine itself runs
        // the code up to the first yield.
        Assert.Equal(["routine 1"], _log);
        run.Frames(2);

        Assert.Equal(["routine 1", "A frame", "routine 2", "A frame", "routine 3"], _log);
    }

    public enum Switch { ObjectOff, ParentOff, Destroy, BehaviourOff }

    [Theory]
    [InlineData(Switch.ObjectOff, false)]
    [InlineData(Switch.ParentOff, false)]
    [InlineData(Switch.Destroy, false)]
    [InlineData(Switch.BehaviourOff, true)]
    public void A_routine_stops_with_its_object_but_not_with_its_behaviour(Switch how, bool keepsRunning)
    {
        var run = Worlds.Run();
        var parent = run.World.Create("Parent");
        var obj = run.World.Create("A", parent);
        // The recorder gets a journal of its own, so _log holds routine lines only and can be
        // counted.
        var rec = obj.Add(new Recorder(new List<string>()));
        var routine = rec.StartRoutine(EveryFrame(run.World));
        run.Frames(2);

        switch (how)
        {
            case Switch.ObjectOff: obj.SetActive(false); break;
            case Switch.ParentOff: parent.SetActive(false); break;
            case Switch.Destroy: run.World.Destroy(obj); break;
            case Switch.BehaviourOff: rec.Enabled = false; break;
        }
        run.Frames(2);
        // Everything is switched back on to show that a stopped routine is finished for good and
        // not merely paused.
        obj.SetActive(true);
        parent.SetActive(true);
        rec.Enabled = true;
        int before = _log.Count;
        run.Frames(2);

        Assert.Equal(!keepsRunning, routine.IsFinished);
        Assert.Equal(keepsRunning ? before + 2 : before, _log.Count);
        // Only "routine 4" is ruled out, because a destroyed object lives until the end of frame
        // 3.
        if (!keepsRunning) Assert.DoesNotContain("routine 4", _log);
    }

    [Fact]
    public void A_routine_on_a_switched_off_object_does_not_run_at_all()
    {
        var run = Worlds.Run();
        var obj = run.World.Create("A");
        var rec = obj.Add(new Recorder(new List<string>()));
        obj.SetActive(false);

        // On an inactive object not even the part before the first yield runs, and switching the
        // object on later does not revive the routine.
        var routine = rec.StartRoutine(EveryFrame(run.World));
        obj.SetActive(true);
        run.Frames(2);

        Assert.True(routine.IsFinished);
        Assert.Empty(_log);
    }
}
