namespace Tamko.Game.Localization;

/// <summary>Shows the word "DRAWING" in the current language; writes each time its object is switched on.</summary>
public sealed class TextDrawing : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Drawing;
    public override string EnglishWord => "DRAWING";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
