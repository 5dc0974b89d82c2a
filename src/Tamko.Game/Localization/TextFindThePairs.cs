namespace Tamko.Game.Localization;

/// <summary>Shows the words "FIND THE PAIRS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextFindThePairs : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.FindThePairs;
    public override string EnglishWord => "FIND THE PAIRS";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
