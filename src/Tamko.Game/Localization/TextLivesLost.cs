namespace Tamko.Game.Localization;

/// <summary>Shows the word "LIVES LOST" in the current language; writes once, when its object starts.</summary>
public sealed class TextLivesLost : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.LivesLost;
    public override string EnglishWord => "LIVES LOST";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
