/*
 * Logs starts and stops in call order and makes no sound, so a test can inspect them afterwards.
 */
namespace Tamko.Platform.Audio;

/// <summary>An output that remembers what it was asked to play, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public sealed record Played(int Voice, string Clip, float Volume, bool Loop, double RealTime);

    private readonly Func<double> _now;

    /// <summary>
    /// Without a clock, every start is stamped 0.
    /// </summary>
    public RecordingAudioOutput(Func<double>? now = null) => _now = now ?? (() => 0);

    public List<Played> Starts { get; } = new();
    public List<int> Stops { get; } = new();
    /// <summary>
    /// Holds the latest volume per voice; Stop leaves the entry in place.
    /// </summary>
    public Dictionary<int, float> Volumes { get; } = new();

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        Starts.Add(new Played(voice, clip.Name, volume, loop, _now()));
        Volumes[voice] = volume;
    }

    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public void Stop(int voice) => Stops.Add(voice);
}
