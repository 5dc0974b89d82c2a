using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Lets the Escape key ("escape") press the button it sits on (pause, resume on the pause panel, the map on the
/// final panel), while a tap could reach it: a panel over it takes Escape for its own button.
/// </summary>
public sealed class BackKey : Behaviour, IKeyHandler
{
    public bool OnKey(string key)
    {
        if (key != "escape") return false;
        var button = Owner.Get<Button>();
        if (button is not { Interactable: true, IsActiveAndEnabled: true } || !World.Focus.IsReachable(Owner)) return false;
        button.Press();
        return true;
    }
}
