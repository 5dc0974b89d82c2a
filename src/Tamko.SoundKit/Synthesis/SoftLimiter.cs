namespace Tamko.SoundKit;

/// <summary>
/// The last stage of every sound: transparent below the knee, and above it bends peaks smoothly
/// towards (never onto) full scale, so a loud chord cannot clip.
/// </summary>
public static class SoftLimiter
{
    public const float Knee = 0.8f;

    public static float[] Apply(float[] samples)
    {
        const float room = 1f - Knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float magnitude = Math.Abs(x);
            if (magnitude <= Knee) continue;
            float bent = Knee + room * MathF.Tanh((magnitude - Knee) / room);
            samples[i] = MathF.CopySign(Math.Min(bent, 0.9999f), x);
        }
        return samples;
    }
}
