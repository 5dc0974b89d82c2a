namespace Tamko.SoundKit;

/// <summary>A one-pole smoothing filter: gentle 6 dB/octave low-pass, and its complement as high-pass.</summary>
public sealed class OnePoleFilter
{
    private readonly float _coefficient;
    private float _state;

    public OnePoleFilter(double cutoffHz)
    {
        _coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / SoundBank.SampleRate));
    }

    public float LowPass(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
