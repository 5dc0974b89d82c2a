using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// What the straight-line tools share: the first line, from where it is pressed to where it is let go; every
/// later one from the end of the one before, wherever it is pressed, to where it is let go; and how a line is made.
/// </summary>
public static class LineTool
{
    /// <summary>Width of a line, in world units.</summary>
    public const float Width = 0.1f;

    /// <summary>The pointer as the tools read it: pressed, released and held this frame, at world point <paramref name="At"/> (depth 0).</summary>
    public readonly record struct Pointer(bool Pressed, bool Released, bool Held, Vector3 At);

    /// <summary>The first line: a press starts it at the pointer, holding moves its end, the release finishes it.</summary>
    public static void FirstLine(World world, Camera camera, Pointer p, ref LineRenderer? line, ref bool lineExist, ref Vector3 mousePos, ref Vector3 lastPos)
    {
        if (p.Pressed)
        {
            line ??= Create(world, camera, lineExist, lastPos, ref mousePos);
            line.Points[0] = p.At;
        }
        else if (p.Released)
        {
            if (line == null) return;
            line.Points[1] = p.At;
            line = null;
            lineExist = true;
            lastPos = p.At;
        }
        else if (p.Held && line != null)
        {
            line.Points[1] = p.At;
        }
    }

    /// <summary>A later line: a press starts it at the end of the last one, holding moves its end, the release finishes it.</summary>
    public static void LaterLine(World world, Camera camera, Pointer p, ref LineRenderer? line, bool lineExist, ref Vector3 mousePos, ref Vector3 lastPos)
    {
        if (p.Pressed)
        {
            line ??= Create(world, camera, lineExist, lastPos, ref mousePos);
        }
        else if (p.Released)
        {
            if (line == null) return;
            line.Points[1] = p.At;
            line = null;
            lastPos = p.At;
        }
        else if (p.Held && line != null)
        {
            line.Points[1] = p.At;
        }
    }

    /// <summary>The pointer of this frame, its world point at depth 0.</summary>
    public static Pointer Read(World world, Camera camera)
    {
        var frame = world.Pointer.Frame;
        return new Pointer(frame.Pressed, frame.Released, frame.Held, camera.ScreenToWorld(frame.Position) with { Z = 0 });
    }

    /// <summary>
    /// A new object named "Line" with a black line of two points in world coordinates: both at
    /// <paramref name="lastPos"/> when a first line exists, otherwise both at the camera's conversion of the
    /// pointer (its depth left as it is), which becomes <paramref name="mousePos"/>.
    /// </summary>
    public static LineRenderer Create(World world, Camera camera, bool lineExist, Vector3 lastPos, ref Vector3 mousePos)
    {
        var start = lastPos;
        if (!lineExist)
        {
            start = camera.ScreenToWorld(world.Pointer.Frame.Position);
            mousePos = start;
        }
        var obj = world.Create("Line");
        return obj.Add(new LineRenderer
        {
            Material = Material.FromShader("Diffuse"),
            Points = new List<Vector3> { start, start },
            StartWidth = Width,
            EndWidth = Width,
            StartColor = Color.Black,
            EndColor = Color.Black,
            UseWorldSpace = true,
        });
    }
}
