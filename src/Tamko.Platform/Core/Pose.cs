using System.Numerics;

namespace Tamko.Platform.Core;

/// <summary>A visual adjustment that animations lay over an object's transform: offset, size, turn and opacity.</summary>
public readonly record struct Pose(Vector3 Offset, Vector3 Scale, float Rotation, float Alpha)
{
    public static readonly Pose Identity = new(Vector3.Zero, Vector3.One, 0f, 1f);
}
