namespace Tamko.Desktop.Rendering;

/// <summary>
/// The sizes each picture has been made at (a picture being the same art, region, look and tile), so that a
/// frame that wants a size not made yet can draw the nearest one made meanwhile.
/// </summary>
internal sealed class ArtSizes
{
    /// <summary>Sizes a picture's list has room for beyond those it has, made when a scene changes: a pulse's or a zoom's steps.</summary>
    private const int SizesAhead = 4;

    private readonly Dictionary<ArtRequest, List<ArtRequest>> _made = new();

    /// <summary>The request with its sizes taken out: what every size of one picture shares.</summary>
    private static ArtRequest Picture(ArtRequest r) => r with { Width = 0, Height = 0, SourceWidth = 0, SourceHeight = 0, OutlineQuarters = 0 };

    public void Added(ArtRequest request)
    {
        var key = Picture(request);
        if (!_made.TryGetValue(key, out var sizes)) _made[key] = sizes = new List<ArtRequest>(2 * SizesAhead);
        sizes.Add(request);
    }

    public void Removed(ArtRequest request)
    {
        var key = Picture(request);
        if (!_made.TryGetValue(key, out var sizes)) return;
        sizes.Remove(request);
        if (sizes.Count == 0) _made.Remove(key);
    }

    public void Clear() => _made.Clear();

    /// <summary>
    /// A new scene: room is made for <paramref name="more"/> more pictures, and in every picture's list for
    /// <see cref="SizesAhead"/> more sizes, so that the sizes made while the scene runs grow no table.
    /// </summary>
    public void MakeRoom(int more)
    {
        TableRoom.Make(_made, more);
        foreach (var sizes in _made.Values) sizes.EnsureCapacity(sizes.Count + SizesAhead);
    }

    /// <summary>The made size of the same picture nearest to the one asked for; false when none is made.</summary>
    public bool TryNearest(ArtRequest request, out ArtRequest nearest)
    {
        nearest = default;
        if (!_made.TryGetValue(Picture(request), out var sizes) || sizes.Count == 0) return false;
        float best = float.MaxValue;
        foreach (var s in sizes)
        {
            float off = MathF.Abs(MathF.Log(s.Width / (float)Math.Max(1, request.Width))) + MathF.Abs(MathF.Log(s.Height / (float)Math.Max(1, request.Height)));
            if (off < best) { best = off; nearest = s; }
        }
        return true;
    }
}
