namespace Tamko.Game.Localization;

/// <summary>Shows the words "HOW HEAVY IS ONE?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowHeavyIsOne : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowHeavyIsOne;
    public override string EnglishWord => "HOW HEAVY IS ONE?";
    protected override void OnEnabled() => Write();
}
