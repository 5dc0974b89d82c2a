namespace Tamko.Desktop.Rendering;

/// <summary>
/// Rounds pixel sizes up to a few fixed steps, so that a picture or font made for one step serves every size
/// near it: an object that grows in an animation or a window that is dragged larger makes a handful of new
/// textures, not one per frame, and each is drawn at most a few percent smaller than it was made.
/// </summary>
public static class SizeBuckets
{
    private const int Exact = 16;
    private const float Step = 1.06f;
    public const int Largest = 4096;

    public static int Bucket(float pixels)
    {
        if (!(pixels > 1)) return 1;
        if (pixels <= Exact) return (int)MathF.Ceiling(pixels - 1e-3f);
        int steps = (int)MathF.Ceiling(MathF.Log(pixels / Exact) / MathF.Log(Step) - 1e-4f);
        return Math.Min(Largest, (int)MathF.Ceiling(Exact * MathF.Pow(Step, steps) - 1e-3f));
    }
}
