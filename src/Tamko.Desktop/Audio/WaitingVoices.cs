using Tamko.Platform.Audio;

namespace Tamko.Desktop.Audio;

/// <summary>
/// Voices asked to start while their clip's samples were still being made (the menu's music on a first start,
/// synthesized beside the first frames): each starts once its samples are there, unless it was stopped meanwhile.
/// </summary>
public sealed class WaitingVoices
{
    private readonly Dictionary<int, (AudioClip Clip, float Volume, bool Loop)> _voices = new();
    private readonly List<int> _ready = new();

    public int Count => _voices.Count;

    public void Add(int voice, AudioClip clip, float volume, bool loop) => _voices[voice] = (clip, volume, loop);

    /// <summary>Sets the volume the voice will start at; false when the voice is not waiting.</summary>
    public bool SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        _voices[voice] = v with { Volume = volume };
        return true;
    }

    /// <summary>The voice no longer waits (it was stopped, or started again with another clip).</summary>
    public void Remove(int voice) => _voices.Remove(voice);

    /// <summary>Hands each voice whose clip is ready to <paramref name="start"/>, and forgets it.</summary>
    public void StartReady(Action<int, AudioClip, float, bool> start)
    {
        if (_voices.Count == 0) return;
        foreach (var (voice, v) in _voices)
            if (v.Clip.IsReady) _ready.Add(voice);
        foreach (var voice in _ready)
        {
            var v = _voices[voice];
            _voices.Remove(voice);
            start(voice, v.Clip, v.Volume, v.Loop);
        }
        _ready.Clear();
    }
}
