/*
 * Moves its owner along with a drag and records the clock's frame number at the last move and at
 * the end, so tests can compare the two.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

internal sealed class Draggable : Behaviour, IDragBeginHandler, IDragMoveHandler, IDragEndHandler
{
    public bool Ended { get; private set; }

    /// <summary>The frames of the last drag move and of the drag end.</summary>
    public long LastMoveFrame { get; private set; }
    public long EndFrame { get; private set; }

    public void OnDragBegin(PointerEvent e) { }

    public void OnDragMove(PointerEvent e)
    {
        // The canvas delta has two dimensions; the added 0 leaves the depth unchanged.
        Owner.LocalPosition += new Vector3(e.CanvasDelta, 0);
        LastMoveFrame = World.Clock.FrameCount;
    }

    public void OnDragEnd(PointerEvent e)
    {
        Ended = true;
        EndFrame = World.Clock.FrameCount;
    }
}
