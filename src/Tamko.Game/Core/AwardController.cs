using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Core;

/// <summary>
/// An award button that opens by the same rule as the map's levels: award N once level N − 1 has a result.
/// </summary>
public sealed class AwardController : Behaviour
{
    public int necessaryActiveNumber;

    protected override void OnStarted()
    {
        var button = Owner.Get<Button>();
        if (button == null) return;
        button.Interactable = false;
        string previousLevel = (necessaryActiveNumber - 1).ToString(CultureInfo.InvariantCulture);
        if (Prefs.HasKey(previousLevel)) button.Interactable = true;
    }
}
