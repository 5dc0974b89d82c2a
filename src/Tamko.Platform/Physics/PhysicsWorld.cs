using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Physics;

/// <summary>
/// Contacts and ray casts over the switched-on colliders of active objects. Contacts are looked for once a
/// frame between the colliders of objects that carry a <see cref="Body"/> and all others; the spatial grid is
/// rebuilt at most once a frame, when a query needs it.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly HashSet<Collider> _colliders = new();
    private HashSet<(Collider, Collider)> _touching = new();
    private HashSet<(Collider, Collider)>? _spare = new();
    private readonly List<Collider> _moving = new();
    private readonly SpatialGrid _grid = new();
    private long _gridFrame = -1;

    internal PhysicsWorld(World world) => _world = world;

    public int ColliderCount => _colliders.Count;

    internal void Register(Collider c) { _colliders.Add(c); _gridFrame = -1; }

    internal void Unregister(Collider c)
    {
        _colliders.Remove(c);
        _touching.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
        _gridFrame = -1;
    }

    internal void Forget(IEnumerable<SceneObject> objects)
    {
        foreach (var o in objects)
            foreach (var c in o.GetAll<Collider>())
                Unregister(c);
    }

    private void EnsureGrid()
    {
        if (_gridFrame == _world.Clock.FrameCount) return;
        _grid.Rebuild(_colliders);
        _gridFrame = _world.Clock.FrameCount;
    }

    /// <summary>Call after moving colliders within a frame, before a ray cast that must see the new places.</summary>
    public void Invalidate() => _gridFrame = -1;

    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << c.Owner.Layer)) != 0;

    internal void DetectContacts()
    {
        // The lists and sets are kept between frames, so a frame with nothing new allocates nothing.
        var moving = _moving;
        moving.Clear();
        foreach (var c in _colliders)
            if (c.Owner.Get<Body>() is { Enabled: true }) moving.Add(c);
        if (moving.Count == 0) { _touching.Clear(); return; }
        // A few moving pieces are cheaper to test against every collider than to rebuild the grid, which costs
        // about as much per collider as several overlap tests; only a crowded field is worth the grid.
        bool useGrid = (long)moving.Count * _colliders.Count > BruteForcePairs;
        if (useGrid)
        {
            Invalidate();
            EnsureGrid();
        }
        // A contact handler could look for contacts again; that inner look then takes a set of its own.
        var now = _spare ?? new HashSet<(Collider, Collider)>();
        _spare = null;
        now.Clear();
        foreach (var a in moving)
        {
            var (min, max) = a.WorldBounds();
            if (useGrid)
                foreach (var b in _grid.Near(min, max)) AddIfTouching(now, a, b);
            else
                foreach (var b in _colliders) AddIfTouching(now, a, b);
        }
        foreach (var pair in now)
        {
            if (_touching.Contains(pair)) continue;
            Notify(pair.Item1, pair.Item2);
            Notify(pair.Item2, pair.Item1);
        }
        _spare = _touching;
        _spare.Clear();
        _touching = now;
    }

    private static void AddIfTouching(HashSet<(Collider, Collider)> touching, Collider a, Collider b)
    {
        if (b != a && b.Owner != a.Owner && a.Overlaps(b)) touching.Add(Order(a, b));
    }

    private static (Collider, Collider) Order(Collider a, Collider b)
        => a.Owner.Id < b.Owner.Id || (a.Owner.Id == b.Owner.Id && a.GetHashCode() < b.GetHashCode()) ? (a, b) : (b, a);

    private void Notify(Collider own, Collider other)
    {
        if (!own.IsActiveAndEnabled || !other.IsActiveAndEnabled) return;
        var contact = new Contact(own, other);
        foreach (var b in own.Owner.Behaviours.ToArray())
            if (b is IContactHandler h && b.IsActiveAndEnabled)
                _world.Guard(b, "contact", () => h.OnContactBegin(contact));
    }

    /// <summary>The nearest collider on the given layers that a ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        if (direction == Vector3.Zero) return false;
        var dir = Vector3.Normalize(direction);
        EnsureGrid();
        float best = float.MaxValue;
        foreach (var c in _grid.AlongRay(origin, dir, Math.Min(maxDistance, 1e6f)))
        {
            if (!InMask(c, layerMask) || !c.IsActiveAndEnabled) continue;
            var t = c.Intersect(origin, dir);
            if (t is float d && d <= maxDistance && d < best)
            {
                best = d;
                hit = new RayHit(c, d, origin + dir * d);
            }
        }
        return best < float.MaxValue;
    }

    /// <summary>A ray from the main camera through a screen point.</summary>
    public bool RaycastFromScreen(Vector2 screen, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        var camera = _world.MainCamera;
        if (camera == null) return false;
        var (origin, direction) = camera.ScreenToRay(screen);
        return Raycast(origin, direction, maxDistance, layerMask, out hit);
    }

    public const int AllLayers = ~0;

    /// <summary>Up to this many body-collider pairs, contacts are found by testing every pair.</summary>
    internal const long BruteForcePairs = 40_000;
}
