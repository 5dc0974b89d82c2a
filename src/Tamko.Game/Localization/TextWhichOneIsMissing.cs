namespace Tamko.Game.Localization;

/// <summary>Shows the words "WHICH ONE IS MISSING?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextWhichOneIsMissing : LocalizedLabel
{
    protected override string? Entry => xmlReader.WhichOneIsMissing;
    public override string EnglishWord => "WHICH ONE IS MISSING?";
    protected override void OnEnabled() => Write();
}
