namespace Tamko.Game.Localization;

/// <summary>Shows the words "FROM BIGGEST TO SMALLEST" in the current language; writes each time its object is switched on.</summary>
public sealed class TextBiggestToSmallest : LocalizedLabel
{
    protected override string? Entry => xmlReader.BiggestToSmallest;
    public override string EnglishWord => "FROM BIGGEST TO SMALLEST";
    protected override void OnEnabled() => Write();
}
