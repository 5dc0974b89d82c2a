namespace Tamko.Game.Localization;

/// <summary>Shows the word "REMOVE" in the current language; writes once, when its object starts.</summary>
public sealed class TextRemove : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Remove;
    public override string EnglishWord => "REMOVE";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
