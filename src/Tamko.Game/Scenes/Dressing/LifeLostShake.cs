using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>Shakes its object (the bar with the hearts) for a moment each time a life is lost.</summary>
public sealed class LifeLostShake : Behaviour
{
    public float duration = 0.45f;
    public float strength = 18f;

    public int lastLives;
    private float _t = float.MaxValue;

    protected override void OnStarted() => lastLives = QuestionLoader01.answerCount;

    protected override void OnFrame()
    {
        int lives = QuestionLoader01.answerCount;
        if (lives < lastLives) _t = 0;
        lastLives = lives;
        if (_t > duration) return;
        _t += Time.DeltaTime;
        Owner.Pose = _t >= duration ? Pose.Identity : Motion.Sample(MotionKind.Shake, _t, duration, strength);
    }
}
