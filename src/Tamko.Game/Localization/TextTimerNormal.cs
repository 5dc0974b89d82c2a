namespace Tamko.Game.Localization;

/// <summary>Shows the word "NORMAL" in the current language; writes once, when its object starts.</summary>
public sealed class TextTimerNormal : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TimerNormal;
    public override string EnglishWord => "NORMAL";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
