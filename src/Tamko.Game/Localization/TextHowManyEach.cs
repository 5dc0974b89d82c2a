namespace Tamko.Game.Localization;

/// <summary>Shows the word "HOW MANY ITEMS FOR EACH CHARACTER?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowManyEach : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowManyEach;
    public override string EnglishWord => "HOW MANY ITEMS FOR EACH CHARACTER?";
    protected override void OnEnabled() => Write();
}
