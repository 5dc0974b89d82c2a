using System.Numerics;

namespace Tamko.Platform.Physics;

/// <summary>A box, axis-aligned in world space, of <see cref="Size"/> scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size of the box in the object's local units; a zero depth still catches rays and contacts.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var c = WorldCenter;
        var s = Owner.LossyScale;
        var half = Vector3.Abs(new Vector3(Size.X * s.X, Size.Y * s.Y, Size.Z * s.Z)) / 2f;
        return (c - half, c + half);
    }

    public override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var (min, max) = WorldBounds();
        float tMin = 0f, tMax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
