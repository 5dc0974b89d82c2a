namespace Tamko.Game.Localization;

/// <summary>Shows the word "RETRY" in the current language; writes once, when its object starts.</summary>
public sealed class TextRetry : LocalizedLabel
{
    protected override string? Entry => xmlReader.Retry;
    public override string EnglishWord => "RETRY";
    protected override void OnStarted() => Write();
}
