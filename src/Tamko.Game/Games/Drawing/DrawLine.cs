using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// The straight-line tool: the first drag draws a line from where it was pressed to where it is let go; every
/// later drag draws a line from the end of the last one, wherever it is pressed, to where it is let go. The end
/// follows the pointer while the button is held. Lines are never removed.
/// </summary>
public sealed class DrawLine : Behaviour
{
    /// <summary>The line being drawn; none between drags.</summary>
    public LineRenderer? line;

    /// <summary>A first line has been finished.</summary>
    public bool lineExist;

    /// <summary>The pointer's world point when the first line was made.</summary>
    public Vector3 mousePos;

    /// <summary>The end of the last finished line.</summary>
    public Vector3 lastPos;

    private readonly List<LineTool.Pointer> _steps = new();

    protected override void OnFrame()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        LineTool.Read(World, camera, _steps);
        foreach (var p in _steps)
        {
            if (!lineExist) LineTool.FirstLine(World, camera, p, ref line, ref lineExist, ref mousePos, ref lastPos);
            // Also in the step in which the first line was finished.
            if (lineExist) LineTool.LaterLine(World, camera, p, ref line, lineExist, ref mousePos, ref lastPos);
        }
    }
}
