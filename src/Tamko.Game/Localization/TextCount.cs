namespace Tamko.Game.Localization;

/// <summary>Shows the word "COUNT" in the current language; writes each time its object is switched on.</summary>
public sealed class TextCount : LocalizedLabel
{
    protected override string? Entry => xmlReader.Count;
    public override string EnglishWord => "COUNT";
    protected override void OnEnabled() => Write();
}
