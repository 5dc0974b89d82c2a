namespace Tamko.Game.Localization;

/// <summary>Shows the word "PROGRESS" in the current language; writes once, when its object starts.</summary>
public sealed class TextProgress : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Progress;
    public override string EnglishWord => "PROGRESS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
