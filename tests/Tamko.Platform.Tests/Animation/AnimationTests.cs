/*
 * Drives an Animator or a ClipPlayer on one object of a headless world and reads the object's Pose
 * after a known number of frames. Each test steps the same runner; once Tenths has been called a
 * frame lasts 0.1 s, so frame counts read as tenths of a second.
 */
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Platform.Tests.Animation;

public sealed class AnimationTests
{
    private readonly HeadlessRunner _run = Worlds.Run();

    /// <summary>
    /// Sets the step on the shared runner and returns that runner, so later calls on _run keep the
    /// 0.1 s frames.
    /// </summary>
    private HeadlessRunner Tenths()
    {
        _run.FrameSeconds = 0.1;
        return _run;
    }

    [Fact]
    public void A_rule_that_does_not_loop_plays_once_from_when_its_parameter_turns_true()
    {
        var obj = _run.World.Create("Star");
        var animator = obj.Add(new Animator { Rules = [new AnimatorRule("Happy", MotionKind.Pop, 0.5f, 0.2f)] });
        Tenths().Frames(2);
        Assert.Equal(Pose.Identity, obj.Pose);

        animator.SetBool("Happy", true);
        _run.Frames(2);
        Assert.True(animator.IsPlaying);
        Assert.True(obj.Pose.Scale.X > 1.1f);

        // Six frames make 0.6 s, past the end of the motion; it stops and clears its pose although
        // Happy is still true.
        _run.Frames(4);
        Assert.False(animator.IsPlaying);
        Assert.Equal(Pose.Identity, obj.Pose);
    }

    [Fact]
    public void A_looping_rule_plays_while_its_parameter_is_true()
    {
        var obj = _run.World.Create("Hint");
        var animator = obj.Add(new Animator { Rules = [new AnimatorRule("Wanted", MotionKind.FadeOut, 1f, 1f, Loop: true)] });
        animator.SetBool("Wanted", true);

        Tenths().Frames(20);
        Assert.True(animator.IsPlaying);
        Assert.True(obj.Pose.Alpha < 0.5f);

        // One frame after the parameter turns false is enough to end the loop and clear the faded
        // pose.
        animator.SetBool("Wanted", false);
        _run.Frames();
        Assert.False(animator.IsPlaying);
        Assert.Equal(Pose.Identity, obj.Pose);
    }

    [Fact]
    public void Switching_the_animator_off_puts_the_plain_pose_back()
    {
        var obj = _run.World.Create("Card");
        var animator = obj.Add(new Animator { Rules = [new AnimatorRule("Wrong", MotionKind.Bounce, 1f, 30f)] });
        animator.SetBool("Wrong", true);
        Tenths().Frames(3);
        Assert.True(obj.Pose.Offset.Y > 10f);

        animator.Enabled = false;

        // No frame runs between the switch and these checks, so setting Enabled must itself
        // restore the pose.
        Assert.Equal(Pose.Identity, obj.Pose);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// Rotation is 180 times the played fraction of the 2 s clip. Speed 1 with 3 + 3 frames plays
    /// 0.6 s, a fraction of 0.3, so 54 degrees and the event at fraction 0.5 is not reached. Speed
    /// 2 with 6 + 6 frames would play 2.4 s, so the clip ends and its last pose of 180 stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 54f, false, true)]
    [InlineData(1f, 6, 108f, true, true)]
    [InlineData(2f, 3, 108f, true, true)]
    [InlineData(2f, 6, 180f, true, false)]
    [InlineData(0.5f, 6, 54f, false, true)]
    public void A_clip_plays_at_its_speed_and_runs_its_events_as_it_passes_them(float speed, int frames, float rotation, bool eventRan, bool playing)
    {
        var obj = _run.World.Create("Card");
        var turns = new List<string>();
        var clip = new AnimationClip("Turn", 2f, u => Pose.Identity with { Rotation = 180f * u }) { Speed = speed };
        clip.Events.Add((0.5f, Binding.Call(turns, t => t.Add("face shown"))));
        var player = obj.Add(new ClipPlayer());
        player.AddClip(clip);
        Tenths().Frames();

        player.Play("Turn");
        // Two batches show that time adds up between calls and that an event passed in the first
        // batch is not run again in the second.
        _run.Frames(frames);
        _run.Frames(frames);

        Assert.Equal(rotation, obj.Pose.Rotation, 2);
        Assert.Equal(eventRan ? ["face shown"] : [], turns);
        Assert.Equal(playing, player.IsPlaying("Turn"));
    }
}
