using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Animation;

/// <summary>The pose of each motion kind at a time into it; the same sums wherever a motion plays.</summary>
public static class Motion
{
    /// <param name="kind">which motion</param>
    /// <param name="t">seconds since it started</param>
    /// <param name="duration">its length in seconds</param>
    /// <param name="strength">size of the motion: canvas pixels for moves, a fraction for size changes</param>
    public static Pose Sample(MotionKind kind, float t, float duration, float strength)
    {
        float u = duration > 0 ? Math.Clamp(t / duration, 0f, 1f) : 1f;
        switch (kind)
        {
            case MotionKind.Shake:
                return Pose.Identity with { Offset = new Vector3(MathF.Sin(u * MathF.PI * 8f) * strength * (1f - u), 0, 0) };
            case MotionKind.Pop:
                {
                    float s = 1f + strength * MathF.Sin(u * MathF.PI);
                    return Pose.Identity with { Scale = new Vector3(s, s, 1) };
                }
            case MotionKind.Pulse:
                {
                    float s = 1f + strength * 0.5f * (1f - MathF.Cos(t / Math.Max(duration, 0.01f) * MathF.PI * 2f));
                    return Pose.Identity with { Scale = new Vector3(s, s, 1) };
                }
            case MotionKind.FadeOut:
                return Pose.Identity with { Alpha = 1f - u };
            case MotionKind.FadeIn:
                return Pose.Identity with { Alpha = u };
            case MotionKind.Bounce:
                return Pose.Identity with { Offset = new Vector3(0, MathF.Sin(u * MathF.PI) * strength, 0) };
            default:
                return Pose.Identity;
        }
    }

    /// <summary>Two poses applied one after the other.</summary>
    public static Pose Combine(Pose a, Pose b)
        => new(a.Offset + b.Offset, a.Scale * b.Scale, a.Rotation + b.Rotation, a.Alpha * b.Alpha);
}
