namespace Tamko.Game.Localization;

/// <summary>Shows the word "MUSIC" in the current language; writes once, when its object starts.</summary>
public sealed class TextMusic : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Music;
    public override string EnglishWord => "MUSIC";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
