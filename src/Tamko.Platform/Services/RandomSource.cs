using System.Globalization;

namespace Tamko.Platform.Services;

/// The one seedable random source of the game.
/// The generator is xoshiro256** seeded through SplitMix64, written out here rather than
/// System.Random so that a seed gives the same game on every runtime version.
/// Each Range/Value call takes one scripted draw when one is queued, even for an empty range,
/// so a test's script lines up with the calls it expects.
public sealed class RandomSource
{
    // 2^24 steps: every float in [0, 1] that a 24-bit mantissa can place evenly, with 1 itself included.
    private const int FloatSteps = 1 << 24;

    private readonly Queue<int> scriptedInts = new();
    private readonly Queue<float> scriptedFloats = new();
    private ulong s0;
    private ulong s1;
    private ulong s2;
    private ulong s3;

    public RandomSource(int seed)
    {
        var mix = (ulong)(uint)seed;
        s0 = SplitMix64(ref mix);
        s1 = SplitMix64(ref mix);
        s2 = SplitMix64(ref mix);
        s3 = SplitMix64(ref mix);
    }

    /// Ints and floats still queued by Script and ScriptFloats.
    public int ScriptedLeft => scriptedInts.Count + scriptedFloats.Count;

    /// Uniform in [minInclusive, maxExclusive); an empty range gives minInclusive.
    public int Range(int minInclusive, int maxExclusive)
    {
        if (scriptedInts.TryDequeue(out var draw))
        {
            var fits = maxExclusive <= minInclusive
                ? draw == minInclusive
                : draw >= minInclusive && draw < maxExclusive;
            if (!fits)
            {
                throw new InvalidOperationException(
                    $"scripted draw {draw} is outside the asked range [{minInclusive}, {maxExclusive})");
            }

            return draw;
        }

        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)NextBelow(span));
    }

    /// Uniform in [minInclusive, maxInclusive] with both ends reachable; an empty or reversed range gives minInclusive.
    public float Range(float minInclusive, float maxInclusive)
    {
        if (!float.IsFinite(minInclusive) || !float.IsFinite(maxInclusive))
        {
            throw new ArgumentOutOfRangeException(
                nameof(minInclusive), $"range [{minInclusive}, {maxInclusive}] must have finite ends");
        }

        if (scriptedFloats.TryDequeue(out var draw))
        {
            var upper = Math.Max(minInclusive, maxInclusive);
            if (!(draw >= minInclusive && draw <= upper))
            {
                throw new InvalidOperationException(string.Create(
                    CultureInfo.InvariantCulture,
                    $"scripted draw {draw} is outside the asked range [{minInclusive}, {maxInclusive}]"));
            }

            return draw;
        }

        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        var step = (long)NextBelow(FloatSteps + 1);
        if (step == 0)
        {
            return minInclusive;
        }

        if (step == FloatSteps)
        {
            return maxInclusive;
        }

        var value = (float)(minInclusive + ((double)maxInclusive - minInclusive) * step / FloatSteps);
        return Math.Clamp(value, minInclusive, maxInclusive);
    }

    /// Range(0f, 1f).
    public float Value() => Range(0f, 1f);

    /// Shuffles in place so that no element keeps its place (Sattolo's algorithm: from the last place down, each
    /// swaps with one strictly before it, which makes one cycle through them all). The fixed answer positions
    /// are shuffled this way, so no answer stays where the question was built with it. One Range(0, i) draw a
    /// place, from the last to the second.
    public void SattoloShuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// Queues draws that the next Range(int, int) calls return, in order, before any generated ones.
    public void Script(params int[] draws)
    {
        ArgumentNullException.ThrowIfNull(draws);
        foreach (var draw in draws)
        {
            scriptedInts.Enqueue(draw);
        }
    }

    /// Queues draws that the next Range(float, float) and Value calls return, in order.
    public void ScriptFloats(params float[] draws)
    {
        ArgumentNullException.ThrowIfNull(draws);
        foreach (var draw in draws)
        {
            scriptedFloats.Enqueue(draw);
        }
    }

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// Uniform in [0, bound) without modulo bias (Lemire's multiply-and-reject).
    private ulong NextBelow(ulong bound)
    {
        var high = Math.BigMul(NextUInt64(), bound, out var low);
        if (low < bound)
        {
            var threshold = (0UL - bound) % bound;
            while (low < threshold)
            {
                high = Math.BigMul(NextUInt64(), bound, out low);
            }
        }

        return high;
    }

    private ulong NextUInt64()
    {
        var result = ulong.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = ulong.RotateLeft(s3, 45);
        return result;
    }
}
