/*
 * Checks that the rendered music can repeat without a noticeable join, using one buffer that the
 * tests share and only read. One test ranks the movement across the join against the movement at
 * every sample; the other compares loudness at each edge with the loudness of the whole track.
 */
namespace Tamko.SoundKit.Tests;

public class MusicLoopTests
{
    private static readonly float[] Music = SoundBank.Render("music");

    [Fact]
    public void LoopPoint_JoinsAsSmoothlyAsAnOrdinaryMomentOfTheMusic()
    {
        int n = Music.Length;
        // Wraps one step either way, so At(-1) is the last sample and At(n) the first.
        float At(int i) => Music[(i + n) % n];
        var steps = new float[n];
        var bends = new float[n];
        for (int i = 0; i < n; i++)
        {
            steps[i] = Math.Abs(At(i) - At(i - 1));
            bends[i] = Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1));
        }
        // A bend spans three samples, so both index 0 and n - 1 straddle the join. These must be
        // read before sorting moves them.
        float seamStep = steps[0], seamBend = Math.Max(bends[0], bends[n - 1]);
        Array.Sort(steps);
        Array.Sort(bends);

        // A cut note leaves a step, and a missing tail at the start leaves a kink; either stands
        // out against how the waveform moves elsewhere.
        Assert.True(seamStep <= steps[n / 2], $"Seam step {seamStep}, median step {steps[n / 2]}.");
        Assert.True(seamBend <= bends[n * 9 / 10], $"Seam bend {seamBend}, 90th percentile {bends[n * 9 / 10]}.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoopEdges_PlayAtTheUsualLevel_NotSilenceBeforeTheJump(bool atEnd)
    {
        int window = SoundBank.SampleRate / 4;
        var edge = atEnd ? Music.AsSpan(Music.Length - window) : Music.AsSpan(0, window);

        Assert.True(Rms(edge) > 0.4 * Rms(Music), $"Edge RMS {Rms(edge)}, overall {Rms(Music)}.");
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float x in samples) sum += x * x;
        return Math.Sqrt(sum / samples.Length);
    }
}
