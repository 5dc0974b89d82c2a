namespace Tamko.Game.Localization;

/// <summary>Shows the word "CLOCKS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextClocks : LocalizedLabel
{
    protected override string? Entry => xmlReader.Clocks;
    public override string EnglishWord => "CLOCKS";
    protected override void OnEnabled() => Write();
}
