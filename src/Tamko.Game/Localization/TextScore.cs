namespace Tamko.Game.Localization;

/// <summary>Shows the word "SCORE" in the current language; writes once, when its object starts.</summary>
public sealed class TextScore : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Score;
    public override string EnglishWord => "SCORE";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
