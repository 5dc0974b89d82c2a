using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// The outline that shapes drawn inside <see cref="Picture.Clip"/> stay within: a path placed by its transform, and
/// inside the clip around it, if any. Shapes share one clip object, so a render makes its mask once.
/// </summary>
public sealed class Clip
{
    public Clip(VectorPath path, Matrix3x2 transform, Clip? outer)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        Transform = transform;
        Outer = outer;
    }

    public VectorPath Path { get; }

    public Matrix3x2 Transform { get; }

    public Clip? Outer { get; }

    /// <summary>This clip moved by <paramref name="transform"/> and set inside <paramref name="around"/>.</summary>
    public Clip Placed(Matrix3x2 transform, Clip? around) =>
        new(Path, Transform * transform, Outer is null ? around : Outer.Placed(transform, around));
}
