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

    private readonly List<LineTool.Pointer> _steps = new();

    protected override void OnFrame()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        LineTool.Read(World, camera, _steps);
        if (_steps.Count == 0) Cast(camera, World.Pointer.Frame.Position);
        foreach (var p in _steps)
        {
            // Each step's ray goes through the place of that step: a press is on the star where it went down.
            var met = Cast(camera, p.Screen);
            if (!lineExist && met is { } m)
            {
                // A press anywhere but on the start mark counts as no press: the release and hold cases still run.
                var first = p with { Pressed = p.Pressed && m.Collider.Owner.Name == StartName };
                LineTool.FirstLine(World, camera, first, ref line, ref lineExist, ref mousePos, ref lastPos);
            }
            if (lineExist) LineTool.LaterLine(World, camera, p, ref line, lineExist, ref mousePos, ref lastPos);
        }
    }

    private RayHit? Cast(Camera camera, Vector2 screen)
    {
        (rayOrigin, rayDirection) = camera.ScreenToRay(screen);
        hit = World.Physics.Raycast(rayOrigin, rayDirection, float.MaxValue, PhysicsWorld.AllLayers, out var h) ? h : null;
        return hit;
    }
}
