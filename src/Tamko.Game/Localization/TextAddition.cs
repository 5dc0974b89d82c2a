namespace Tamko.Game.Localization;

/// <summary>Shows the word "ADDITION" in the current language; writes each time its object is switched on.</summary>
public sealed class TextAddition : LocalizedLabel
{
    protected override string? Entry => xmlReader.Addition;
    public override string EnglishWord => "ADDITION";
    protected override void OnEnabled() => Write();
}
