using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Physics;

/// <summary>
/// A shape for contacts and ray casts, in the coordinates of its object (canvas pixels for user-interface
/// objects, world units for others). Switching it off takes it out of both.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Centre of the shape in the object's local frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Axis-aligned bounds in world coordinates (rotation ignored).</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();

    /// <summary>Distance along the ray to the first point of the shape, or null when the ray misses.</summary>
    public abstract float? Intersect(Vector3 origin, Vector3 direction);

    public bool Overlaps(Collider other)
    {
        if (this is SphereCollider a && other is SphereCollider b)
        {
            float r = a.WorldRadius + b.WorldRadius;
            return Vector3.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
        }
        var (amin, amax) = WorldBounds();
        var (bmin, bmax) = other.WorldBounds();
        if (this is SphereCollider s) return SphereBox(s, bmin, bmax);
        if (other is SphereCollider t) return SphereBox(t, amin, amax);
        return amin.X <= bmax.X && amax.X >= bmin.X && amin.Y <= bmax.Y && amax.Y >= bmin.Y && amin.Z <= bmax.Z && amax.Z >= bmin.Z;
    }

    private static bool SphereBox(SphereCollider s, Vector3 min, Vector3 max)
    {
        var c = s.WorldCenter;
        var closest = Vector3.Clamp(c, min, max);
        return Vector3.DistanceSquared(c, closest) <= s.WorldRadius * s.WorldRadius;
    }

    public Vector3 WorldCenter => Owner.TransformPoint(Center);

    protected internal override void OnEnabled() => World.Physics.Register(this);
    protected internal override void OnDisabled() => World.Physics.Unregister(this);
}
