namespace Tamko.SoundKit;

/// <summary>
/// Where voices are summed. A looping buffer wraps writes past its end round to the start, so a
/// note ringing over the loop point continues seamlessly when playback jumps back.
/// </summary>
public sealed class MixBuffer
{
    private readonly bool _loops;

    public MixBuffer(double seconds, bool loops = false)
        : this((int)Math.Round(seconds * SoundBank.SampleRate), loops)
    {
    }

    public MixBuffer(int length, bool loops)
    {
        Samples = new float[length];
        _loops = loops;
    }

    public float[] Samples { get; }

    public void Add(int index, float value)
    {
        if (index >= Samples.Length)
        {
            if (!_loops) return;
            index %= Samples.Length;
        }
        Samples[index] += value;
    }
}
