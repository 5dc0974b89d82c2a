namespace Tamko.SoundKit;

/// <summary>A short, friendly beep; the square is low-passed so it is round rather than harsh.</summary>
internal static class BeepSound
{
    public static float[] Render()
    {
        var mix = new MixBuffer(0.16);
        var voice = new Instrument(Waveform.Square, new Adsr(0.005, 0.08, 0.5, 0.05), gain: 0.4f, lowPassHz: 1800);
        voice.Play(mix, 0, Pitch.FromName("A5"), gateSeconds: 0.1);
        return SoftLimiter.Apply(mix.Samples);
    }
}
