namespace Tamko.SoundKit;

/// <summary>
/// A band of noise with a fast attack and exponential fade: the raw material of clicks, flicks,
/// shakers and hi-hats. The band is set by a high-pass then a low-pass cutoff.
/// </summary>
public static class NoiseBurst
{
    private const double AttackSeconds = 0.001;

    public static void Play(MixBuffer target, int startSample, Noise noise, double decaySeconds,
        double highPassHz, double lowPassHz, float gain)
    {
        var highPass = new OnePoleFilter(highPassHz);
        var lowPass = new OnePoleFilter(lowPassHz);
        // Five time constants down is below -40 dB, quiet enough to stop.
        int length = (int)((AttackSeconds + 5.0 * decaySeconds) * SoundBank.SampleRate);
        var envelope = new Adsr(AttackSeconds, decaySeconds, 0, 0);
        for (int i = 0; i < length; i++)
        {
            double time = i / (double)SoundBank.SampleRate;
            float sample = lowPass.LowPass(highPass.HighPass(noise.Next()));
            // Fades the last fifth to exact zero so the burst ends without a step.
            double tail = Math.Min(1.0, (length - i) / (0.2 * length));
            target.Add(startSample + i, sample * (float)(envelope.Level(time, double.MaxValue) * tail) * gain);
        }
    }
}
