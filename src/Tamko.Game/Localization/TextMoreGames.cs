namespace Tamko.Game.Localization;

/// <summary>Shows the word "MORE GAMES" in the current language; writes once, when its object starts.</summary>
public sealed class TextMoreGames : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.MoreGames;
    public override string EnglishWord => "MORE GAMES";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
