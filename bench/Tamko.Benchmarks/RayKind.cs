namespace Tamko.Benchmarks;

/// <summary>How the measured rays run through the field.</summary>
public enum RayKind
{
    /// <summary>Straight into the plane from in front, as a ray from the camera through a screen point.</summary>
    Camera,

    /// <summary>Along the plane from one side of the field to the other, unlimited reach: the grid walks a whole row of cells.</summary>
    Across,
}
