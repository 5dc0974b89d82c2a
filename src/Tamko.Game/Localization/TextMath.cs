namespace Tamko.Game.Localization;

/// <summary>Shows the word "MATH" in the current language; writes once, when its object starts.</summary>
public sealed class TextMath : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.MainMenuButtonMath;
    public override string EnglishWord => "MATH";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
