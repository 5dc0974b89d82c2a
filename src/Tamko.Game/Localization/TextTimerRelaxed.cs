namespace Tamko.Game.Localization;

/// <summary>Shows the word "RELAXED" in the current language; writes once, when its object starts.</summary>
public sealed class TextTimerRelaxed : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TimerRelaxed;
    public override string EnglishWord => "RELAXED";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
