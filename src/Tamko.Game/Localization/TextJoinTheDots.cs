namespace Tamko.Game.Localization;

/// <summary>Shows the words "JOIN THE DOTS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextJoinTheDots : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.JoinTheDots;
    public override string EnglishWord => "JOIN THE DOTS";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
