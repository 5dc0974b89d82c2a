namespace Tamko.SoundKit;

/// <summary>
/// A tone gliding exponentially from one pitch to another while fading: falling for drums and
/// thumps, rising for bubbly pops, with an optional wobble for a cartoon "boing".
/// </summary>
public static class PitchSweep
{
    private const double AttackSeconds = 0.002;

    public static void Play(MixBuffer target, int startSample, Waveform waveform, double fromHz, double toHz,
        double seconds, double decaySeconds, float gain, double wobbleHz = 0, double wobbleDepth = 0)
    {
        var tone = new Oscillator(waveform, fromHz);
        int length = (int)(seconds * SoundBank.SampleRate);
        double ratio = toHz / fromHz;
        var envelope = new Adsr(AttackSeconds, decaySeconds, 0, 0);
        for (int i = 0; i < length; i++)
        {
            double progress = i / (double)length;
            double time = i / (double)SoundBank.SampleRate;
            double wobble = 1.0 + wobbleDepth * Math.Sin(2.0 * Math.PI * wobbleHz * time);
            tone.Frequency = fromHz * Math.Pow(ratio, progress) * wobble;
            double tail = Math.Min(1.0, (1.0 - progress) * 10.0);
            target.Add(startSample + i, tone.Next() * (float)(envelope.Level(time, double.MaxValue) * tail) * gain);
        }
    }
}
