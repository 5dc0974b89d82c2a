namespace Tamko.Game.Localization;

/// <summary>Shows the word "HOW MANY ITEMS DO THE CHARACTERS HAVE?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowMany : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowMany;
    public override string EnglishWord => "HOW MANY ITEMS DO THE CHARACTERS HAVE?";
    protected override void OnEnabled() => Write();
}
