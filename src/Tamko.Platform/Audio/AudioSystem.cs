using Tamko.Platform.Core;

namespace Tamko.Platform.Audio;

/// <summary>
/// Keeps track of the sources that play or wait to play and tells the output when to start and stop them.
/// Whether a source is playing is worked out from the clip length and real time, not asked of the device,
/// so it is the same with a sound card, without one and in tests.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _active = new();
    private readonly List<AudioSource> _updating = new(); // the frame's snapshot, kept so a frame allocates nothing
    private int _nextVoice;

    internal AudioSystem(World world) => _world = world;

    private double Now => _world.Clock.RealTime;

    internal void Schedule(AudioSource source, double delay)
    {
        if (source.Sounding) _world.AudioOutput.Stop(source.Voice);
        source.Voice = ++_nextVoice;
        source.StartAt = Now + Math.Max(0, delay);
        source.Scheduled = true;
        source.Sounding = false;
        if (!_active.Contains(source)) _active.Add(source);
        if (delay <= 0) StartNow(source);
    }

    internal void StopSource(AudioSource source)
    {
        if (source.Sounding) _world.AudioOutput.Stop(source.Voice);
        source.Sounding = false;
        source.Scheduled = false;
        _active.Remove(source);
    }

    internal void VolumeChanged(AudioSource source)
    {
        if (source.Sounding) _world.AudioOutput.SetVolume(source.Voice, source.Volume);
    }

    internal bool IsPlaying(AudioSource s)
    {
        if (s.Scheduled) return true;
        if (!s.Sounding || s.Clip == null) return false;
        return s.Loop || Now - s.StartAt < s.Clip.Length;
    }

    private void StartNow(AudioSource s)
    {
        s.Scheduled = false;
        s.Sounding = true;
        s.StartAt = Now;
        _world.AudioOutput.Start(s.Voice, s.Clip!, s.Volume, s.Loop);
    }

    internal void Update()
    {
        _updating.Clear();
        _updating.AddRange(_active);
        foreach (var s in _updating)
        {
            if (s.Owner == null || s.Owner.IsDestroyed) { StopSource(s); continue; }
            if (s.Scheduled && Now >= s.StartAt - 1e-9) StartNow(s);
            else if (s.Sounding && !s.Loop && s.Clip != null && Now - s.StartAt >= s.Clip.Length)
            {
                s.Sounding = false;
                _active.Remove(s);
            }
        }
        _updating.Clear();
    }
}
