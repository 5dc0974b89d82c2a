namespace Tamko.Game.Localization;

/// <summary>Shows the word "MULTIPLICATION TABLE" in the current language; writes each time its object is switched on.</summary>
public sealed class TextMultiplicationTable : LocalizedLabel
{
    protected override string? Entry => xmlReader.MultiplicationTable;
    public override string EnglishWord => "MULTIPLICATION TABLE";
    protected override void OnEnabled() => Write();
}
