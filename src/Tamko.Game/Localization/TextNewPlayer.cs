namespace Tamko.Game.Localization;

/// <summary>Shows the word "NEW PLAYER" in the current language; writes once, when its object starts.</summary>
public sealed class TextNewPlayer : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.NewPlayer;
    public override string EnglishWord => "NEW PLAYER";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
