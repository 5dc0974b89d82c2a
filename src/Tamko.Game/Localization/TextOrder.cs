namespace Tamko.Game.Localization;

/// <summary>Shows the word "ORDER" in the current language; writes each time its object is switched on.</summary>
public sealed class TextOrder : LocalizedLabel
{
    protected override string? Entry => xmlReader.Order;
    public override string EnglishWord => "ORDER";
    protected override void OnEnabled() => Write();
}
