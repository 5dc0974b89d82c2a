using Tamko.Platform.Core;

namespace Tamko.Platform.Animation;

/// <summary>
/// A small state machine with boolean parameters; each rule plays a motion on the object's pose while its
/// parameter is set. Switching the animator off puts the object back in its plain pose. While no motion plays it
/// leaves the pose alone, so another motion of the object (a tile popping in as it shows) is not cut short.
/// </summary>
public sealed class Animator : Behaviour, ICopyAware
{
    private Dictionary<string, bool> _parameters = new();
    private Dictionary<AnimatorRule, float> _playing = new();

    // The rules a frame steps, kept so that a frame allocates nothing.
    private List<AnimatorRule> _stepping = new();

    public List<AnimatorRule> Rules { get; set; } = new();

    public bool GetBool(string name) => _parameters.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        bool was = GetBool(name);
        _parameters[name] = value;
        if (value && !was)
            foreach (var r in Rules)
                if (r.Parameter == name) _playing[r] = 0f;
    }

    /// <summary>Whether any motion is playing now.</summary>
    public bool IsPlaying => _playing.Count > 0;

    protected internal override void OnFrame()
    {
        if (_playing.Count == 0) return;
        var pose = Pose.Identity;
        _stepping.Clear();
        _stepping.AddRange(_playing.Keys);
        foreach (var rule in _stepping)
        {
            float t = _playing[rule] + Time.DeltaTime;
            bool on = GetBool(rule.Parameter);
            if ((rule.Loop && !on) || (!rule.Loop && t >= rule.Duration)) { _playing.Remove(rule); continue; }
            _playing[rule] = t;
            pose = Motion.Combine(pose, Motion.Sample(rule.Motion, t, rule.Duration, rule.Strength));
        }
        _stepping.Clear();
        Owner.Pose = pose;
    }

    protected internal override void OnDisabled()
    {
        _playing.Clear();
        Owner.Pose = Pose.Identity;
    }

    public void AfterCopy(Func<object?, object?> remap)
    {
        _parameters = new Dictionary<string, bool>(_parameters);
        _playing = new Dictionary<AnimatorRule, float>();
        _stepping = new List<AnimatorRule>();
    }
}
