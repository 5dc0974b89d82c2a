using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Tests.Input;

/// <summary>
/// A piece that lets the pointer through while it is dragged (so the place under it gets the drop), follows the
/// pointer, and writes its contacts and its drag end into a journal.
/// </summary>
internal sealed class LiftedPiece(List<string> journal) : Behaviour, IDragBeginHandler, IDragMoveHandler, IDragEndHandler, IContactHandler
{
    public void OnDragBegin(PointerEvent e) => Owner.Get<Image>()!.PointerTarget = false;

    public void OnDragMove(PointerEvent e) => Owner.WorldPosition = new Vector3(e.CanvasPosition, 0);

    public void OnDragEnd(PointerEvent e)
    {
        Owner.Get<Image>()!.PointerTarget = true;
        journal.Add("drag end");
    }

    public void OnContactBegin(Contact contact) => journal.Add("contact " + contact.OtherObject.Name);
}
