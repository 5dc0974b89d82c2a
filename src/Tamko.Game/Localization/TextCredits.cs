namespace Tamko.Game.Localization;

/// <summary>Shows the word "CREDITS" in the current language; writes once, when its object starts.</summary>
public sealed class TextCredits : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Credits;
    public override string EnglishWord => "CREDITS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
