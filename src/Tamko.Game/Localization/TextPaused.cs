namespace Tamko.Game.Localization;

/// <summary>Shows the word "...PAUSED..." in the current language; writes each time its object is switched on.</summary>
public sealed class TextPaused : LocalizedLabel
{
    protected override string? Entry => xmlReader.Paused;
    public override string EnglishWord => "...PAUSED...";
    protected override void OnEnabled() => Write();
}
