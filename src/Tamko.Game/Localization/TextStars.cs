namespace Tamko.Game.Localization;

/// <summary>Shows the word "STARS" in the current language; writes once, when its object starts.</summary>
public sealed class TextStars : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Stars;
    public override string EnglishWord => "STARS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
