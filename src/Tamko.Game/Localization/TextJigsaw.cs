namespace Tamko.Game.Localization;

/// <summary>Shows the word "JIGSAW" in the current language; writes each time its object is switched on.</summary>
public sealed class TextJigsaw : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Jigsaw;
    public override string EnglishWord => "JIGSAW";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
