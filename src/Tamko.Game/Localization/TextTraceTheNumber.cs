namespace Tamko.Game.Localization;

/// <summary>Shows the words "TRACE THE NUMBER" in the current language; writes each time its object is switched on.</summary>
public sealed class TextTraceTheNumber : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TraceTheNumber;
    public override string EnglishWord => "TRACE THE NUMBER";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
