namespace Tamko.Game.Localization;

/// <summary>Shows the words "HOW MANY ARE THERE?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowManyAreThere : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowManyAreThere;
    public override string EnglishWord => "HOW MANY ARE THERE?";
    protected override void OnEnabled() => Write();
}
