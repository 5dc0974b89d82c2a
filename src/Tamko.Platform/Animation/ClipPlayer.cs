/*
 * Advances one clip per frame and lays its sampled pose on the owner. Play rewinds to 0, then
 * OnFrame adds progress and runs the actions passed. Reaching 1 ends the clip and leaves its last
 * pose.
 */
using Tamko.Platform.Core;

namespace Tamko.Platform.Animation;

/// <summary>Plays named clips on its object, one at a time, each at its own speed.</summary>
public sealed class ClipPlayer : Behaviour, ICopyAware
{
    private List<AnimationClip> _clips = new();
    private AnimationClip? _current;
    private float _u;

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public void AddClip(AnimationClip clip) => _clips.Add(clip);

    public AnimationClip? this[string name] => _clips.FirstOrDefault(c => c.Name == name);

    public bool IsPlaying(string? name = null) => _current != null && (name == null || _current.Name == name);

    public void Play(string name)
    {
        var clip = this[name];
        if (clip == null)
        {
            World.Log.Error($"no clip \"{name}\" on \"{Owner.Name}\"");
            return;
        }
        _current = clip;
        _u = 0f;
        Owner.Pose = clip.Sample(0f);
    }

    /// <summary>Stops the clip where it is; the object keeps the pose it had.</summary>
    public void Stop() => _current = null;

    protected internal override void OnFrame()
    {
        if (_current == null) return;
        var clip = _current;
        float before = _u;
        // With Duration 2 and Speed 1, a 0.1 s frame adds 0.05; a zero duration finishes in one
        // frame.
        _u = clip.Duration > 0 ? before + Time.DeltaTime * clip.Speed / clip.Duration : 1f;
        // Moments in (before, _u] fire, plus 0 on the first step; the array lets an action edit
        // Events meanwhile.
        foreach (var (at, action) in clip.Events.ToArray())
            if (at > before && at <= _u || (before == 0 && at == 0)) action.Invoke();
        Owner.Pose = clip.Sample(Math.Min(_u, 1f));
        if (_u >= 1f && _current == clip) _current = null;
    }

    public void AfterCopy(Func<object?, object?> remap)
    {
        // The field copy shares the template's list, so clips are rebuilt with their actions
        // retargeted.
        _clips = _clips.Select(c => c.Copy(remap)).ToList();
        _current = null;
    }
}
