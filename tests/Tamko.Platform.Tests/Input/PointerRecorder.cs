/*
 * Records pointer events for tests in two places: as text in a journal that several recorders can
 * share, and as the events themselves in a list of its own. The handlers pass through Note, so
 * both follow the order of arrival.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Tests.Input;

/// <summary>Handles every pointer event and writes it into a shared journal as "object event".</summary>
internal sealed class PointerRecorder(List<string> journal)
    : Behaviour, IPressHandler, IReleaseHandler, IClickHandler, IDragBeginHandler, IDragMoveHandler, IDragEndHandler, IDropHandler, IWheelHandler
{
    /// <summary>
    /// Holds just this object's events, for checking details such as Hit, Dragged or CanvasDelta
    /// that the journal text leaves out.
    /// </summary>
    public List<PointerEvent> Events { get; } = new();

    private void Note(string what, PointerEvent e)
    {
        journal.Add($"{Owner.Name} {what}");
        Events.Add(e);
    }

    public void OnPress(PointerEvent e) => Note("press", e);
    public void OnRelease(PointerEvent e) => Note("release", e);
    public void OnClick(PointerEvent e) => Note("click", e);
    public void OnDragBegin(PointerEvent e) => Note("drag begin", e);
    public void OnDragMove(PointerEvent e) => Note("drag move", e);
    public void OnDragEnd(PointerEvent e) => Note("drag end", e);
    public void OnDrop(PointerEvent e) => Note("drop", e);
    public void OnWheel(PointerEvent e) => Note("wheel", e);
}
