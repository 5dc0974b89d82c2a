namespace Tamko.Game.Localization;

/// <summary>Shows the word "PUZZLE" in the current language; writes each time its object is switched on.</summary>
public sealed class TextPuzzle : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Puzzle;
    public override string EnglishWord => "PUZZLE";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
