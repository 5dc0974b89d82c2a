using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Input;

/// <summary>
/// A stop of the keyboard's focus on a control that has no objects of its own there: its object's rectangle is
/// where on the parent control the focus lands, rings and presses (a dot on the pad of a dot-to-dot picture).
/// </summary>
public sealed class FocusStop : Behaviour, IFocusSpot
{
    public Vector2 Spot
    {
        get
        {
            var (min, max) = Box;
            return (min + max) / 2;
        }
    }

    public (Vector2 Min, Vector2 Max) Box
    {
        get
        {
            if (Owner.Rect == null) return (Vector2.Zero, Vector2.Zero);
            var (min, max) = Owner.Rect.LocalBounds();
            var a = Owner.TransformPoint(new Vector3(min, 0));
            var b = Owner.TransformPoint(new Vector3(max, 0));
            return (Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
        }
    }
}
