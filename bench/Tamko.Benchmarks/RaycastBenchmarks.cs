using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tamko.Platform.Physics;

namespace Tamko.Benchmarks;

/// <summary>
/// The nearest hit of a ray among N boxes: the physics world's grid against testing every collider. Each
/// invocation casts <see cref="RayCount"/> rays, so the reported time is per ray.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private const int RayCount = 64;

    private ColliderField _field = null!;
    private PhysicsWorld _physics = null!;
    private (Vector3 Origin, Vector3 Direction)[] _rays = null!;

    [Params(100, 1_000, 5_000)]
    public int Colliders { get; set; }

    [Params(RayKind.Camera, RayKind.Across)]
    public RayKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _field = ColliderField.Create(Colliders, seed: 7);
        _physics = _field.World.Physics;
        var random = new Random(11);
        float side = _field.Side;
        _rays = new (Vector3, Vector3)[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            float x = (float)random.NextDouble() * side, y = (float)random.NextDouble() * side;
            _rays[i] = Kind == RayKind.Camera
                ? (new Vector3(x, y, -10f), Vector3.UnitZ)
                : (new Vector3(-5f, y, 0f), Vector3.Normalize(new Vector3(1f, ((float)random.NextDouble() - 0.5f) * 0.2f, 0f)));
        }
        // The baseline must find what the grid finds, or the ratio compares different work.
        foreach (var (origin, direction) in _rays)
        {
            bool gridHit = _physics.Raycast(origin, direction, float.PositiveInfinity, PhysicsWorld.AllLayers, out var hit);
            var brute = Nearest(origin, direction);
            if (gridHit != (brute != null) || (gridHit && hit.Collider != brute))
                throw new InvalidOperationException($"grid and brute force disagree on the ray from {origin} towards {direction}");
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = RayCount)]
    public int BruteForce()
    {
        int hits = 0;
        foreach (var (origin, direction) in _rays)
            if (Nearest(origin, direction) != null) hits++;
        return hits;
    }

    /// <summary>Rays after the first of a frame: the grid is already built.</summary>
    [Benchmark(OperationsPerInvoke = RayCount)]
    public int Grid()
    {
        int hits = 0;
        foreach (var (origin, direction) in _rays)
            if (_physics.Raycast(origin, direction, float.PositiveInfinity, PhysicsWorld.AllLayers, out _)) hits++;
        return hits;
    }

    /// <summary>The first ray of a frame pays for rebuilding the grid over every collider.</summary>
    [Benchmark(OperationsPerInvoke = RayCount)]
    public int GridFirstRayOfFrame()
    {
        int hits = 0;
        foreach (var (origin, direction) in _rays)
        {
            _physics.Invalidate();
            if (_physics.Raycast(origin, direction, float.PositiveInfinity, PhysicsWorld.AllLayers, out _)) hits++;
        }
        return hits;
    }

    private Collider? Nearest(Vector3 origin, Vector3 direction)
    {
        Collider? best = null;
        float bestDistance = float.MaxValue;
        foreach (var box in _field.Boxes)
        {
            if (!box.IsActiveAndEnabled) continue;
            if (box.Intersect(origin, direction) is float d && d < bestDistance)
            {
                bestDistance = d;
                best = box;
            }
        }
        return best;
    }
}
