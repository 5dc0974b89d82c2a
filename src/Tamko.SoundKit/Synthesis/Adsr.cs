namespace Tamko.SoundKit;

/// <summary>
/// Attack-decay-sustain-release envelope, times in seconds. The decay is exponential (decay is its
/// time constant) because plucked and struck sounds fade that way; the release is linear so the
/// note reaches exact silence and can be cut off there.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Seconds from note start until silence, for a note held for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Release;

    /// <summary>Envelope level (0..1) at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public double Level(double time, double gate)
    {
        if (time < gate) return Held(time);
        double released = Release <= 0 ? 1.0 : (time - gate) / Release;
        return released >= 1.0 ? 0.0 : Held(gate) * (1.0 - released);
    }

    private double Held(double time)
    {
        if (time < Attack) return time / Attack;
        if (Decay <= 0) return Sustain;
        return Sustain + (1.0 - Sustain) * Math.Exp(-(time - Attack) / Decay);
    }
}
