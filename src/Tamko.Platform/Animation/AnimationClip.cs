using Tamko.Platform.Core;

namespace Tamko.Platform.Animation;

/// <summary>
/// A named clip: a pose for every moment (u from 0 to 1 over the clip) and actions at chosen moments (a card
/// shows its face halfway through turning). The pose function gets the clip's object and must not capture any.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, Func<float, Pose> sample)
    {
        Name = name;
        Duration = duration;
        Sample = sample;
    }

    public string Name { get; }
    public float Duration { get; }
    public Func<float, Pose> Sample { get; }

    /// <summary>Actions run when playback passes a moment (0 to 1).</summary>
    public List<(float At, Binding Action)> Events { get; } = new();

    public float Speed { get; set; } = 1f;

    public AnimationClip Copy(Func<object?, object?> remap)
    {
        var c = new AnimationClip(Name, Duration, Sample) { Speed = Speed };
        foreach (var (at, action) in Events)
            c.Events.Add((at, remap(action.Target) is { } t && !ReferenceEquals(t, action.Target) ? action.WithTarget(t) : action));
        return c;
    }
}
