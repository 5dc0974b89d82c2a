namespace Tamko.SoundKit;

/// <summary>
/// The wrong-answer sound: a soft cartoon "boing" sagging downwards with a wobble. Triangle and
/// sine only, no harsh buzz, so a mistake never sounds like a punishment.
/// </summary>
internal static class WrongSound
{
    public static float[] Render()
    {
        var mix = new MixBuffer(0.42);
        PitchSweep.Play(mix, 0, Waveform.Triangle, 330, 190, seconds: 0.4, decaySeconds: 0.25, gain: 0.45f,
            wobbleHz: 9, wobbleDepth: 0.05);
        PitchSweep.Play(mix, 0, Waveform.Sine, 165, 95, seconds: 0.4, decaySeconds: 0.25, gain: 0.3f,
            wobbleHz: 9, wobbleDepth: 0.05);
        return SoftLimiter.Apply(mix.Samples);
    }
}
