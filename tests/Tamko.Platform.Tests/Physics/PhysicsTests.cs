/*
 * Checks ray casts and contact events by building small scenes in a headless run and comparing the
 * results with distances worked out by hand. xUnit makes a new instance of the class for each test
 * case, so the runner and its world start fresh. A test places colliders, lets the runner pass
 * frames, then either casts a ray or reads what a ContactRecorder noted.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Platform.Tests.Physics;

public sealed class PhysicsTests
{
    private readonly HeadlessRunner _run = Worlds.Run();
    private World W => _run.World;

    private SceneObject Box(string name, Vector3 at, int layer = 0, float size = 1f)
    {
        var obj = W.Create(name);
        obj.LocalPosition = at;
        obj.Layer = layer;
        obj.Add(new BoxCollider { Size = new Vector3(size) });
        return obj;
    }

    /// <summary>
    /// Squeezes a hit into text such as "Near 1.5", with at most two decimals, so one comparison
    /// covers both collider and distance; a miss gives null.
    /// </summary>
    private string? Cast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int mask = PhysicsWorld.AllLayers)
        => W.Physics.Raycast(origin, direction, maxDistance, mask, out var hit) ? $"{hit.Collider.Owner.Name} {(double)hit.Distance:0.##}" : null;

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, 100f, "Near 1.5")]
    [InlineData(1 << 2, 100f, "Middle 3.5")]
    [InlineData(1 << 3, 100f, null)]
    [InlineData(PhysicsWorld.AllLayers, 1.4f, null)]
    [InlineData(PhysicsWorld.AllLayers, 1.5f, "Near 1.5")]
    [InlineData(1 << 1, float.PositiveInfinity, "Near 1.5")]
    public void A_ray_finds_the_nearest_collider_on_its_layers_within_its_reach(int mask, float maxDistance, string? expected)
    {
        // Boxes are one unit wide, so Near at 2 is met at 1.5 and Middle at 4 is met at 3.5. Far
        // is created first, so creation order cannot pass for distance. The direction has length
        // 5, which shows that distances come in world units and not in multiples of the direction.
        Box("Far", new(6, 0, 0), layer: 1);
        Box("Near", new(2, 0, 0), layer: 1);
        Box("Middle", new(4, 0, 0), layer: 2);
        Box("Behind", new(-3, 0, 0), layer: 1);
        _run.Frames();

        Assert.Equal(expected, Cast(Vector3.Zero, new Vector3(5, 0, 0), maxDistance, mask));
    }

    [Theory]
    [InlineData(0f, "Ball 2.5")]
    [InlineData(0.4f, "Ball 2.7")]
    [InlineData(0.6f, null)]
    public void A_ray_meets_a_sphere_at_its_surface(float offset, string? expected)
    {
        // The surface is met at 3 - sqrt(0.25 - offset²): 2.5 through the centre, 3 - 0.3 = 2.7 at
        // offset 0.4, and nowhere at 0.6, which is beyond the radius.
        var ball = W.Create("Ball");
        ball.LocalPosition = new(3, 0, 0);
        ball.Add(new SphereCollider { Radius = 0.5f });
        _run.Frames();

        Assert.Equal(expected, Cast(new Vector3(0, offset, 0), Vector3.UnitX));
    }

    [Theory]
    [InlineData("Main Camera", true)]
    [InlineData("Other Camera", false)]
    public void A_screen_ray_goes_through_the_main_camera(string cameraName, bool hits)
    {
        var camera = W.Create(cameraName);
        camera.LocalPosition = new(1, 0, -10);
        camera.Add(new Camera { OrthographicSize = 5 });
        Box("Target", new(3, 2, 0));
        Box("Decoy", new(-3, 2, 0));
        _run.Frames();
        // The point is off Target's centre but within its face. That face is at z -0.5, hence 9.5
        // from the camera at z -10.
        var screen = camera.Get<Camera>()!.WorldToScreen(new Vector3(3.2f, 1.8f, 0));

        bool hit = W.Physics.RaycastFromScreen(screen, 100f, PhysicsWorld.AllLayers, out var found);

        Assert.Equal(hits, hit);
        if (hits) Assert.Equal(("Target", 9.5f), (found.Collider.Owner.Name, found.Distance));
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    [InlineData("parent")]
    public void A_switched_off_collider_is_not_hit(string what)
    {
        var parent = W.Create("Parent");
        var near = Box("Near", new(2, 0, 0));
        near.SetParent(parent);
        Box("Far", new(5, 0, 0));
        _run.Frames();

        switch (what)
        {
            case "collider": near.Get<BoxCollider>()!.Enabled = false; break;
            case "object": near.SetActive(false); break;
            case "parent": parent.SetActive(false); break;
        }
        _run.Frames();

        Assert.Equal("Far 4.5", Cast(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void A_moving_body_raises_one_contact_begin_per_touch_on_both_sides()
    {
        var piece = Box("Piece", new(0, 0, 0));
        piece.Add(new Body());
        var pieceLog = piece.Add(new ContactRecorder());
        var slot = Box("Slot", new(5, 0, 0));
        var slotLog = slot.Add(new ContactRecorder());
        _run.Frames(2);
        Assert.Empty(slotLog.Touched);

        piece.LocalPosition = new(4.5f, 0, 0);
        // Piece now spans 4 to 5 and Slot 4.5 to 5.5. They overlap for three frames, yet one entry
        // per side is expected; only parting and meeting again adds another.
        _run.Frames(3);
        Assert.Equal(["Piece"], slotLog.Touched);
        Assert.Equal(["Slot"], pieceLog.Touched);

        piece.LocalPosition = new(0, 0, 0);
        _run.Frames();
        piece.LocalPosition = new(5, 0.2f, 0);
        _run.Frames(2);
        Assert.Equal(["Piece", "Piece"], slotLog.Touched);
    }

    [Theory]
    [InlineData(-50f, 20f, 1f, 0f, "Box 0,10 50.75")]
    [InlineData(150f, 20f, -1f, 0f, "Box 59,10 30.75")]
    [InlineData(-9f, -10f, 1f, 1f, "Box 0,0 13.79")]
    [InlineData(-10f, -10f, 1f, 1f, null)] // the diagonal passes between the boxes
    [InlineData(-120000f, 40f, 1f, 0f, "Box 0,20 120000.75")]
    [InlineData(31.1f, 200f, 0f, -1f, "Box 15,49 101.75")]
    public void A_ray_among_thousands_of_colliders_finds_the_first_on_its_way(float x, float y, float dx, float dy, string? expected)
    {
        // Centres are at x = 2i + 1 and y = 2j, with half a size of 0.25. From x -50 the first
        // face is at 0.75, so the distance is 50.75; the diagonal from (-9, -10) enters box 0,0 at
        // (0.75, -0.25), which is 9.75 * sqrt(2) = 13.79 away.
        for (int i = 0; i < 60; i++)
            for (int j = 0; j < 50; j++)
                Box($"Box {i},{j}", new(i * 2f + 1f, j * 2f, 0), size: 0.5f);
        _run.Frames();

        Assert.Equal(expected, Cast(new Vector3(x, y, 0), new Vector3(dx, dy, 0)));
    }

    [Theory]
    [InlineData(10)]      // few pairs: every pair is tested
    [InlineData(12_000)]  // many pairs: the grid finds the neighbours
    public void Contacts_are_the_same_whether_found_pair_by_pair_or_through_the_grid(int fieldSize)
    {
        for (int i = 0; i < fieldSize; i++) Box("Field " + i, new(10 + (i % 100) * 2f, 10 + (i / 100) * 2f, 0), size: 0.5f);
        var slot = Box("Slot", new(-5, 0, 0));
        var slotLog = slot.Add(new ContactRecorder());
        var pieces = Enumerable.Range(0, 4).Select(i =>
        {
            var p = Box("Piece " + i, new(-20 - i * 3, 0, 0));
            p.Add(new Body());
            return p;
        }).ToList();
        // Proves that the two data rows fall on different sides of the threshold; without it, a
        // changed constant could leave both rows testing the same path.
        Assert.Equal(fieldSize > 10_000, (long)pieces.Count * W.Physics.ColliderCount > PhysicsWorld.BruteForcePairs);
        _run.Frames(2);

        pieces[2].LocalPosition = new(-5.4f, 0.3f, 0);
        _run.Frames(2);
        Assert.Equal(["Piece 2"], slotLog.Touched);
    }
}
