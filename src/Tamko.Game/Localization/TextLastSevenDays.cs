namespace Tamko.Game.Localization;

/// <summary>Shows the word "LAST 7 DAYS" in the current language; writes once, when its object starts.</summary>
public sealed class TextLastSevenDays : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.LastSevenDays;
    public override string EnglishWord => "LAST 7 DAYS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
