namespace Tamko.Game.Localization;

/// <summary>Shows the word "CALCULATION" in the current language; writes each time its object is switched on.</summary>
public sealed class TextCalculation : LocalizedLabel
{
    protected override string? Entry => xmlReader.Calculation;
    public override string EnglishWord => "CALCULATION";
    protected override void OnEnabled() => Write();
}
