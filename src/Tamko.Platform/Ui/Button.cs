using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Ui;

/// <summary>A pressable widget: a click runs its press actions in order while it is interactable.</summary>
public sealed class Button : Behaviour, IClickHandler, IPressHandler, IReleaseHandler
{
    public bool Interactable { get; set; } = true;
    public List<Binding> PressActions { get; set; } = new();

    /// <summary>True while a pointer is held down on the button (the host draws it pressed in).</summary>
    public bool IsHeld { get; private set; }

    public void OnClick(PointerEvent e) => Press();

    /// <summary>Runs the press actions, as a click does.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var binding in PressActions.ToArray()) binding.Invoke();
    }

    public void OnPress(PointerEvent e) => IsHeld = Interactable;

    public void OnRelease(PointerEvent e) => IsHeld = false;

    protected internal override void OnDisabled() => IsHeld = false;
}
