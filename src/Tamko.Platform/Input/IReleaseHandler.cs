namespace Tamko.Platform.Input;

/// <summary>Called when the pointer that went down on the object comes up. Events go to the nearest object, from the one under the pointer up through its parents, with an enabled behaviour that handles them.</summary>
public interface IReleaseHandler
{
    void OnRelease(PointerEvent e);
}
