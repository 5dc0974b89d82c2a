/*
 * Checks what decides how long the game may rest: the time without input, behaviours that ask to
 * stay awake, and the soonest timed wait. Each test builds its own world, moves time on through
 * the runner and then reads World.Idle or World.Routines. KeepsAwake asks for wakefulness each
 * frame while enabled; disabled, it only serves as the owner of routines.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Tests.Core;

public sealed class IdleWatchTests
{
    [Fact]
    public void The_game_is_quiet_after_a_while_without_input_and_a_key_or_a_touch_ends_it()
    {
        var run = Worlds.Run();
        var idle = run.World.Idle;

        run.Seconds(IdleWatch.QuietSeconds - 1);
        Assert.False(idle.Quiet);
        Assert.Equal(1f, idle.DecorationPace);
        run.Seconds(1.5);
        Assert.True(idle.Quiet);
        Assert.Equal(IdleWatch.QuietPace, idle.DecorationPace);

        run.Keys("Tab");
        Assert.False(idle.Quiet);
        run.Seconds(IdleWatch.QuietSeconds + 0.5);
        run.Tap(new System.Numerics.Vector2(5, 5));
        Assert.False(idle.Quiet);
    }

    [Fact]
    public void What_keeps_the_game_awake_says_so_each_frame()
    {
        var run = Worlds.Run();
        var awake = run.World.Create("clock").Add(new KeepsAwake());

        run.Frames(2);
        Assert.True(run.World.Idle.KeptAwake);
        // A disabled behaviour gets no OnFrame, and one frame without the call is enough to drop
        // the flag.
        awake.Enabled = false;
        run.Frames(1);
        Assert.False(run.World.Idle.KeptAwake);
    }

    [Fact]
    public void The_next_timer_due_is_the_soonest_timed_wait_in_real_seconds()
    {
        var run = Worlds.Run();
        var owner = run.World.Create("A").Add(new KeepsAwake { Enabled = false });
        Assert.Equal(double.PositiveInfinity, run.World.Routines.SecondsUntilDue());

        run.World.Routines.Start(owner, Waits(Wait.ForRealSeconds(3)));
        run.World.Routines.Start(owner, Waits(Wait.ForSeconds(4)));
        // This one yields null, which is no timed wait, so it does not pull the result down to
        // zero.
        run.World.Routines.Start(owner, WaitsEveryFrame());
        Assert.Equal(3, run.World.Routines.SecondsUntilDue(), 3);

        // Game seconds pass at the time scale: at half speed, 4 of them take 8 real seconds. The real wait is over.
        run.World.Clock.TimeScale = 0.5f;
        run.Seconds(3.5);
        // The 3.5 real seconds used up 1.75 of the 4 game seconds; the 2.25 left take 4.5 real
        // seconds at half speed.
        Assert.Equal((4 - 3.5 * 0.5) / 0.5, run.World.Routines.SecondsUntilDue(), 1);
    }

    private static IEnumerator<Wait?> Waits(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator<Wait?> WaitsEveryFrame()
    {
        while (true) yield return null;
    }

    private sealed class KeepsAwake : Behaviour
    {
        protected internal override void OnFrame() => World.Idle.KeepAwake();
    }
}
