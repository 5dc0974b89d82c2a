using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// The straight-line tool that starts from a mark: like <see cref="DrawLine"/>, but the first line is drawn only
/// while the pointer's ray from the camera meets something, and it starts only with a press on the object named
/// "Sphere (1)". Later lines chain from the last end as with <see cref="DrawLine"/>.
/// </summary>
public sealed class DrawLine_phy : Behaviour
{
    /// <summary>The object a first line must start on.</summary>
    public const string StartName = "Sphere (1)";

    public LineRenderer? line;
    public bool lineExist;
    public Vector3 mousePos;
    public Vector3 lastPos;

    /// <summary>This frame's ray from the main camera through the pointer.</summary>
    public Vector3 rayOrigin;
    public Vector3 rayDirection;

    /// <summary>What that ray met this frame, if anything.</summary>
    public RayHit? hit;

    protected override void OnFrame()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        var p = LineTool.Read(World, camera);
        (rayOrigin, rayDirection) = camera.ScreenToRay(World.Pointer.Frame.Position);
        hit = World.Physics.Raycast(rayOrigin, rayDirection, float.MaxValue, PhysicsWorld.AllLayers, out var h) ? h : null;
        if (!lineExist && hit is { } met)
        {
            // A press anywhere but on the start mark counts as no press: the release and hold cases still run.
            var first = p with { Pressed = p.Pressed && met.Collider.Owner.Name == StartName };
            LineTool.FirstLine(World, camera, first, ref line, ref lineExist, ref mousePos, ref lastPos);
        }
        if (lineExist) LineTool.LaterLine(World, camera, p, ref line, lineExist, ref mousePos, ref lastPos);
    }
}
