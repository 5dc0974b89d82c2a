namespace Tamko.Game.Localization;

/// <summary>Shows the word "TIME-OUTS" in the current language; writes once, when its object starts.</summary>
public sealed class TextTimeOuts : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TimeOuts;
    public override string EnglishWord => "TIME-OUTS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
