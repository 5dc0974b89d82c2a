namespace Tamko.Game.Localization;

/// <summary>Shows the word "OUR WEB PAGE" in the current language; writes once, when its object starts.</summary>
public sealed class TextWebPage : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.WebPage;
    public override string EnglishWord => "OUR WEB PAGE";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
