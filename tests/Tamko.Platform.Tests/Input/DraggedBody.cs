using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;

namespace Tamko.Platform.Tests.Input;

/// <summary>A piece that follows the pointer while dragged and writes its contacts and its drag end into a journal.</summary>
internal sealed class DraggedBody(List<string> journal) : Behaviour, IDragMoveHandler, IDragEndHandler, IContactHandler
{
    public void OnDragMove(PointerEvent e) => Owner.WorldPosition = new Vector3(e.CanvasPosition, 0);

    public void OnDragEnd(PointerEvent e) => journal.Add("drag end");

    public void OnContactBegin(Contact contact) => journal.Add("contact " + contact.OtherObject.Name);
}
