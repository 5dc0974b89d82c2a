namespace Tamko.Game.Localization;

/// <summary>Shows the word "TIMER" in the current language; writes once, when its object starts.</summary>
public sealed class TextTimer : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Timer;
    public override string EnglishWord => "TIMER";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
