namespace Tamko.Game.Localization;

/// <summary>Shows the word "NO TIME-OUTS" in the current language; writes once, when its object starts.</summary>
public sealed class TextTimerNoTimeOuts : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TimerNoTimeOuts;
    public override string EnglishWord => "NO TIME-OUTS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
