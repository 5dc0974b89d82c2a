namespace Tamko.Game.Localization;

/// <summary>Shows the words "WHICH CLOCK SHOWS THIS TIME?" in the current language; writes each time its object is switched on.</summary>
public sealed class TextWhichClock : LocalizedLabel
{
    protected override string? Entry => xmlReader.WhichClock;
    public override string EnglishWord => "WHICH CLOCK SHOWS THIS TIME?";
    protected override void OnEnabled() => Write();
}
