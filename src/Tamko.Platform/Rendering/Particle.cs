using System.Numerics;

namespace Tamko.Platform.Rendering;

/// <summary>One particle of a burst, in the burst object's local frame.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
    public float Spin;
}
