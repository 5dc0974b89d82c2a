namespace Tamko.Game.Localization;

/// <summary>Shows the word "FRACTIONS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextFractions : LocalizedLabel
{
    protected override string? Entry => xmlReader.Fractions;
    public override string EnglishWord => "FRACTIONS";
    protected override void OnEnabled() => Write();
}
