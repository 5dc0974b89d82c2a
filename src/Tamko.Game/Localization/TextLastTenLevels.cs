namespace Tamko.Game.Localization;

/// <summary>Shows the word "LAST TEN LEVELS" in the current language; writes once, when its object starts.</summary>
public sealed class TextLastTenLevels : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.LastTenLevels;
    public override string EnglishWord => "LAST TEN LEVELS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
