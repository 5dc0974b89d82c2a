namespace Tamko.Game.Localization;

/// <summary>Shows the word "Ask Your Parents" in the current language; writes once, when its object starts.</summary>
public sealed class TextAskYourParents : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.AskYourParents;
    public override string EnglishWord => "Ask Your Parents";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
