namespace Tamko.Platform.Audio;

/// <summary>
/// A sound as mono PCM samples from -1 to 1. The samples may be made later than the clip (a long piece of music
/// is synthesized on a worker thread while the scenes that play it are built): reading them waits until they are.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip whose samples <paramref name="makeSamples"/> makes, once, the first time they are wanted.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> makeSamples)
        : this(name, sampleRate, new Lazy<float[]>(makeSamples, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<float[]> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, made now (or waited for, while another thread makes them) if they are not yet.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Whether the samples are made, so that reading them does not wait.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
