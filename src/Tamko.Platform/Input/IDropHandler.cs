namespace Tamko.Platform.Input;

/// <summary>Called when a drag ends over the object. Events go to the nearest object, from the one under the pointer up through its parents, with an enabled behaviour that handles them.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent e);
}
