using System.Numerics;

namespace Tamko.Platform.Physics;

/// <summary>
/// A uniform grid over x and y that buckets colliders by their bounds, so a contact query or a ray looks only
/// at the colliders in the cells it passes instead of at all of them.
/// </summary>
internal sealed class SpatialGrid
{
    private readonly Dictionary<(int, int), List<Collider>> _cells = new();
    private float _cell = 1f;
    private Vector2 _lo, _hi; // how far the colliders kept in cells reach
    private readonly HashSet<Collider> _alongRay = new(); // filled anew by each ray, so rays allocate nothing
    private readonly HashSet<Collider> _near = new(); // filled anew by each look around a box, the same way

    public void Rebuild(IReadOnlyCollection<Collider> colliders)
    {
        _cells.Clear();
        _lo = new Vector2(float.MaxValue);
        _hi = new Vector2(float.MinValue);
        if (colliders.Count == 0) return;
        // Cells about twice the typical collider size keep both buckets and ray walks short.
        var sizes = colliders.Select(c => { var (mn, mx) = c.WorldBounds(); return MathF.Max(mx.X - mn.X, mx.Y - mn.Y); })
            .Where(s => s > 0).OrderBy(s => s).ToList();
        _cell = sizes.Count == 0 ? 1f : MathF.Max(sizes[sizes.Count / 2] * 2f, 1e-3f);
        foreach (var c in colliders)
        {
            var (min, max) = c.WorldBounds();
            var (x0, y0) = CellOf(min);
            var (x1, y1) = CellOf(max);
            // A huge collider goes into a bounded number of cells; the rest find it through the overflow list.
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > 4096) { Bucket((int.MinValue, int.MinValue)).Add(c); continue; }
            _lo = Vector2.Min(_lo, new Vector2(min.X, min.Y));
            _hi = Vector2.Max(_hi, new Vector2(max.X, max.Y));
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                    Bucket((x, y)).Add(c);
        }
    }

    private List<Collider> Bucket((int, int) key)
    {
        if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<Collider>();
        return list;
    }

    private (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / _cell), (int)MathF.Floor(p.Y / _cell));

    /// <summary>
    /// Colliders whose cells touch the box (may include ones that do not overlap it). The set is the grid's own and
    /// is refilled by the next call: read it before looking around another box.
    /// </summary>
    public HashSet<Collider> Near(Vector3 min, Vector3 max)
    {
        var found = _near;
        found.Clear();
        var (x0, y0) = CellOf(min);
        var (x1, y1) = CellOf(max);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                if (_cells.TryGetValue((x, y), out var list)) AddAll(found, list);
        if (_cells.TryGetValue((int.MinValue, int.MinValue), out var big)) AddAll(found, big);
        return found;
    }

    /// <summary>
    /// Colliders in the cells that a ray segment passes, walking the cells in order (a 2D DDA). The set is the
    /// grid's own and is refilled by the next ray: read it before casting another.
    /// </summary>
    public HashSet<Collider> AlongRay(Vector3 origin, Vector3 direction, float length)
    {
        var found = _alongRay;
        found.Clear();
        if (_cells.TryGetValue((int.MinValue, int.MinValue), out var big)) AddAll(found, big);
        if (!ClipToCells(ref origin, direction, ref length)) return found;
        var dir = new Vector2(direction.X, direction.Y) * length;
        var (cx, cy) = CellOf(origin);
        float dlen = dir.Length();
        if (dlen < _cell * 1e-3f)
        {
            if (_cells.TryGetValue((cx, cy), out var only)) AddAll(found, only);
            return found;
        }
        float ox = origin.X / _cell, oy = origin.Y / _cell;
        float dx = dir.X / _cell, dy = dir.Y / _cell;
        int stepX = Math.Sign(dx), stepY = Math.Sign(dy);
        float tMaxX = dx != 0 ? ((stepX > 0 ? MathF.Floor(ox) + 1 : MathF.Floor(ox)) - ox) / dx : float.MaxValue;
        float tMaxY = dy != 0 ? ((stepY > 0 ? MathF.Floor(oy) + 1 : MathF.Floor(oy)) - oy) / dy : float.MaxValue;
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tDeltaY = dy != 0 ? MathF.Abs(1f / dy) : float.MaxValue;
        for (int guard = 0; guard < 100_000; guard++)
        {
            if (_cells.TryGetValue((cx, cy), out var list)) AddAll(found, list);
            if (tMaxX > 1f && tMaxY > 1f) break;
            if (tMaxX < tMaxY) { cx += stepX; tMaxX += tDeltaX; }
            else { cy += stepY; tMaxY += tDeltaY; }
        }
        return found;
    }

    // HashSet.UnionWith would box the list's enumerator: a ray would allocate for every cell it looks at.
    private static void AddAll(HashSet<Collider> set, List<Collider> list)
    {
        for (int i = 0; i < list.Count; i++) set.Add(list[i]);
    }

    /// <summary>
    /// Shortens a ray segment to the part that crosses the occupied cells (false: it crosses none), so that a ray
    /// from far away or of unlimited reach walks no empty cells and cannot run out of steps before it arrives.
    /// </summary>
    private bool ClipToCells(ref Vector3 origin, Vector3 direction, ref float length)
    {
        if (_lo.X > _hi.X) return false;
        float enter = 0f, exit = length;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = _lo[axis] - _cell, hi = _hi[axis] + _cell;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        origin += direction * enter;
        length = exit - enter;
        return true;
    }
}
