using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// Ray drawing: while the pointer is held over something, every frame draws a glowing yellow line from the
/// camera to the point the pointer's ray meets, which stays for good. Yellow light added to pale paper hardly
/// shows, so each ray lies on a deep amber edge a little wider than itself: the edge stands out from the paper,
/// and the yellow glows on it.
/// </summary>
/// <remarks>
/// With <see cref="paint"/> set, a ray line is pressed into that paint once its second is over: it stays as
/// paint, not as an object, so holding the pointer down for minutes keeps one picture, not thousands of lines.
/// </remarks>
public sealed class ExampleClass : Behaviour
{
    public static readonly Color RayColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Width of a ray line, in world units.</summary>
    public const float Width = 0.1f;

    /// <summary>The edge under each ray: opaque, dark enough to stand out from the paper and from the star.</summary>
    public static readonly Color EdgeColor = Color.Hex("#B23A0A");

    /// <summary>Width of the edge, in world units: it shows beside the ray on both sides.</summary>
    public const float EdgeWidth = 0.2f;

    /// <summary>This frame's ray from the main camera through the pointer.</summary>
    public Vector3 rayOrigin;
    public Vector3 rayDirection;

    /// <summary>What that ray met this frame, if anything.</summary>
    public RayHit? hit;

    /// <summary>The paint finished ray lines are pressed into; none keeps them as objects.</summary>
    public PaintLayer? paint;

    protected override void OnFrame()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        var frame = World.Pointer.Frame;
        // Held: the last place it was held at, not where it went once let go in this same frame.
        var at = frame.Path.Count > 0 ? frame.Path[^1] : frame.Position;
        (rayOrigin, rayDirection) = camera.ScreenToRay(at);
        hit = World.Physics.Raycast(rayOrigin, rayDirection, float.MaxValue, PhysicsWorld.AllLayers, out var h) ? h : null;
        if (frame.Held && hit is { } met)
            drawMyLine(camera.Owner.WorldPosition, met.Point, RayColor, 1f);
    }

    /// <summary>Draws one ray line from <paramref name="start"/> to <paramref name="end"/>, kept <paramref name="duration"/> seconds at least.</summary>
    public void drawMyLine(Vector3 start, Vector3 end, Color color, float duration) => StartRoutine(RayLine(start, end, color, duration));

    private IEnumerator<Wait?> RayLine(Vector3 start, Vector3 end, Color color, float duration)
    {
        var edge = Ray("Ray Edge", start, end, "Sprites/Default", EdgeWidth, EdgeColor);
        var obj = Ray("Line", start, end, "Particles/Additive", Width, color);
        yield return Wait.ForSeconds(duration);
        if (paint == null || paint.Owner == null || paint.Owner.IsDestroyed) yield break;
        // The edge first, so the ray lies on it in the paint as it did on screen.
        if (!edge.IsDestroyed) paint.Press(edge);
        if (!obj.IsDestroyed) paint.Press(obj);
    }

    private SceneObject Ray(string name, Vector3 start, Vector3 end, string shader, float width, Color color)
    {
        var obj = World.Create(name);
        obj.LocalPosition = start;
        obj.Add(new LineRenderer
        {
            Material = Material.FromShader(shader),
            Points = new List<Vector3> { start, end },
            StartWidth = width,
            EndWidth = width,
            StartColor = color,
            EndColor = color,
            UseWorldSpace = true,
        });
        return obj;
    }
}
