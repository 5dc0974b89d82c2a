/*
 * Turns polygons into rows of per-pixel coverage between 0 and 1. Scan collects the edges sorted
 * by their top, keeps those touching the current row in an active list, and finds where they cross
 * each sample line. The sorted crossings are walked with a winding count, AddSpan records each
 * covered stretch in a difference buffer, and a running sum turns that into the coverage handed to
 * the callback. The buffers are reused from row to row, so one instance must not run two scans at
 * once, not even from inside its own callback.
 */
using System.Numerics;

namespace Tamko.Art;

/// <summary>
/// Scanline coverage with the non-zero winding rule: each pixel row is sampled on
/// <see cref="SubRows"/> horizontal lines, and along each line the covered spans are accumulated
/// with exact horizontal extent, so each pixel gets the area share of the shape inside it.
/// One instance per render; it owns its scratch buffers.
/// </summary>
internal sealed class CoverageScanner
{
    /// <summary>
    /// Each line adds 1/16, so a shape filling the top half of a pixel row meets 8 lines and gives
    /// 0.5.
    /// </summary>
    public const int SubRows = 16;

    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Must be all zero when a row starts; Scan clears what it reads after each row.
    /// </summary>
    private readonly float[] _delta;
    private readonly float[] _coverage;
    private readonly List<Edge> _edges = [];
    private readonly List<Edge> _active = [];
    /// <summary>
    /// Runs parallel to _crossW: the same index holds one crossing's position and its winding, so
    /// the two are sorted and resized together.
    /// </summary>
    private float[] _crossX = new float[64];
    private int[] _crossW = new int[64];

    public CoverageScanner(int width, int height)
    {
        _width = width;
        _height = height;
        // A span ending at the right border writes to index width + 1, hence two spare cells.
        _delta = new float[width + 2];
        _coverage = new float[width + 1];
    }

    /// <summary>Receives the coverage of row <c>y</c> for columns [x0, x1).</summary>
    public delegate void RowHandler(int y, int x0, int x1, ReadOnlySpan<float> coverage);

    /// <summary>
    /// Rows arrive from top to bottom, and rows without coverage are skipped. The span given to the
    /// handler is a view of a reused buffer, so a handler must copy whatever it wants to keep.
    /// </summary>
    public void Scan(IEnumerable<IReadOnlyList<Vector2>> polygons, RowHandler onRow)
    {
        _edges.Clear();
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        foreach (var polygon in polygons)
        {
            for (var i = 0; i < polygon.Count; i++)
            {
                var a = polygon[i];
                // Wraps round to close the polygon. If the first point is repeated at the end, the
                // extra edge has no height and is dropped below.
                var b = polygon[(i + 1) % polygon.Count];
                // A level edge crosses no sample line and would divide by zero in the slope. The
                // sum is a short way to catch a NaN or infinity in any of the four coordinates.
                if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y))
                {
                    continue;
                }

                var (top, bottom, winding) = a.Y < b.Y ? (a, b, 1) : (b, a, -1);
                _edges.Add(new Edge(top.X, top.Y, bottom.Y, (bottom.X - top.X) / (bottom.Y - top.Y), winding));
                minY = Math.Min(minY, top.Y);
                maxY = Math.Max(maxY, bottom.Y);
            }
        }

        if (_edges.Count == 0)
        {
            return;
        }

        // Sorting by top lets next move forward only, taking in each edge once.
        _edges.Sort((p, q) => p.Y0.CompareTo(q.Y0));
        var firstRow = Math.Max(0, (int)MathF.Floor(minY));
        // May be one row past the shape; that row finds no active edges and is skipped.
        var lastRow = Math.Min(_height - 1, (int)MathF.Ceiling(maxY));
        _active.Clear();
        var next = 0;
        const float weight = 1f / SubRows;

        for (var row = firstRow; row <= lastRow; row++)
        {
            while (next < _edges.Count && _edges[next].Y0 < row + 1)
            {
                _active.Add(_edges[next++]);
            }

            // Compacts the list in place, dropping edges that ended at or above this row's top.
            var kept = 0;
            for (var i = 0; i < _active.Count; i++)
            {
                if (_active[i].Y1 > row)
                {
                    _active[kept++] = _active[i];
                }
            }

            _active.RemoveRange(kept, _active.Count - kept);
            if (_active.Count == 0)
            {
                continue;
            }

            EnsureCrossingCapacity(_active.Count);
            var spanMin = int.MaxValue;
            var spanMax = int.MinValue;

            for (var sub = 0; sub < SubRows; sub++)
            {
                // Samples the middle of each strip: row 3 starts at 3.03125 and ends at 3.96875.
                var y = row + (sub + 0.5f) * weight;
                var count = 0;
                foreach (var e in _active)
                {
                    // The top is included and the bottom is not, so a line through a vertex
                    // joining two stacked edges counts it once.
                    if (y >= e.Y0 && y < e.Y1)
                    {
                        _crossX[count] = e.XAt(y);
                        _crossW[count++] = e.Winding;
                    }
                }

                SortCrossings(count);

                var winding = 0;
                var spanStart = 0f;
                for (var i = 0; i < count; i++)
                {
                    var before = winding;
                    winding += _crossW[i];
                    // Only leaving or returning to zero bounds a span, so overlapping shapes with
                    // windings +1, +1, -1, -1 give one span, not two.
                    if (before == 0 && winding != 0)
                    {
                        spanStart = _crossX[i];
                    }
                    else if (before != 0 && winding == 0)
                    {
                        AddSpan(spanStart, _crossX[i], weight, ref spanMin, ref spanMax);
                    }
                }
            }

            if (spanMin > spanMax)
            {
                continue;
            }

            var sum = 0f;
            for (var x = spanMin; x <= spanMax; x++)
            {
                sum += _delta[x];
                _delta[x] = 0f;
                _coverage[x] = Math.Clamp(sum, 0f, 1f);
            }

            _delta[spanMax + 1] = 0f;
            // Column _width is only scratch space and is not reported.
            var end = Math.Min(spanMax + 1, _width);
            if (end > spanMin)
            {
                onRow(row, spanMin, end, _coverage.AsSpan(spanMin, end - spanMin));
            }
        }
    }

    private void AddSpan(float from, float to, float weight, ref int spanMin, ref int spanMax)
    {
        from = Math.Clamp(from, 0f, _width);
        to = Math.Clamp(to, 0f, _width);
        if (to <= from)
        {
            return;
        }

        // Difference form: a running sum over x gives each pixel the length of span inside it.
        var ia = (int)from;
        var fa = from - ia;
        // For a span from 2.25 to 5.5, cells 2, 3, 5 and 6 receive 0.75, 0.25, -0.5 and -0.5 times
        // the weight. Their running sum is 0.75, 1, 1, 0.5, 0, the length covered in each pixel.
        _delta[ia] += weight * (1 - fa);
        _delta[ia + 1] += weight * fa;
        var ib = (int)to;
        var fb = to - ib;
        _delta[ib] -= weight * (1 - fb);
        _delta[ib + 1] -= weight * fb;
        spanMin = Math.Min(spanMin, ia);
        spanMax = Math.Max(spanMax, Math.Min(ib + 1, _width));
    }

    private void SortCrossings(int count)
    {
        if (count > 16)
        {
            Array.Sort(_crossX, _crossW, 0, count);
            return;
        }

        // Most lines cross only a handful of edges, where insertion sort beats the general sort.
        for (var i = 1; i < count; i++)
        {
            var x = _crossX[i];
            var w = _crossW[i];
            var j = i;
            while (j > 0 && _crossX[j - 1] > x)
            {
                _crossX[j] = _crossX[j - 1];
                _crossW[j] = _crossW[j - 1];
                j--;
            }

            _crossX[j] = x;
            _crossW[j] = w;
        }
    }

    /// <summary>
    /// Old contents are not copied, so this may run only before a row's crossings are recorded.
    /// </summary>
    private void EnsureCrossingCapacity(int count)
    {
        if (_crossX.Length < count)
        {
            var size = Math.Max(count, _crossX.Length * 2);
            _crossX = new float[size];
            _crossW = new int[size];
        }
    }
}
