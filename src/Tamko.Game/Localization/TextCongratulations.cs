namespace Tamko.Game.Localization;

/// <summary>Shows the word "CONGRATULATIONS" in the current language; writes once, when its object starts.</summary>
public sealed class TextCongratulations : LocalizedLabel
{
    protected override string? Entry => xmlReader.Congratulations;
    public override string EnglishWord => "CONGRATULATIONS";
    protected override void OnStarted() => Write();
}
