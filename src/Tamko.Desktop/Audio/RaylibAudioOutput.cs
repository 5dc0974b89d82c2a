using Raylib_cs;
using Tamko.Platform.Audio;

namespace Tamko.Desktop.Audio;

/// <summary>
/// Plays the world's voices through raylib's audio device. Each clip becomes a raylib sound the first time it is
/// played (or when <see cref="Prepare"/> is called behind the loading bar); a voice is an alias of it, so the
/// same clip can sound several times at once, each at its own volume. Loops are restarted when they end. A voice
/// whose clip is still being made starts once it is (<see cref="WaitingVoices"/>), so no frame waits for it.
/// Prepared sounds stay for the whole game; the sound of any other clip (a spoken question) goes once no voice
/// plays it, so a long game does not pile up sounds it will not play again.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly HashSet<AudioClip> _prepared = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly WaitingVoices _waiting = new();
    private readonly List<AudioClip> _toPrepare = new();
    private readonly Action<int, AudioClip, float, bool> _start;
    private readonly List<int> _ended = new(); // the voices a frame lets go of, kept so a frame allocates nothing
    private readonly List<int> _restarted = new(); // the loops a frame starts again, kept likewise

    public RaylibAudioOutput() => _start = Start;

    // A value, so that starting a sound allocates nothing for it. Started is in raylib's time.
    private readonly record struct Voice(Sound Alias, AudioClip Clip, bool Loop, double Started);

    /// <summary>Makes the clip's sound now, so its first play does not wait for it, and keeps it.</summary>
    public void Prepare(AudioClip clip)
    {
        SoundFor(clip);
        _prepared.Add(clip);
    }

    /// <summary>Prepares each clip (<see cref="Prepare"/>) once its samples are made, at a later <see cref="Update"/> if need be.</summary>
    public void PrepareWhenReady(IEnumerable<AudioClip> clips) => _toPrepare.AddRange(clips);

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // raylib copies the samples into its own buffer here, so the pinned array may move afterwards.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        Stop(voice);
        if (!clip.IsReady)
        {
            _waiting.Add(voice, clip, volume, loop);
            return;
        }
        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _voices[voice] = new Voice(alias, clip, loop, Raylib.GetTime());
    }

    public void SetVolume(int voice, float volume)
    {
        if (_waiting.SetVolume(voice, volume)) return;
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void Stop(int voice)
    {
        _waiting.Remove(voice);
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        Release(v.Clip);
    }

    /// <summary>Unloads the sound of a clip that was not prepared once no voice plays it any more.</summary>
    private void Release(AudioClip clip)
    {
        if (_prepared.Contains(clip) || Plays(clip) || !_sounds.Remove(clip, out var sound)) return;
        Raylib.UnloadSound(sound);
    }

    private bool Plays(AudioClip clip)
    {
        foreach (var v in _voices.Values)
            if (v.Clip == clip) return true;
        return false;
    }

    /// <summary>
    /// Seconds until the first looping voice (the music) comes to its end and is to be started again by
    /// <see cref="Update"/>: a window that rests wakes for it. Infinity when none loops.
    /// </summary>
    public double SecondsUntilLoopEnds()
    {
        double now = Raylib.GetTime(), soonest = double.PositiveInfinity;
        foreach (var v in _voices.Values)
        {
            double length = v.Clip.Length;
            if (v.Loop && length > 0) soonest = Math.Min(soonest, Math.Max(0, length - (now - v.Started)));
        }
        return soonest;
    }

    /// <summary>Once a frame: starts the voices whose clips are made now, restarts finished loops and lets go of finished one-shot voices.</summary>
    public void Update()
    {
        if (_toPrepare.Count > 0)
        {
            foreach (var clip in _toPrepare)
                if (clip.IsReady) Prepare(clip);
            _toPrepare.RemoveAll(c => c.IsReady);
        }
        _waiting.StartReady(_start);
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop)
            {
                Raylib.PlaySound(v.Alias);
                _restarted.Add(id);
            }
            else _ended.Add(id);
        }
        if (_restarted.Count > 0)
        {
            double now = Raylib.GetTime();
            foreach (int id in _restarted) _voices[id] = _voices[id] with { Started = now };
            _restarted.Clear();
        }
        foreach (int id in _ended)
        {
            _voices.Remove(id, out var v);
            Raylib.UnloadSoundAlias(v.Alias);
            Release(v.Clip);
        }
        _ended.Clear();
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) { Raylib.StopSound(v.Alias); Raylib.UnloadSoundAlias(v.Alias); }
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
