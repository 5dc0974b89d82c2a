namespace Tamko.Game.Localization;

/// <summary>Shows the word "BACK" in the current language; writes each time its object is switched on.</summary>
public sealed class TextBack : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Back;
    public override string EnglishWord => "BACK";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
