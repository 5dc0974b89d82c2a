namespace Tamko.Game.Localization;

/// <summary>Shows the word "DIVISION" in the current language; writes each time its object is switched on.</summary>
public sealed class TextDivision : LocalizedLabel
{
    protected override string? Entry => xmlReader.Division;
    public override string EnglishWord => "DIVISION";
    protected override void OnEnabled() => Write();
}
