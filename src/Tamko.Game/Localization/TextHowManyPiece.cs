namespace Tamko.Game.Localization;

/// <summary>Shows the word "WHICH IS THE APPROPRIATE DIVISION?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowManyPiece : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowManyPiece;
    public override string EnglishWord => "WHICH IS THE APPROPRIATE DIVISION?";
    protected override void OnEnabled() => Write();
}
