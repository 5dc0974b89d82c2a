namespace Tamko.Game.Localization;

/// <summary>Shows the word "LEVELS FINISHED" in the current language; writes once, when its object starts.</summary>
public sealed class TextLevelsFinished : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.LevelsFinished;
    public override string EnglishWord => "LEVELS FINISHED";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
