using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;

namespace Tamko.Game.Games.DotToDot;

/// <summary>
/// The surface a dot-to-dot picture is drawn on. While the finger is down on it, the way the finger goes from
/// one pointer event to the next is followed with ray casts against the dots' colliders, so a dot passed over
/// between two frames is still reached, and a quick stroke over several dots reaches each of them, in the order
/// it passes them (only the current dot's collider is on, so a later dot passed first is not reached). Reaching
/// the last dot declares the picture done.
/// </summary>
public sealed class TracePad : Behaviour, IPressHandler, IDragMoveHandler, IReleaseHandler, ISceneCheck
{
    /// <summary>How far a ray from the camera looks for a dot under the finger, in world units.</summary>
    public const float RayLength = 100f;

    public LineColl? lineColl;

    /// <summary>The layer the dots' colliders are on; ray casts look at nothing else.</summary>
    public int dotLayer;

    /// <summary>The finger is down on the pad.</summary>
    public bool pressed;

    /// <summary>Where the finger was at its last event, in the world.</summary>
    public Vector3 lastPoint;

    public IEnumerable<SceneProblem> Validate()
    {
        if (lineColl == null) yield return new SceneProblem("lineColl", "needs the dot-to-dot controller, is empty");
        if (dotLayer is < 0 or > 31) yield return new SceneProblem("dotLayer", $"must be a layer from 0 to 31, is {dotLayer}");
    }

    public void OnPress(PointerEvent e)
    {
        if (ToWorld(e.ScreenPosition) is not Vector3 at) return;
        pressed = true;
        lastPoint = at;
        // The press itself may land on the current dot.
        if (World.Physics.RaycastFromScreen(e.ScreenPosition, RayLength, 1 << dotLayer, out var hit)) Reach(hit.Collider);
    }

    public void OnDragMove(PointerEvent e) => MoveTo(e.ScreenPosition);

    public void OnRelease(PointerEvent e)
    {
        MoveTo(e.ScreenPosition);
        pressed = false;
    }

    private void MoveTo(Vector2 screen)
    {
        if (!pressed || ToWorld(screen) is not Vector3 to) return;
        Sweep(lastPoint, to);
        lastPoint = to;
    }

    /// <summary>Reaches, in order, every current dot that the straight way from <paramref name="origin"/> to <paramref name="target"/> passes.</summary>
    private void Sweep(Vector3 origin, Vector3 target)
    {
        if (lineColl == null) return;
        var start = origin with { Z = 0 };
        var end = target with { Z = 0 };
        // Each dot reached turns its collider off, so every loop either reaches the next dot or ends.
        for (int guard = 0; guard <= lineColl.SphereArray.Length; guard++)
        {
            var way = end - start;
            float length = way.Length();
            if (length < 1e-5f || !World.Physics.Raycast(start, way, length, 1 << dotLayer, out var hit)) return;
            if (!Reach(hit.Collider)) return;
            start = hit.Point with { Z = 0 };
        }
    }

    /// <summary>Reports the dot if it is the current one; the last dot ends the picture.</summary>
    private bool Reach(Collider collider)
    {
        if (lineColl == null || lineColl.ok) return false;
        int current = lineColl.activeSphereNumber;
        if (current >= lineColl.SphereArray.Length || collider.Owner != lineColl.SphereArray[current]) return false;
        bool last = current == lineColl.SphereArray.Length - 1;
        lineColl.NextLineCollEvent();
        if (last) lineColl.Ok();
        return !last;
    }

    private Vector3? ToWorld(Vector2 screen) => World.MainCamera?.ScreenToWorld(screen);
}
