/*
 * Derives a sphere's world size from its owner's scale on each read, so the bounds and the ray
 * test share one radius.
 */
using System.Numerics;

namespace Tamko.Platform.Physics;

/// <summary>A sphere (a circle for flat objects) of <see cref="Radius"/> scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            // Abs lets a mirrored axis count by size: scale (-3, 1, 2) with radius 0.5 gives 1.5.
            var s = Vector3.Abs(Owner.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var c = WorldCenter;
        var r = new Vector3(WorldRadius);
        return (c - r, c + r);
    }

    public override float? Intersect(Vector3 origin, Vector3 direction)
    {
        var dir = Vector3.Normalize(direction);
        var oc = origin - WorldCenter;
        float b = Vector3.Dot(oc, dir);
        float c = oc.LengthSquared() - WorldRadius * WorldRadius;
        // A ray starting inside or on the sphere hits at 0, so below both roots share a sign and a
        // negative one means the sphere lies behind.
        if (c <= 0) return 0f;
        float disc = b * b - c;
        if (disc < 0) return null;
        float t = -b - MathF.Sqrt(disc);
        // Converts world distance into multiples of the direction's length: radius 0.5, centre 2
        // ahead, direction length 3 gives 1.5 / 3 = 0.5.
        return t >= 0 ? t / direction.Length() : null;
    }
}
