using System.Numerics;
using Tamko.Art;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// Where the keyboard finds a region of a colouring picture. Every region's rectangle is the whole picture, so
/// the focus goes by what shows of it: the ring round the part of the picture where a tap finds this region, the
/// press on a point well inside it. Both are worked out once, in the region's own space, so a picture that moves
/// or grows keeps them.
/// </summary>
public sealed class RegionSpot : Behaviour, IFocusSpot
{
    /// <summary>Steps across the picture at which it is looked at for the box.</summary>
    private const int Grid = 48;

    public TapToFill? fill;

    private bool _measured;
    private Vector3 _spot, _min, _max;

    public Vector2 Spot
    {
        get
        {
            Measure();
            var p = Owner.TransformPoint(_spot);
            return new Vector2(p.X, p.Y);
        }
    }

    public (Vector2 Min, Vector2 Max) Box
    {
        get
        {
            Measure();
            var a = Owner.TransformPoint(_min);
            var b = Owner.TransformPoint(_max);
            return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }
    }

    private void Measure()
    {
        if (_measured || fill == null || Owner.Rect == null) return;
        _measured = true;
        _spot = Owner.InverseTransformPoint(new Vector3(ColouringPicture.TouchPoint(fill, Owner), 0));
        var (min, max) = Owner.Rect.LocalBounds();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i <= Grid; i++)
            for (int j = 0; j <= Grid; j++)
            {
                var local = new Vector3(min.X + (max.X - min.X) * i / Grid, min.Y + (max.Y - min.Y) * j / Grid, 0);
                var canvas = Owner.TransformPoint(local);
                if (fill.RegionAt(new Vector2(canvas.X, canvas.Y)) != Owner) continue;
                lo = Vector2.Min(lo, new Vector2(local.X, local.Y));
                hi = Vector2.Max(hi, new Vector2(local.X, local.Y));
            }
        if (lo.X > hi.X) (lo, hi) = (min, max);
        _min = new Vector3(lo, 0);
        _max = new Vector3(hi, 0);
    }
}
