namespace Tamko.Game.Localization;

/// <summary>Shows the word "Subtract" in the current language; writes each time its object is switched on.</summary>
public sealed class TextSubtract : LocalizedLabel
{
    protected override string? Entry => xmlReader.Subtract;
    public override string EnglishWord => "Subtract";
    protected override void OnEnabled() => Write();
}
