namespace Tamko.Game.Localization;

/// <summary>Shows the word "MAP" in the current language; writes each time its object is switched on.</summary>
public sealed class TextMap : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Map;
    public override string EnglishWord => "MAP";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
