namespace Tamko.Game.Localization;

/// <summary>Shows the word "COMPLETE THE PATTERN" in the current language; writes each time its object is switched on.</summary>
public sealed class TextCompleteThePattern : LocalizedLabel
{
    protected override string? Entry => xmlReader.CompleteThePattern;
    public override string EnglishWord => "COMPLETE THE PATTERN";
    protected override void OnEnabled() => Write();
}
