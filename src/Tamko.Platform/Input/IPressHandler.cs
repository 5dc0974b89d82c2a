namespace Tamko.Platform.Input;

/// <summary>Called when the pointer goes down on the object. Events go to the nearest object, from the one under the pointer up through its parents, with an enabled behaviour that handles them.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent e);
}
