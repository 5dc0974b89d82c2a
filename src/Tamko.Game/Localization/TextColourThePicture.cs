namespace Tamko.Game.Localization;

/// <summary>Shows the words "COLOUR THE PICTURE" in the current language; writes each time its object is switched on.</summary>
public sealed class TextColourThePicture : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.ColourThePicture;
    public override string EnglishWord => "COLOUR THE PICTURE";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
