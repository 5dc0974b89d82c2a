namespace Tamko.SoundKit;

/// <summary>A phase-accumulating tone generator; frequency may change between samples for sweeps.</summary>
public sealed class Oscillator
{
    private readonly Waveform _waveform;
    private double _phase;

    public Oscillator(Waveform waveform, double frequency)
    {
        _waveform = waveform;
        Frequency = frequency;
    }

    public double Frequency { get; set; }

    /// <summary>Returns the current sample (-1..1) and advances one sample.</summary>
    public float Next()
    {
        double step = Frequency / SoundBank.SampleRate;
        double value = _waveform switch
        {
            Waveform.Sine => Math.Sin(2.0 * Math.PI * _phase),
            // Starts at zero and rises, like the sine, so notes begin without a click.
            Waveform.Triangle => _phase < 0.25 ? 4.0 * _phase : _phase < 0.75 ? 2.0 - 4.0 * _phase : 4.0 * _phase - 4.0,
            _ => Square(step),
        };
        _phase += step;
        if (_phase >= 1.0) _phase -= 1.0;
        return (float)value;
    }

    // A naive square buzzes with aliasing at high notes; the polyBLEP correction rounds off each
    // edge over one sample, which is enough band-limiting for short game sounds.
    private double Square(double step)
    {
        double value = _phase < 0.5 ? 1.0 : -1.0;
        value += PolyBlep(_phase, step);
        value -= PolyBlep((_phase + 0.5) % 1.0, step);
        return value;
    }

    private static double PolyBlep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
