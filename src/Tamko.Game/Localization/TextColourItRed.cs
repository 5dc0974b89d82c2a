namespace Tamko.Game.Localization;

/// <summary>Shows the words "COLOUR IT RED" in the current language; writes each time its object is switched on.</summary>
public sealed class TextColourItRed : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.ColourItRed;
    public override string EnglishWord => "COLOUR IT RED";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
