namespace Tamko.Game.Localization;

/// <summary>Shows the word "FILL IN THE BLANK" in the current language; writes each time its object is switched on.</summary>
public sealed class TextFillInTheBlank : LocalizedLabel
{
    protected override string? Entry => xmlReader.FillInTheBlank;
    public override string EnglishWord => "FILL IN THE BLANK";
    protected override void OnEnabled() => Write();
}
