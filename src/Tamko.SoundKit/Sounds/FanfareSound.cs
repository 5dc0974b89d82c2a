namespace Tamko.SoundKit;

/// <summary>
/// The end-of-level fanfare: a triplet run up the C major chord to a held top C on soft brass,
/// with harmony, bass, drums and a sparkle of bells on the final chord.
/// </summary>
internal static class FanfareSound
{
    private static readonly Tempo Speed = new(120);

    public static float[] Render()
    {
        var mix = new MixBuffer(2.1);
        var brass = new Instrument(Waveform.Square, new Adsr(0.02, 0.3, 0.7, 0.15), gain: 0.16f, lowPassHz: 2200);
        var bass = new Instrument(Waveform.Triangle, new Adsr(0.01, 0.3, 0.6, 0.15), gain: 0.35f);
        var bells = new Instrument(Waveform.Sine, new Adsr(0.002, 0.2, 0, 0.1), gain: 0.12f, octaveMix: 0.3f);
        const double third = 1.0 / 3.0;
        brass.Play(mix, Speed, Score.Parse($"C5:{third} E5:{third} G5:{third} C6:0.75 G5:0.25 C6:1.9"));
        brass.Play(mix, Speed, Score.Parse($"G4:{third} C5:{third} E5:{third} G5:0.75 E5:0.25 G5:1.9"), velocity: 0.7f);
        brass.Play(mix, Speed, Score.Parse("E4:1.9", startBeat: 2), velocity: 0.6f);
        bass.Play(mix, Speed, Score.Parse("C3:0.75 G2:0.25 C3:1.9", startBeat: 1));
        bells.Play(mix, Speed, Score.Parse("C6:0.25 E6:0.25 G6:0.25 C7:1", startBeat: 2));

        var drums = new DrumKit(new Noise(41));
        drums.Kick(mix, Speed.ToSample(1), 0.3f);
        drums.Kick(mix, Speed.ToSample(2), 0.3f);
        drums.Cymbal(mix, Speed.ToSample(2), 0.12f);
        return SoftLimiter.Apply(mix.Samples);
    }
}
