namespace Tamko.Game.Localization;

/// <summary>Shows the words "HOW HEAVY ARE THEY ALL?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowHeavyAreAll : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowHeavyAreAll;
    public override string EnglishWord => "HOW HEAVY ARE THEY ALL?";
    protected override void OnEnabled() => Write();
}
