namespace Tamko.Game.Localization;

/// <summary>Shows the word "MULTIPLICATION" in the current language; writes each time its object is switched on.</summary>
public sealed class TextMultiplication : LocalizedLabel
{
    protected override string? Entry => xmlReader.Multiplication;
    public override string EnglishWord => "MULTIPLICATION";
    protected override void OnEnabled() => Write();
}
