namespace Tamko.Game.Localization;

/// <summary>Shows the word "COUNTING" in the current language; writes each time its object is switched on.</summary>
public sealed class TextCounting : LocalizedLabel
{
    protected override string? Entry => xmlReader.Counting;
    public override string EnglishWord => "COUNTING";
    protected override void OnEnabled() => Write();
}
