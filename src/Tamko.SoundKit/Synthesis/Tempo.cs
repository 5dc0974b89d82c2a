namespace Tamko.SoundKit;

/// <summary>Converts beats to seconds and sample positions at a given speed.</summary>
public readonly record struct Tempo(double BeatsPerMinute)
{
    public double ToSeconds(double beats) => beats * 60.0 / BeatsPerMinute;

    public int ToSample(double beat) => (int)Math.Round(ToSeconds(beat) * SoundBank.SampleRate);
}
