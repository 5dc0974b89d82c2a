namespace Tamko.SoundKit;

/// <summary>The right-answer chime: a quick rising C major arpeggio on a bell, the top note ringing on.</summary>
internal static class RightSound
{
    private const double Step = 0.09;

    public static float[] Render()
    {
        var mix = new MixBuffer(0.62);
        // The lower notes are cut short so the ear (and the ringing top note) carries the rise.
        var strike = new Instrument(Waveform.Sine, new Adsr(0.003, 0.08, 0.2, 0.06), gain: 0.45f, octaveMix: 0.25f);
        var ring = new Instrument(Waveform.Sine, new Adsr(0.003, 0.25, 0.3, 0.05), gain: 0.5f, octaveMix: 0.25f);
        string[] arpeggio = ["C5", "E5", "G5"];
        for (int i = 0; i < arpeggio.Length; i++)
            strike.Play(mix, Start(i), Pitch.FromName(arpeggio[i]), gateSeconds: Step);
        ring.Play(mix, Start(arpeggio.Length), Pitch.FromName("C6"), gateSeconds: 0.28);
        return SoftLimiter.Apply(mix.Samples);
    }

    private static int Start(int step) => (int)(step * Step * SoundBank.SampleRate);
}
