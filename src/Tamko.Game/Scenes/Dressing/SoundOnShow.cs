using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>Plays a clip each time its object is shown (a panel's chime), at the stored sound-effect volume.</summary>
public sealed class SoundOnShow : Behaviour
{
    public AudioClip? clip;
    public float delay;

    private AudioSource? _source;

    protected override void OnEnabled()
    {
        if (clip == null) return;
        _source ??= Owner.Add(new AudioSource());
        _source.Clip = clip;
        _source.Volume = Prefs.HasKey("VolumeFX") ? Prefs.GetFloat("VolumeFX") : 1f;
        _source.PlayDelayed(delay);
    }
}
