namespace Tamko.Game.Localization;

/// <summary>Shows the words "HOW MANY FINGERS?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextHowManyFingers : LocalizedLabel
{
    protected override string? Entry => xmlReader.HowManyFingers;
    public override string EnglishWord => "HOW MANY FINGERS?";
    protected override void OnEnabled() => Write();
}
