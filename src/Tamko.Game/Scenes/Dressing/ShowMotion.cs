using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Plays a motion every time its object is shown (a panel that pops in, a hint that pulses). Only the drawn
/// pose changes; the object stays where the game logic put it.
/// </summary>
public sealed class ShowMotion : Behaviour
{
    public MotionKind motion = MotionKind.Pop;
    public float duration = 0.35f;
    public float strength = 0.25f;

    /// <summary>Repeat for as long as the object is shown.</summary>
    public bool loop;

    /// <summary>Seconds to wait before the motion starts, in real time, so it also plays while the game is paused.</summary>
    public float delay;

    private float _t;

    /// <summary>A looping motion left alone long enough ends its round and rests, until the player is back.</summary>
    private bool _resting;

    protected override void OnEnabled()
    {
        _t = -delay;
        Owner.Pose = delay > 0 && motion == MotionKind.FadeIn ? Pose.Identity with { Alpha = 0 } : Pose.Identity;
        if (delay > 0 && motion == MotionKind.Pop) Owner.Pose = Pose.Identity with { Scale = new(0.001f, 0.001f, 1) };
    }

    protected override void OnFrame()
    {
        float step = Time.UnscaledDeltaTime;
        if (loop && _t >= 0 && Rests(ref step)) return;
        _t += step;
        if (_t < 0) return;
        if (!loop && _t >= duration)
        {
            Owner.Pose = Pose.Identity;
            return;
        }
        Owner.Pose = Motion.Sample(motion, loop ? _t % duration : _t, duration, strength);
    }

    protected override void OnDisabled() => Owner.Pose = Pose.Identity;

    /// <summary>
    /// Once the game is quiet, the loop goes slower and rests at the end of its round, where its pose is the plain
    /// one; the first input after that starts it again from there. True while it rests.
    /// </summary>
    private bool Rests(ref float step)
    {
        var idle = World.Idle;
        if (!idle.Quiet)
        {
            _resting = false;
            return false;
        }
        if (_resting) return true;
        step *= idle.DecorationPace;
        float round = Math.Max(duration, 0.01f);
        if (MathF.Floor((_t + step) / round) == MathF.Floor(_t / round)) return false;
        _resting = true;
        _t = 0;
        Owner.Pose = Pose.Identity;
        return true;
    }
}
