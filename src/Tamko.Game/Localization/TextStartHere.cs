namespace Tamko.Game.Localization;

/// <summary>Shows the word "START HERE" in the current language; writes every frame, following the entry.</summary>
public sealed class TextStartHere : LocalizedLabel
{
    protected override string? Entry => xmlReader.StartHere;
    public override string EnglishWord => "START HERE";
    protected override void OnFrame() => Write();
}
