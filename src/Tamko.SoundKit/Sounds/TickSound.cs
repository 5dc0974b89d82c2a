namespace Tamko.SoundKit;

/// <summary>The countdown tick: a bright woodblock, sharper than the UI tap so it reads as "hurry".</summary>
internal static class TickSound
{
    public static float[] Render()
    {
        var mix = new MixBuffer(0.07);
        PitchSweep.Play(mix, 0, Waveform.Sine, 1900, 1700, seconds: 0.065, decaySeconds: 0.012, gain: 0.5f);
        PitchSweep.Play(mix, 0, Waveform.Sine, 4900, 4600, seconds: 0.03, decaySeconds: 0.005, gain: 0.15f);
        NoiseBurst.Play(mix, 0, new Noise(37), decaySeconds: 0.002, highPassHz: 3000, lowPassHz: 9000, gain: 0.5f);
        return SoftLimiter.Apply(mix.Samples);
    }
}
