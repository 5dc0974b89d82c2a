/*
 * Checks that destruction waits for the end of the frame and that frame steps may change the set
 * of objects while it is being stepped. Recorder behaviours write their hooks into a journal and
 * run the test's own action in each step.
 */
using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

public sealed class DestroyTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void A_destroyed_object_stays_findable_and_active_until_the_end_of_the_frame()
    {
        var run = Worlds.Run();
        var w = run.World;
        var seen = new List<(bool Found, bool Active)>();
        var killer = w.Create("Killer");
        var victim = w.Create("Victim");
        // Killer, Victim and Later step in the order they were created, so the victim is looked at
        // right after Destroy and again later in the same frame.
        killer.Add(new Recorder(_log)).EachFrame = _ =>
        {
            if (w.Clock.FrameCount != 2) return;
            w.Destroy(victim);
            seen.Add((w.Find("Victim") == victim, victim.ActiveInHierarchy && !victim.IsDestroyed));
        };
        w.Create("Later").Add(new Recorder(_log)).EachFrame = _ =>
        {
            if (w.Clock.FrameCount == 2) seen.Add((w.Find("Victim") == victim, victim.ActiveInHierarchy && !victim.IsDestroyed));
        };
        victim.Add(new Recorder(_log));
        run.Frames(2);

        Assert.Equal([(true, true), (true, true)], seen);
        Assert.Null(w.Find("Victim", includeInactive: true));
        Assert.DoesNotContain(victim, w.Roots);
        Assert.True(victim.IsDestroyed);
        // The second line comes from frame 2, after Destroy was called: a doomed object still gets
        // its step in that frame.
        Assert.Equal(2, _log.Count(l => l == "Victim frame"));
    }

    [Fact]
    public void Objects_can_destroy_and_create_objects_in_their_frame_steps()
    {
        var run = Worlds.Run();
        var w = run.World;
        var all = Enumerable.Range(0, 20).Select(i => w.Create($"O{i}")).ToList();
        for (int i = 0; i < all.Count; i++)
        {
            var me = all[i];
            var next = all[(i + 1) % all.Count];
            // The objects form a ring, O19 pointing at O0, so each is destroyed twice, by itself
            // and by its neighbour, and yet may log only one "destroyed". Each also puts a child
            // under a neighbour already marked; Find still returns it, and the child goes with its
            // parent at the end of the frame.
            me.Add(new Recorder(_log)).EachFrame = r =>
            {
                w.Destroy(next);
                w.Destroy(me);
                w.Create(me.Name + " child", w.Find(next.Name)).Add(new Recorder(_log));
            };
        }

        run.Frames();

        // Exactly 20 steps, so the new children got none before they were destroyed.
        Assert.Equal(20, _log.Count(l => l.EndsWith(" frame")));
        Assert.Equal(20, _log.Count(l => l.EndsWith(" destroyed") && !l.Contains("child")));
        Assert.Equal(20, _log.Count(l => l.EndsWith("child destroyed")));
        Assert.Empty(w.Roots);
    }

    [Fact]
    public void An_object_created_in_a_frame_step_starts_next_frame()
    {
        var run = Worlds.Run();
        var w = run.World;
        w.Create("Maker").Add(new Recorder(new List<string>())).EachFrame = _ =>
        {
            if (w.Clock.FrameCount == 1) w.Create("Made").Add(new Recorder(_log));
        };

        run.Frames(2);

        // A single "Made frame" after two frames: in frame 1 the new object was created and
        // enabled but not stepped.
        Assert.Equal(["Made created", "Made enabled", "Made started", "Made frame"], _log);
    }
}
