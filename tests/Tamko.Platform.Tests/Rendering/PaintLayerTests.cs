/*
 * Checks how a paint layer turns objects into waiting marks: pressing an object queues the looks
 * of its active sprites and lines, and TakeWaiting hands them out one by one, oldest first. The
 * tests build objects in a headless world, press them, then drain or clear the queue.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Platform.Tests.Rendering;

public sealed class PaintLayerTests
{
    [Fact]
    public void Pressing_keeps_the_looks_of_an_objects_sprites_and_lines_and_destroys_it()
    {
        var run = Worlds.Run();
        var world = run.World;
        var layer = world.Create("Paint").Add(new PaintLayer());
        var stamp = world.Create("Stamp");
        stamp.LocalPosition = new Vector3(2, 3, 0);
        stamp.Add(new SpriteRenderer { Sprite = new Sprite("brush.stamp"), Color = Color.Hex("#FF0000"), Size = new Vector2(0.5f) });
        var child = world.Create("Line", stamp);
        var line = child.Add(new LineRenderer { Points = { new Vector3(0, 0, 0), new Vector3(1, 0, 0) }, UseWorldSpace = false, StartColor = Color.Black });
        line.Material = Material.FromShader("Particles/Additive");
        line.Material!.SetColor("_Color", new Color(0.5f, 1, 1, 1));
        var hidden = world.Create("Hidden", stamp);
        hidden.Add(new SpriteRenderer { Sprite = new Sprite("brush.stamp") });
        // An inactive child must leave no mark, so of the three renderers under the stamp only two
        // are counted below.
        hidden.SetActive(false);

        layer.Press(stamp);
        run.Frames();

        Assert.True(stamp.IsDestroyed);
        Assert.Equal(2, layer.Waiting);
        Assert.True(layer.TakeWaiting(out var sprite));
        Assert.Equal(Color.Hex("#FF0000"), sprite.Color);
        Assert.Equal(new Vector2(2, 3), new Vector2(sprite.Frame.Translation.X, sprite.Frame.Translation.Y));
        Assert.True(layer.TakeWaiting(out var mark));
        // The line's points in world coordinates, its colour tinted by its material's.
        Assert.Equal(new[] { new Vector3(2, 3, 0), new Vector3(3, 3, 0) }, mark.Points);
        Assert.True(mark.Additive);
        Assert.Equal(new Color(0, 0, 0, 1), mark.StartColor);
        Assert.False(layer.TakeWaiting(out _));
    }

    [Fact]
    public void Clearing_wipes_the_waiting_marks_and_a_queue_nobody_takes_keeps_only_the_newest()
    {
        var run = Worlds.Run();
        var world = run.World;
        var layer = world.Create("Paint").Add(new PaintLayer());
        // Five presses too many push out the five oldest marks, 0 to 4. Each object's x is its
        // number, so the first mark taken must have x 5.
        for (int i = 0; i < PaintLayer.MaxWaiting + 5; i++)
        {
            var obj = world.Create("Stamp " + i);
            obj.LocalPosition = new Vector3(i, 0, 0);
            obj.Add(new SpriteRenderer { Sprite = new Sprite("brush.stamp") });
            layer.Press(obj);
        }
        Assert.Equal(PaintLayer.MaxWaiting, layer.Waiting);
        Assert.True(layer.TakeWaiting(out var oldest));
        Assert.Equal(5, oldest.Frame.Translation.X);

        // One mark was already taken, so this clears a queue that is not empty; Clears counts the
        // call itself.
        layer.Clear();
        Assert.Equal(0, layer.Waiting);
        Assert.Equal(1, layer.Clears);
        Assert.Equal((1920, 1080), layer.PixelSize);
    }
}
