using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Localization;

/// <summary>A fact family in words ("adding 7 and 8") on its own object's text, written anew after a language change.</summary>
public sealed class FactFamilyLabel : Behaviour, IChangesLanguage
{
    public FactFamily family;

    protected override void OnStarted() => ChangeLanguage();

    public void ChangeLanguage()
    {
        var label = Owner.Get<Label>();
        if (label != null) label.Text = family.Words();
    }
}
