using Tamko.Platform.Core;

namespace Tamko.Platform.Audio;

/// <summary>Plays one clip at a time on its object, at a linear volume from 0 (silent) to 1 (full).</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts playing when the behaviour starts (music).</summary>
    public bool PlayOnStart { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (Voice != 0 && Owner?.World != null) World.Audio.VolumeChanged(this);
        }
    }

    /// <summary>Real time at which the last play started or will start.</summary>
    public double StartTime => StartAt;

    internal int Voice { get; set; }
    internal double StartAt { get; set; }
    internal bool Scheduled { get; set; }
    internal bool Sounding { get; set; }

    /// <summary>Playing now, or waiting for a delayed start.</summary>
    public bool IsPlaying => Owner?.World != null && World.Audio.IsPlaying(this);

    public void Play() => PlayDelayed(0);

    /// <summary>Starts the clip from its beginning after a delay in real seconds; a switched-off source stays silent.</summary>
    public void PlayDelayed(double seconds)
    {
        // A sound started while switched off could never be stopped by switching off.
        if (Clip == null || Owner?.World == null || !IsActiveAndEnabled) return;
        World.Audio.Schedule(this, seconds);
    }

    public void Stop()
    {
        if (Owner?.World == null) return;
        World.Audio.StopSource(this);
    }

    protected internal override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled() => Stop();
}
