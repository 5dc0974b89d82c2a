using System.Numerics;

namespace Tamko.Game.Games.Tracing;

/// <summary>The path drawn through the passed spheres: each passed sphere gives its point, the controller draws the segments.</summary>
public static class TracePath
{
    /// <summary>The first point of a segment, or, once there is one, its end.</summary>
    public static void AddPoint(LineControllerSimple? controller, Vector3 p)
    {
        if (controller == null) return;
        if (controller.lineStartBool)
        {
            controller.lineEndPosition = p;
            controller.lineEndBool = true;
        }
        else
        {
            controller.lineStartPosition = p;
            controller.lineStartBool = true;
        }
    }
}
