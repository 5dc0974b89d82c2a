namespace Tamko.Game.Localization;

/// <summary>Shows the words "FIND THE WAY" in the current language; writes each time its object is switched on.</summary>
public sealed class TextFindTheWay : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.FindTheWay;
    public override string EnglishWord => "FIND THE WAY";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
