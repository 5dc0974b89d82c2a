namespace Tamko.SoundKit;

/// <summary>A bubbly pop: a quick upward glide, like a bubble bursting.</summary>
internal static class PopSound
{
    public static float[] Render()
    {
        var mix = new MixBuffer(0.08);
        PitchSweep.Play(mix, 0, Waveform.Sine, 350, 1300, seconds: 0.075, decaySeconds: 0.02, gain: 0.7f);
        PitchSweep.Play(mix, 0, Waveform.Triangle, 700, 2600, seconds: 0.05, decaySeconds: 0.015, gain: 0.12f);
        return SoftLimiter.Apply(mix.Samples);
    }
}
