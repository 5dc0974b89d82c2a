namespace Tamko.Game.Localization;

/// <summary>Shows the words "LIKE THIS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextLikeThis : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.LikeThis;
    public override string EnglishWord => "LIKE THIS";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
