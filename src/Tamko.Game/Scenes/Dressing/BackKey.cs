using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>Lets the Escape key ("escape") press the button it sits on (pause, and resume on the pause panel).</summary>
public sealed class BackKey : Behaviour, IKeyHandler
{
    public bool OnKey(string key)
    {
        if (key != "escape") return false;
        var button = Owner.Get<Button>();
        if (button is not { Interactable: true, IsActiveAndEnabled: true }) return false;
        button.Press();
        return true;
    }
}
