namespace Tamko.Game.Localization;

/// <summary>Shows the words "FROM SMALLEST TO BIGGEST" in the current language; writes each time its object is switched on.</summary>
public sealed class TextSmallestToBiggest : LocalizedLabel
{
    protected override string? Entry => xmlReader.SmallestToBiggest;
    public override string EnglishWord => "FROM SMALLEST TO BIGGEST";
    protected override void OnEnabled() => Write();
}
