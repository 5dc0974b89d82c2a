namespace Tamko.Game.Localization;

/// <summary>Shows the word "FOR GROWN-UPS" in the current language; writes once, when its object starts.</summary>
public sealed class TextForGrownUps : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.ForGrownUps;
    public override string EnglishWord => "FOR GROWN-UPS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
