namespace Tamko.Game.Localization;

/// <summary>Shows the word "TODAY" in the current language; writes once, when its object starts.</summary>
public sealed class TextToday : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Today;
    public override string EnglishWord => "TODAY";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
