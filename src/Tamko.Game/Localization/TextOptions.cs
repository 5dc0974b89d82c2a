namespace Tamko.Game.Localization;

/// <summary>Shows the word "OPTIONS" in the current language; writes once, when its object starts.</summary>
public sealed class TextOptions : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.MainMenuButtonOptions;
    public override string EnglishWord => "OPTIONS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
