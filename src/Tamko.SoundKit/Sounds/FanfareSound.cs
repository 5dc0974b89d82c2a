namespace Tamko.SoundKit;

/// <summary>
/// The end-of-level fanfare: a triplet run up the C major chord to a held top C on soft brass,
/// with harmony, bass, drums and a sparkle of bells on the final chord.
/// </summary>
internal static class FanfareSound
{
    // 180 BPM so the opening triplet falls on half beats and the score stays in plain decimals.
    private static readonly Tempo Speed = new(180);

    public static float[] Render()
    {
        var mix = new MixBuffer(2.1);
        var brass = new Instrument(Waveform.Square, new Adsr(0.02, 0.3, 0.7, 0.15), gain: 0.16f, lowPassHz: 2200);
        var bass = new Instrument(Waveform.Triangle, new Adsr(0.01, 0.3, 0.6, 0.15), gain: 0.35f);
        var bells = new Instrument(Waveform.Sine, new Adsr(0.002, 0.2, 0, 0.1), gain: 0.12f, octaveMix: 0.3f);
        brass.Play(mix, Speed, Score.Parse("C5:0.5 E5:0.5 G5:0.5 C6:1.125 G5:0.375 C6:2.85"));
        brass.Play(mix, Speed, Score.Parse("G4:0.5 C5:0.5 E5:0.5 G5:1.125 E5:0.375 G5:2.85"), velocity: 0.7f);
        brass.Play(mix, Speed, Score.Parse("E4:2.85", startBeat: 3), velocity: 0.6f);
        bass.Play(mix, Speed, Score.Parse("C3:1.125 G2:0.375 C3:2.85", startBeat: 1.5));
        bells.Play(mix, Speed, Score.Parse("C6:0.375 E6:0.375 G6:0.375 C7:1.5", startBeat: 3));

        var drums = new DrumKit(new Noise(41));
        drums.Kick(mix, Speed.ToSample(1.5), 0.3f);
        drums.Kick(mix, Speed.ToSample(3), 0.3f);
        drums.Cymbal(mix, Speed.ToSample(3), 0.12f);
        return SoftLimiter.Apply(mix.Samples);
    }
}
