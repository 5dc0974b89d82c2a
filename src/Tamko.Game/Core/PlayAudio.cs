using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// Plays its clips one after another each time it is switched on, at the sound-effect volume stored at that
/// moment, then switches itself off.
/// </summary>
public sealed class PlayAudio : Behaviour
{
    public AudioClip[] clips = Array.Empty<AudioClip>();

    /// <summary>Seconds before the first clip.</summary>
    public float startDelay;

    /// <summary>Seconds of silence between two clips.</summary>
    public float interDelay;

    /// <summary>One source per clip, made on first use and kept for the life of the object.</summary>
    public AudioSource[] sources = Array.Empty<AudioSource>();

    private bool sourcesMade;

    protected override void OnEnabled() => PlayAlphabet();

    /// <summary>Schedules every clip at once and switches the behaviour off.</summary>
    public void PlayAlphabet()
    {
        if (!sourcesMade)
        {
            sources = new AudioSource[clips.Length];
            for (int i = 0; i < clips.Length; i++)
                sources[i] = Owner.Add(new AudioSource { Volume = EffectsVolume() });
            sourcesMade = true;
        }
        float delay = startDelay;
        for (int i = 0; i < clips.Length && i < sources.Length; i++)
        {
            var source = sources[i];
            source.Volume = EffectsVolume();
            source.Clip = clips[i];
            source.PlayDelayed(delay);
            delay += clips[i].Length + interDelay;
        }
        Enabled = false;
    }

    private float EffectsVolume() => Prefs.GetFloat("VolumeFX", 1f);
}
