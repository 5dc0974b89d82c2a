using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// What changed on screen since the last frame: every thing a frame draws is written down with a hash of how it
/// looks (its picture, colours, text, place and turn) and its box in window pixels; where a thing is new, gone,
/// or looks different, its old and new boxes need drawing again, unless something opaque drawn after it hid
/// that box wholly (a panel over the menu: what moves under it shows nowhere). The boxes are merged into a few
/// rectangles, or into the whole window when they would cover most of it anyway.
/// </summary>
public sealed class FrameChanges
{
    /// <summary>More rectangles than this are merged, the nearest together first, until there are this many.</summary>
    private const int MostRectangles = 4;

    /// <summary>Changes covering more than this share of the window redraw all of it.</summary>
    private const float MostOfTheWindow = 0.6f;

    private Dictionary<(object Thing, int Part), (int Hash, Rectangle Box, int Turn)> _now = new();
    private Dictionary<(object Thing, int Part), (int Hash, Rectangle Box, int Turn)> _before = new();

    /// <summary>The window pixels each frame's opaque things paint over wholly, with their turns in the frame.</summary>
    private List<(int Turn, Rectangle Box)> _nowCovers = new();
    private List<(int Turn, Rectangle Box)> _beforeCovers = new();
    private readonly List<Rectangle> _dirty = new();
    private bool _all = true;

    /// <summary>The share of the window the last frame drew again, 0 (nothing changed) to 1.</summary>
    public float ChangedShare { get; private set; } = 1f;

    /// <summary>Starts writing down a frame; the one before is kept to compare with.</summary>
    public void Begin()
    {
        (_now, _before) = (_before, _now);
        (_nowCovers, _beforeCovers) = (_beforeCovers, _nowCovers);
        _now.Clear();
        _nowCovers.Clear();
    }

    /// <summary>
    /// One thing drawn, in the order they are drawn: <paramref name="part"/> tells apart the things one object
    /// draws. <paramref name="cover"/>, when given, is the window pixels it paints wholly opaque, hiding what was
    /// drawn before it there; whether it has one must be part of its <paramref name="hash"/>, so that a cover
    /// that goes or comes redraws its box.
    /// </summary>
    public void Add(object thing, int part, int hash, Rectangle box, Rectangle? cover = null)
    {
        int turn = _now.Count;
        _now[(thing, part)] = (hash, box, turn);
        if (cover is { Width: > 0, Height: > 0 } c) _nowCovers.Add((turn, c));
    }

    /// <summary>The next frame is drawn whole (a new scene, a picture that arrived, a new window size).</summary>
    public void Forget() => _all = true;

    /// <summary>
    /// The share of the window covered by what changed in the last frame, 0 to 1, even when the frame was drawn
    /// whole for another reason (a picture arrived from a worker): how much moves on screen, which the frame
    /// pace follows.
    /// </summary>
    public float MovingShare { get; private set; } = 1f;

    /// <summary>
    /// The rectangles of <paramref name="window"/> to draw again; empty when nothing changed. <paramref name="whole"/>
    /// says the whole window is to be drawn. The list is reused.
    /// </summary>
    public IReadOnlyList<Rectangle> Dirty(Rectangle window, out bool whole)
    {
        _dirty.Clear();
        bool forced = _all;
        _all = false;
        foreach (var (key, now) in _now)
        {
            if (_before.TryGetValue(key, out var before))
            {
                if (before.Hash == now.Hash && Same(before.Box, now.Box)) continue;
                Mark(before.Box, window, before.Turn, _beforeCovers);
            }
            Mark(now.Box, window, now.Turn, _nowCovers);
        }
        foreach (var (key, before) in _before)
            if (!_now.ContainsKey(key)) Mark(before.Box, window, before.Turn, _beforeCovers);
        Merge();
        float windowArea = window.Width * window.Height;
        float area = 0;
        foreach (var r in _dirty) area += r.Width * r.Height;
        MovingShare = windowArea > 0 ? Math.Min(1f, area / windowArea) : 1f;
        whole = forced || area > MostOfTheWindow * windowArea;
        if (whole)
        {
            _dirty.Clear();
            _dirty.Add(window);
        }
        float drawn = 0;
        foreach (var r in _dirty) drawn += r.Width * r.Height;
        ChangedShare = windowArea > 0 ? Math.Min(1f, drawn / windowArea) : 1f;
        return _dirty;
    }

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    /// <summary>
    /// A box to draw again, grown to whole pixels (and one more for the soft edges), cut to the window; none when
    /// a cover drawn after it in its own frame (<paramref name="turn"/>, <paramref name="covers"/>) hid it all.
    /// </summary>
    private void Mark(Rectangle box, Rectangle window, int turn, List<(int Turn, Rectangle Box)> covers)
    {
        float x0 = MathF.Max(window.X, MathF.Floor(box.X) - 1), y0 = MathF.Max(window.Y, MathF.Floor(box.Y) - 1);
        float x1 = MathF.Min(window.X + window.Width, MathF.Ceiling(box.X + box.Width) + 1);
        float y1 = MathF.Min(window.Y + window.Height, MathF.Ceiling(box.Y + box.Height) + 1);
        if (x1 <= x0 || y1 <= y0) return;
        var grown = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        for (int i = 0; i < covers.Count; i++)
            if (covers[i].Turn > turn && Inside(grown, covers[i].Box)) return;
        _dirty.Add(grown);
    }

    private static bool Inside(Rectangle inner, Rectangle outer)
        => inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// Overlapping rectangles become the box around them where that box is no bigger than the two together
    /// (the old and new places of a thing that moved a little); two that only touch at a corner stay two, their
    /// overlap drawn twice, rather than one box over much that did not change (a hand at a button's corner and
    /// a picture above the button). Past <see cref="MostRectangles"/>, the ones nearest together are merged too.
    /// </summary>
    private void Merge()
    {
        if (_dirty.Count > 8 * MostRectangles) Enclose();
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < _dirty.Count && !merged; i++)
                for (int j = i + 1; j < _dirty.Count; j++)
                {
                    if (!Overlap(_dirty[i], _dirty[j]) || Area(Around(_dirty[i], _dirty[j])) > Area(_dirty[i]) + Area(_dirty[j])) continue;
                    _dirty[i] = Around(_dirty[i], _dirty[j]);
                    _dirty.RemoveAt(j);
                    merged = true;
                    break;
                }
        }
        while (_dirty.Count > MostRectangles) MergeCheapest();
    }

    /// <summary>
    /// Merges the two rectangles whose box together adds the least area (two far corners of the window stay two
    /// rectangles, instead of one box around most of it).
    /// </summary>
    private void MergeCheapest()
    {
        int bestI = 0, bestJ = 1;
        float best = float.MaxValue;
        for (int i = 0; i < _dirty.Count; i++)
            for (int j = i + 1; j < _dirty.Count; j++)
            {
                var around = Around(_dirty[i], _dirty[j]);
                float added = Area(around) - Area(_dirty[i]) - Area(_dirty[j]);
                if (added < best) { best = added; bestI = i; bestJ = j; }
            }
        _dirty[bestI] = Around(_dirty[bestI], _dirty[bestJ]);
        _dirty.RemoveAt(bestJ);
    }

    private void Enclose()
    {
        var all = _dirty[0];
        for (int i = 1; i < _dirty.Count; i++) all = Around(all, _dirty[i]);
        _dirty.Clear();
        _dirty.Add(all);
    }

    private static float Area(Rectangle r) => r.Width * r.Height;

    private static bool Overlap(Rectangle a, Rectangle b)
        => a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static Rectangle Around(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
