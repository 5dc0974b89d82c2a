using System.Numerics;
using Tamko.Platform.Core;

namespace Tamko.Platform.Input;

/// <summary>One pointer event: where the pointer is and what it is over or dragging.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; }

    /// <summary>Window pixels, origin top left, y down.</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>The same point in canvas pixels, y up.</summary>
    public Vector2 CanvasPosition { get; init; }

    /// <summary>Movement since the last event of this pointer, in canvas pixels.</summary>
    public Vector2 CanvasDelta { get; init; }

    /// <summary>The topmost pointer target under the pointer, if any.</summary>
    public SceneObject? Hit { get; init; }

    /// <summary>The object being dragged (drop events).</summary>
    public SceneObject? Dragged { get; init; }

    /// <summary>Wheel movement, in notches (positive: away from the user).</summary>
    public float Wheel { get; init; }
}
