namespace Tamko.Game.Localization;

/// <summary>Shows the words "FRACTIONS AND TIME" in the current language; writes each time its object is switched on.</summary>
public sealed class TextFractionsAndTime : LocalizedLabel
{
    protected override string? Entry => xmlReader.FractionsAndTime;
    public override string EnglishWord => "FRACTIONS AND TIME";
    protected override void OnEnabled() => Write();
}
