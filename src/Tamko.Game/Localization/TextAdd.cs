namespace Tamko.Game.Localization;

/// <summary>Shows the word "ADD" in the current language; writes each time its object is switched on.</summary>
public sealed class TextAdd : LocalizedLabel
{
    protected override string? Entry => xmlReader.Add;
    public override string EnglishWord => "ADD";
    protected override void OnEnabled() => Write();
}
