/*
 * Renders the score's sections one after another into a single looping buffer, then passes the mix
 * through the soft limiter. Render plays each section's melody itself, hands its chords to
 * Accompany and its bars to Drums. Positions are beats counted from the start of the whole tune,
 * and Speed turns them into samples.
 */
namespace Tamko.SoundKit;

/// <summary>
/// The looping background music: tune, bouncing bass, off-beat keyboard chords and light drums at
/// 120 BPM. It is mixed into a wrapping buffer, so notes ringing past the end carry on at the start
/// and the loop has no seam.
/// </summary>
internal static class PlaygroundTune
{
    private static readonly Tempo Speed = new(120);

    public static float[] Render()
    {
        var sections = PlaygroundTuneScore.Sections;
        // The length is a whole number of sections, so the wrap lands on a bar line: 4 sections of
        // 16 beats at 120 BPM last 32 seconds.
        var mix = new MixBuffer(Speed.ToSample(sections.Length * PlaygroundTuneScore.BeatsPerSection), loops: true);
        var lead = new Instrument(Waveform.Triangle, new Adsr(0.008, 0.18, 0.45, 0.12), gain: 0.3f, octaveMix: 0.15f, lowPassHz: 3000);
        var flute = new Instrument(Waveform.Sine, new Adsr(0.04, 0.3, 0.7, 0.15), gain: 0.3f, octaveMix: 0.3f);
        var bells = new Instrument(Waveform.Sine, new Adsr(0.002, 0.15, 0, 0.1), gain: 0.08f, octaveMix: 0.4f);
        var bass = new Instrument(Waveform.Triangle, new Adsr(0.005, 0.2, 0.5, 0.06), gain: 0.32f, lowPassHz: 1200);
        var keys = new Instrument(Waveform.Triangle, new Adsr(0.005, 0.12, 0.2, 0.08), gain: 0.07f);
        var drums = new DrumKit(new Noise(53));

        for (int s = 0; s < sections.Length; s++)
        {
            TuneSection section = sections[s];
            int start = s * PlaygroundTuneScore.BeatsPerSection;
            var melody = Score.Parse(section.Melody, start);
            (section.Lyrical ? flute : lead).Play(mix, Speed, melody);
            if (section.Bells) bells.Play(mix, Speed, melody, octaves: 1);
            foreach (ScoreEvent chord in Score.Parse(section.Chords, start))
                Accompany(mix, chord, bass, keys);
            // Here bar is the beat on which the bar starts, not its index, hence the step of 4.
            for (int bar = start; bar < start + PlaygroundTuneScore.BeatsPerSection; bar += 4)
                Drums(mix, drums, bar, section.Lyrical);
        }
        return SoftLimiter.Apply(mix.Samples);
    }

    // Bass bounces root, fifth, octave, fifth; the keys answer on beats two and four.
    private static void Accompany(MixBuffer mix, ScoreEvent chordEvent, Instrument bass, Instrument keys)
    {
        Chord low = Chord.Parse(chordEvent.Symbol, 2);
        Chord mid = Chord.Parse(chordEvent.Symbol, 4);
        int first = (int)chordEvent.StartBeat;
        for (int beat = first; beat < first + (int)chordEvent.Beats; beat++)
        {
            int step = beat - first;
            // The pattern restarts with each chord, so a two-beat chord such as Em:2 gets only
            // root and fifth.
            int bassNote = step % 2 == 1 ? low.Fifth : step == 2 ? low.RootMidi + 12 : low.RootMidi;
            // Held for 0.8 of a beat, 0.4 seconds, so that repeated bass notes stay detached.
            bass.Play(mix, Speed.ToSample(beat), Pitch.FromMidi(bassNote), 0.8 * Speed.ToSeconds(1));
            // Tests the beat of the tune, not the step within the chord. Bars start on multiples
            // of four, so odd numbers are beats two and four even when a chord enters mid-bar.
            if (beat % 2 == 1)
            {
                foreach (int tone in (ReadOnlySpan<int>)[mid.RootMidi, mid.Third, mid.Fifth])
                    keys.Play(mix, Speed.ToSample(beat), Pitch.FromMidi(tone), 0.25);
            }
        }
    }

    private static void Drums(MixBuffer mix, DrumKit drums, int bar, bool light)
    {
        drums.Kick(mix, Speed.ToSample(bar), 0.35f);
        // A lyrical bar delays its second kick by half a beat and softens it.
        drums.Kick(mix, Speed.ToSample(bar + (light ? 2.5 : 2)), light ? 0.25f : 0.35f);
        if (!light) drums.Clap(mix, Speed.ToSample(bar + 1), 0.12f);
        drums.Clap(mix, Speed.ToSample(bar + 3), 0.12f);
        for (int eighth = 0; eighth < 8; eighth++)
        {
            // Odd eighths fall between the beats and are the louder ones.
            float accent = eighth % 2 == 1 ? 0.08f : 0.05f;
            drums.Hat(mix, Speed.ToSample(bar + eighth * 0.5), light ? accent * 0.6f : accent);
        }
    }
}
