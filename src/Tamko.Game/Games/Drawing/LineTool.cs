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

    /// <summary>
    /// One step of the pointer as the tools read it: a press, a hold or a release, at world point <paramref name="At"/>
    /// (depth 0), screen point <paramref name="Screen"/>.
    /// </summary>
    public readonly record struct Pointer(bool Pressed, bool Released, bool Held, Vector3 At, Vector2 Screen);

    /// <summary>The first line: a press starts it at the pointer, holding moves its end, the release finishes it.</summary>
    public static void FirstLine(World world, Camera camera, Pointer p, ref LineRenderer? line, ref bool lineExist, ref Vector3 mousePos, ref Vector3 lastPos)
    {
        if (p.Pressed)
        {
            line ??= Create(world, camera, lineExist, lastPos, p.Screen, ref mousePos);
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
            line ??= Create(world, camera, lineExist, lastPos, p.Screen, ref mousePos);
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

    /// <summary>
    /// The pointer's steps in this frame, in order, into <paramref name="steps"/> (a list the tool keeps): for each
    /// stroke its press at the place it went down, then its hold or its release at its last place. A quick hand's
    /// press and release, or a release and the next press, in one frame are each taken where they happened.
    /// </summary>
    public static void Read(World world, Camera camera, List<Pointer> steps)
    {
        steps.Clear();
        var frame = world.Pointer.Frame;
        var path = frame.Path;
        var strokes = frame.Strokes;
        for (int i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            if (stroke.Count == 0) continue;
            if (stroke.Pressed) steps.Add(Step(camera, path[stroke.First], pressed: true, released: false));
            steps.Add(Step(camera, path[stroke.First + stroke.Count - 1], pressed: false, released: stroke.Released));
        }
    }

    private static Pointer Step(Camera camera, Vector2 screen, bool pressed, bool released)
        => new(pressed, released, Held: true, camera.ScreenToWorld(screen) with { Z = 0 }, screen);

    /// <summary>
    /// A new object named "Line" with a black line of two points in world coordinates: both at
    /// <paramref name="lastPos"/> when a first line exists, otherwise both at the camera's conversion of the
    /// press's screen point <paramref name="pressed"/> (its depth left as it is), which becomes <paramref name="mousePos"/>.
    /// </summary>
    public static LineRenderer Create(World world, Camera camera, bool lineExist, Vector3 lastPos, Vector2 pressed, ref Vector3 mousePos)
    {
        var start = lastPos;
        if (!lineExist)
        {
            start = camera.ScreenToWorld(pressed);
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
