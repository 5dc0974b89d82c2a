using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Benchmarks;

/// <summary>
/// A square field of unit boxes on a jittered lattice, two units apart, so the density (and so what one grid
/// cell holds) stays the same for every count and only the number of colliders changes.
/// </summary>
public sealed class ColliderField
{
    public const float Spacing = 2f;

    private ColliderField(World world, BoxCollider[] boxes, float side)
    {
        World = world;
        Boxes = boxes;
        Side = side;
    }

    public World World { get; }
    public BoxCollider[] Boxes { get; }

    /// <summary>Length of the field's side in world units; the boxes lie in [0, Side] on x and y.</summary>
    public float Side { get; }

    public static ColliderField Create(int count, int seed)
    {
        var world = new World(new WorldOptions { Seed = seed, RethrowErrors = true });
        var random = new Random(seed);
        var root = world.Create("Field");
        int perRow = (int)Math.Ceiling(Math.Sqrt(count));
        var boxes = new BoxCollider[count];
        for (int i = 0; i < count; i++)
        {
            var box = world.Create("Box " + i, root);
            float jitterX = (float)(random.NextDouble() - 0.5) * 0.6f;
            float jitterY = (float)(random.NextDouble() - 0.5) * 0.6f;
            box.LocalPosition = new Vector3((i % perRow + 0.5f) * Spacing + jitterX, (i / perRow + 0.5f) * Spacing + jitterY, 0);
            boxes[i] = box.Add(new BoxCollider { Size = Vector3.One });
        }
        return new ColliderField(world, boxes, perRow * Spacing);
    }
}
