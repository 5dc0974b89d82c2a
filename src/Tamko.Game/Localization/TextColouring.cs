namespace Tamko.Game.Localization;

/// <summary>Shows the word "COLOURING" in the current language; writes each time its object is switched on.</summary>
public sealed class TextColouring : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Colouring;
    public override string EnglishWord => "COLOURING";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
