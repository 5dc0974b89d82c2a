namespace Tamko.SoundKit;

/// <summary>
/// A pitched voice: an oscillator shaped by an envelope, optionally brightened with a quiet sine an
/// octave up (bell-like) and darkened by a low-pass (softer, rounder).
/// </summary>
public sealed class Instrument(Waveform waveform, Adsr envelope, float gain, float octaveMix = 0f, double lowPassHz = 0)
{
    public void Play(MixBuffer target, int startSample, double frequency, double gateSeconds, float velocity = 1f)
    {
        var tone = new Oscillator(waveform, frequency);
        var octave = new Oscillator(Waveform.Sine, frequency * 2.0);
        var filter = new OnePoleFilter(lowPassHz);
        int length = (int)(envelope.Length(gateSeconds) * SoundBank.SampleRate);
        float level = gain * velocity;
        for (int i = 0; i < length; i++)
        {
            float sample = tone.Next();
            if (octaveMix > 0f) sample += octaveMix * octave.Next();
            if (lowPassHz > 0) sample = filter.LowPass(sample);
            double env = envelope.Level(i / (double)SoundBank.SampleRate, gateSeconds);
            target.Add(startSample + i, sample * (float)env * level);
        }
    }

    /// <summary>
    /// Plays each written note (symbols are note names) at the given tempo, shifted by whole
    /// octaves if asked. Notes are held for most of their written length, so that repeated notes
    /// are heard as separate strikes.
    /// </summary>
    public void Play(MixBuffer target, Tempo tempo, IEnumerable<ScoreEvent> notes, float velocity = 1f, int octaves = 0)
    {
        double shift = Math.Pow(2.0, octaves);
        foreach (ScoreEvent note in notes)
            Play(target, tempo.ToSample(note.StartBeat), Pitch.FromName(note.Symbol) * shift,
                0.85 * tempo.ToSeconds(note.Beats), velocity);
    }
}
