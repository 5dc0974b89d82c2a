using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Tracing;

/// <summary>
/// The touch of a sphere by the finger: runs its actions when the pointer, held down, comes onto the sphere's
/// collider. The way the pointer went since the last frame counts, not only where it is now, so a quick hand that
/// crossed the sphere between two frames has touched it. Staying on the sphere is one touch; leaving it and
/// coming back is another.
/// </summary>
public sealed class SphereTouch : Behaviour
{
    /// <summary>What a touch does (the sphere's <c>ColliderTrigger</c>, the controller's finale...).</summary>
    public List<Binding> actions = new();

    // Where the held pointer was at the end of the last frame, in world units; none when it was up.
    private Vector2? _last;
    private bool _wasOn;
    private Camera? _camera;

    protected override void OnFrame()
    {
        var frame = World.Pointer.Frame;
        // The main camera, looked up once: finding it by name walks the scene.
        if (_camera == null || _camera.Owner == null || _camera.Owner.IsDestroyed) _camera = World.MainCamera;
        var camera = _camera;
        var collider = Owner.Get<SphereCollider>();
        if (camera == null || collider == null || !collider.IsActiveAndEnabled || !frame.Held)
        {
            _last = null;
            _wasOn = false;
            return;
        }
        var c = collider.WorldCenter;
        var centre = new Vector2(c.X, c.Y);
        float r = collider.WorldRadius;
        bool touched = false;
        var from = _last;
        bool on = _wasOn;
        var path = frame.Path;
        var strokes = frame.Strokes;
        for (int k = 0; k < strokes.Count; k++)
        {
            var stroke = strokes[k];
            // A press starts a new way: the place before it belongs to an earlier stroke.
            if (stroke.Pressed)
            {
                from = null;
                on = false;
            }
            for (int i = stroke.First; i < stroke.First + stroke.Count; i++)
            {
                var w = camera.ScreenToWorld(path[i]);
                var to = new Vector2(w.X, w.Y);
                bool meets = from is { } a ? SegmentMeetsCircle(a, to, centre, r) : Vector2.Distance(to, centre) <= r;
                if (meets && !on) touched = true;
                on = Vector2.Distance(to, centre) <= r;
                from = to;
            }
        }
        _last = frame.Down ? from : null;
        _wasOn = frame.Down && on;
        if (!touched) return;
        foreach (var action in actions.ToArray()) action.Invoke();
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> comes within <paramref name="r"/> of the centre.</summary>
    public static bool SegmentMeetsCircle(Vector2 a, Vector2 b, Vector2 centre, float r)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(centre - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(a + ab * t, centre) <= r;
    }
}
