namespace Tamko.Game.Localization;

/// <summary>Shows the word "SUBTRACTION" in the current language; writes each time its object is switched on.</summary>
public sealed class TextSubtraction : LocalizedLabel
{
    protected override string? Entry => xmlReader.Subtraction;
    public override string EnglishWord => "SUBTRACTION";
    protected override void OnEnabled() => Write();
}
