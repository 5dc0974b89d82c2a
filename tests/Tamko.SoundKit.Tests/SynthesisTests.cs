/*
 * Tests the building blocks of synthesis one at a time, from note names, chords and scores to the
 * envelope, limiter, mix buffer and oscillator. Inputs are small enough to work out the expected
 * result by hand, and no state is shared between tests.
 */
namespace Tamko.SoundKit.Tests;

public class SynthesisTests
{
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.626)]
    [InlineData("F#3", 54, 184.997)]
    [InlineData("Bb5", 82, 932.328)]
    [InlineData("C6", 84, 1046.502)]
    public void Pitch_NameGivesMidiAndFrequency(string name, int midi, double hz)
    {
        Assert.Equal(midi, Pitch.MidiFromName(name));
        // A fractional third argument is a tolerance, here 0.01 Hz; a whole number, as in the
        // envelope test, means decimal places.
        Assert.Equal(hz, Pitch.FromName(name), 0.01);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void Pitch_RejectsWhatIsNotANote(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.MidiFromName(name));
    }

    [Fact]
    public void Score_PlacesEventsOneAfterAnotherAndSkipsRests()
    {
        // Starting at beat 4, C5 fills 4 to 5 and the rest moves time on to 5.5 without an event,
        // so E5 lands at 5.5 and Am at 6.
        var events = Score.Parse("C5:1 -:0.5 E5:0.5 Am:2", startBeat: 4);

        Assert.Equal(
            [new ScoreEvent("C5", 4, 1), new ScoreEvent("E5", 5.5, 0.5), new ScoreEvent("Am", 6, 2)],
            events);
    }

    [Theory]
    [InlineData("C", 4, 60, 64, 67)]
    [InlineData("Am", 3, 57, 60, 64)]
    [InlineData("F#m", 2, 42, 45, 49)]
    public void Chord_SymbolGivesItsTriad(string symbol, int octave, int root, int third, int fifth)
    {
        // A minor third lies 3 semitones above the root and a major third 4, with the fifth at 7:
        // Am from 57 gives 60 and 64.
        Chord chord = Chord.Parse(symbol, octave);

        Assert.Equal((root, third, fifth), (chord.RootMidi, chord.Third, chord.Fifth));
    }

    [Fact]
    public void Adsr_RisesFallsToSustainAndReleasesToSilence()
    {
        var envelope = new Adsr(Attack: 0.1, Decay: 0.05, Sustain: 0.5, Release: 0.2);

        // Halfway through the attack the level is 0.5. At 1.1, half the release has passed after
        // the gate, so the sustain of 0.5 has halved to 0.25; the length is gate plus release,
        // 1.2.
        Assert.Equal(0.5, envelope.Level(0.05, gate: 1), 3);
        Assert.Equal(1.0, envelope.Level(0.1, gate: 1), 3);
        Assert.Equal(0.5, envelope.Level(0.9, gate: 1), 3);
        Assert.Equal(0.25, envelope.Level(1.1, gate: 1), 3);
        Assert.Equal(0.0, envelope.Level(1.25, gate: 1));
        Assert.Equal(1.2, envelope.Length(gate: 1), 6);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f, -0.8f)]
    [InlineData(0.9f, 0.85f, 0.95f)]
    [InlineData(-3f, -1f, -0.99f)]
    [InlineData(100f, 0.99f, 1f)]
    public void SoftLimiter_LeavesQuietSamplesAndKeepsLoudOnesBelowFullScale(float input, float min, float max)
    {
        float output = SoftLimiter.Apply([input])[0];

        Assert.InRange(output, min, max);
        // InRange accepts its own bounds, so this is what rules out an output of exactly 1 for the
        // input 100.
        Assert.True(Math.Abs(output) < 1f);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void MixBuffer_WrapsPastTheEndOnlyWhenLooping(bool loops, float expectedAtStart)
    {
        var mix = new MixBuffer(4, loops);

        // Index 5 in a buffer of 4 wraps to 1 when looping; otherwise the sample is dropped
        // without an exception.
        mix.Add(5, 1f);

        Assert.Equal([0f, expectedAtStart, 0f, 0f], mix.Samples);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    public void Oscillator_CyclesAtItsFrequencyWithinFullScale(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform, 441);
        // One second of samples makes the number of cycles equal the frequency.
        var samples = Enumerable.Range(0, SoundBank.SampleRate).Select(_ => oscillator.Next()).ToArray();

        int upwardCrossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0) upwardCrossings++;
        }

        // A crossing needs a negative sample before it, so a wave starting at zero does not count
        // its first rise and gives 440.
        Assert.InRange(upwardCrossings, 440, 441);
        Assert.InRange(samples.Max(Math.Abs), 0.95f, 1.1f);
    }
}
