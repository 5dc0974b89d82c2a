/*
 * Checks the behaviours that give feedback with sounds, animation and appearing objects. They are
 * mostly added disabled, and a test sets Enabled to true to trigger them; when their work is done
 * they set it back to false, so the same switch can be used again. The tests step the headless
 * runner and compare the recorded audio starts, the animator flag or the active objects with the
 * expected times.
 */
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Core;

public sealed class FeedbackCueTests
{
    /// <summary>
    /// The sample count is seconds times the rate of 100, so 0.5 seconds gives 50 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 100, new float[(int)(seconds * 100)]);

    private static (HeadlessRunner Runner, PlayAudio Player) SoundScene()
    {
        PlayAudio player = null!;
        var runner = TestWorld.Run(world => player = world.Create("Sounds").Add(new PlayAudio
        {
            clips = [Clip("one", 1.0f), Clip("two", 0.5f), Clip("three", 2.0f)],
            startDelay = 0.2f,
            interDelay = 0.1f,
            Enabled = false,
        }));
        runner.Frames(1);
        return (runner, player);
    }

    [Fact]
    public void The_clips_are_scheduled_one_after_another_with_the_pauses_between_them()
    {
        var (runner, player) = SoundScene();
        double now = runner.World.Clock.RealTime;
        // Stored before the switch-on, since that is when the player takes its volume.
        runner.World.Preferences.SetFloat("VolumeFX", 0.4f);

        player.Enabled = true;

        // Already off before a frame has run: the sources hold the schedule, and the clips still
        // play without the behaviour.
        Assert.False(player.Enabled);
        double[] starts = player.sources.Select(s => s.StartTime - now).ToArray();
        // Each start is the previous start plus that clip's length plus the pause: 0.2, then 0.2 +
        // 1.0 + 0.1 = 1.3, then 1.3 + 0.5 + 0.1 = 1.9.
        Assert.Equal(0.2, starts[0], 1e-5);
        Assert.Equal(1.3, starts[1], 1e-5);
        Assert.Equal(1.9, starts[2], 1e-5);
        Assert.All(player.sources, s => Assert.Equal(0.4f, s.Volume));
        runner.Seconds(2);
        Assert.Equal(["one", "two", "three"], runner.Audio!.Starts.Select(s => s.Clip).ToArray());
    }

    [Fact]
    public void Switching_the_player_on_again_replays_with_the_same_sources_and_the_volume_stored_then()
    {
        var (runner, player) = SoundScene();
        player.Enabled = true;
        var first = player.sources;
        // The last clip starts at 1.9 and lasts 2 seconds, so all have ended by 3.9.
        runner.Seconds(4);

        runner.World.Preferences.SetFloat("VolumeFX", 0.7f);
        player.Enabled = true;
        runner.Seconds(4);

        Assert.Same(first, player.sources);
        // A replay must not add sources to the object; there is still one per clip.
        Assert.Equal(3, player.Owner.GetAll<AudioSource>().Count());
        Assert.Equal(6, runner.Audio!.Starts.Count);
        // Skips the three starts of the first run, which had no stored volume.
        Assert.All(runner.Audio.Starts.Skip(3), s => Assert.Equal(0.7f, s.Volume));
    }

    [Fact]
    public void Without_a_stored_volume_the_clips_play_at_full_volume_and_switching_the_object_alone_plays_nothing()
    {
        var (runner, player) = SoundScene();
        player.Enabled = true;
        runner.Seconds(4);
        Assert.All(runner.Audio!.Starts, s => Assert.Equal(1f, s.Volume));

        // The player has switched itself off by now, so making its object active again must not
        // trigger it.
        player.Owner.SetActive(false);
        player.Owner.SetActive(true);
        runner.Seconds(4);

        Assert.Equal(3, runner.Audio.Starts.Count);
    }

    [Fact]
    public void The_animation_flag_drops_half_a_second_after_the_first_switch_on()
    {
        SetBoolParameter shake = null!;
        Animator animator = null!;
        var runner = TestWorld.Run(world =>
        {
            var obj = world.Create("Answer");
            animator = obj.Add(new Animator());
            shake = obj.Add(new SetBoolParameter { parameterName = "Wrong", Enabled = false });
        });
        runner.Frames(1);

        shake.Enabled = true;
        runner.Frames(1);
        double switchedOn = runner.World.Clock.Time;
        Assert.True(animator.GetBool("Wrong"));
        runner.Seconds(0.3);
        // Enabled is still true here, so setting it again must not restart the wait. A restart
        // would end near 0.8 seconds, not 0.5.
        shake.Enabled = true;
        while (shake.Enabled) runner.Frames(1);

        Assert.Equal(0.5, runner.World.Clock.Time - switchedOn, 0.02);
        Assert.False(animator.GetBool("Wrong"));
    }

    [Fact]
    public void The_animation_flag_needs_an_animator_on_its_own_object()
    {
        var obj = new SceneObject("Answer");
        var shake = obj.Add(new SetBoolParameter { parameterName = "Wrong" });

        // Validate works on an object outside any world, so the missing animator is reported
        // without running a scene.
        Assert.Equal(["myAnimator: SetBoolParameter needs an Animator on its own object"], shake.Validate().Select(p => p.ToString()).ToArray());
        obj.Add(new Animator());
        Assert.Empty(shake.Validate().Select(p => p.ToString()));
    }

    [Fact]
    public void The_clip_plays_once_at_its_speed_and_the_behaviour_switches_itself_off()
    {
        ClipPlayer clips = null!;
        PlayClip play = null!;
        var runner = TestWorld.Run(world =>
        {
            var card = world.Create("Card");
            clips = card.Add(new ClipPlayer());
            clips.AddClip(new AnimationClip("turn", 1f, _ => Pose.Identity));
            // The behaviour sits on another object than the ClipPlayer and reaches it through
            // character.
            play = world.Create("Turn").Add(new PlayClip { character = card, clipName = "turn", speed = 2f, Enabled = false });
        });
        runner.Frames(1);

        play.Enabled = true;
        runner.Frames(1);

        Assert.False(play.Enabled);
        Assert.True(clips.IsPlaying("turn"));
        Assert.Equal(2f, clips["turn"]!.Speed);
        // A clip of 1 second at speed 2 lasts 0.5 seconds, so it has ended by now.
        runner.Seconds(0.52);
        Assert.False(clips.IsPlaying());
    }

    [Fact]
    public void Hidden_objects_appear_one_by_one_each_with_a_beep_and_replay_starts_over()
    {
        ReviveObjects revive = null!;
        SceneObject[] objects = null!;
        var runner = TestWorld.Run(world =>
        {
            objects = Enumerable.Range(0, 3).Select(i =>
            {
                var o = world.Create($"Thing {i}");
                o.SetActive(false);
                return o;
            }).ToArray();
            var host = world.Create("Reveal");
            var beep = host.Add(new AudioSource { Clip = Clip("beep", 0.1f) });
            // Left enabled, unlike the others, so the reveal begins without a switch-on.
            revive = host.Add(new ReviveObjects { gameObjs = objects, delay = 0.4f, spawnbeep = beep });
        });
        runner.Frames(1);

        // Runs on by the given seconds and returns the objects shown and the beeps so far. The
        // calls add up: 0.35, 0.45, 0.85 and 1.25 seconds lie just around the reveals at 0.4, 0.8
        // and 1.2.
        int[] ShownAt(double seconds)
        {
            runner.Seconds(seconds);
            return [objects.Count(o => o.ActiveSelf), runner.Audio!.Starts.Count];
        }
        Assert.Equal([0, 0], ShownAt(0.35));
        Assert.Equal([1, 1], ShownAt(0.1));
        Assert.Equal([2, 2], ShownAt(0.4));
        Assert.Equal([3, 3], ShownAt(0.4));
        Assert.False(revive.Enabled);

        // Works although the behaviour has switched itself off, and hides the objects at once
        // before revealing them again.
        revive.Replay();
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
        runner.Seconds(1.25);
        Assert.All(objects, o => Assert.True(o.ActiveSelf));
        Assert.Equal(6, runner.Audio!.Starts.Count);
    }
}
