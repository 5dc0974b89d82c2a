/*
 * Adds four drum sounds into a caller's MixBuffer from a given start sample, on top of what is
 * already there. Clap, hat and cymbal draw from one shared noise stream, so changing the order of
 * hits changes the random values that later ones get.
 */
namespace Tamko.SoundKit;

/// <summary>Light, soft percussion built from sweeps and noise bursts; one noise stream per kit keeps it repeatable.</summary>
public sealed class DrumKit(Noise noise)
{
    public void Kick(MixBuffer target, int start, float gain) =>
        PitchSweep.Play(target, start, Waveform.Sine, 160, 50, seconds: 0.25, decaySeconds: 0.08, gain: gain);

    public void Clap(MixBuffer target, int start, float gain)
    {
        NoiseBurst.Play(target, start, noise, decaySeconds: 0.04, highPassHz: 800, lowPassHz: 5000, gain: gain);
        PitchSweep.Play(target, start, Waveform.Triangle, 220, 180, seconds: 0.08, decaySeconds: 0.03, gain: gain * 0.5f);
    }

    /// <summary>
    /// Lasts 0.001 + 5 * 0.015 = 0.076 seconds, as NoiseBurst runs for five decay times.
    /// </summary>
    public void Hat(MixBuffer target, int start, float gain) =>
        NoiseBurst.Play(target, start, noise, decaySeconds: 0.015, highPassHz: 7000, lowPassHz: 14000, gain: gain);

    public void Cymbal(MixBuffer target, int start, float gain) =>
        NoiseBurst.Play(target, start, noise, decaySeconds: 0.3, highPassHz: 4000, lowPassHz: 12000, gain: gain);
}
