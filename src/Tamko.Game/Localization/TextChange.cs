namespace Tamko.Game.Localization;

/// <summary>Shows the word "CHANGE" in the current language; writes once, when its object starts.</summary>
public sealed class TextChange : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Change;
    public override string EnglishWord => "CHANGE";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
