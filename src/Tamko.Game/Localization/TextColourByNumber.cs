namespace Tamko.Game.Localization;

/// <summary>Shows the words "COLOUR BY NUMBER" in the current language; writes each time its object is switched on.</summary>
public sealed class TextColourByNumber : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.ColourByNumber;
    public override string EnglishWord => "COLOUR BY NUMBER";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
