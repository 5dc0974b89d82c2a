namespace Tamko.SoundKit;

/// <summary>A soft, woody UI click: a tiny falling blip with a breath of noise.</summary>
internal static class TapSound
{
    public static float[] Render()
    {
        var mix = new MixBuffer(0.06);
        PitchSweep.Play(mix, 0, Waveform.Sine, 900, 500, seconds: 0.05, decaySeconds: 0.008, gain: 0.5f);
        NoiseBurst.Play(mix, 0, new Noise(11), decaySeconds: 0.003, highPassHz: 1000, lowPassHz: 4000, gain: 0.6f);
        return SoftLimiter.Apply(mix.Samples);
    }
}
