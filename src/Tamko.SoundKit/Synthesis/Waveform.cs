namespace Tamko.SoundKit;

/// <summary>The basic tone shapes the oscillator can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
}
