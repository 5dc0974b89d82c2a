namespace Tamko.SoundKit.Tests;

public class RightChimeTests
{
    [Fact]
    public void Right_RisesInPitchFromStartToEnd()
    {
        float[] samples = SoundBank.Render("right");
        int third = samples.Length / 3;

        double early = CrossingsPerSecond(samples.AsSpan(0, third));
        double late = CrossingsPerSecond(samples.AsSpan(2 * third));

        // The arpeggio climbs from C5 to C6, so the tone at the end should be close to an octave up.
        Assert.True(late > 1.4 * early, $"Crossings per second: early {early:F0}, late {late:F0}.");
    }

    private static double CrossingsPerSecond(ReadOnlySpan<float> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        }
        return crossings * (double)SoundBank.SampleRate / samples.Length;
    }
}
