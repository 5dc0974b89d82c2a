namespace Tamko.Game.Localization;

/// <summary>Shows the word "NOT PLAYED YET" in the current language; writes once, when its object starts.</summary>
public sealed class TextNotPlayedYet : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.NotPlayedYet;
    public override string EnglishWord => "NOT PLAYED YET";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
