namespace Tamko.SoundKit;

/// <summary>A card turning over: a bright flick of noise, then a duller tap as it lands.</summary>
internal static class CardSound
{
    public static float[] Render()
    {
        var mix = new MixBuffer(0.13);
        var noise = new Noise(23);
        NoiseBurst.Play(mix, 0, noise, decaySeconds: 0.012, highPassHz: 1500, lowPassHz: 6000, gain: 0.9f);
        NoiseBurst.Play(mix, (int)(0.035 * SoundBank.SampleRate), noise, decaySeconds: 0.015, highPassHz: 300,
            lowPassHz: 2500, gain: 0.8f);
        return SoftLimiter.Apply(mix.Samples);
    }
}
