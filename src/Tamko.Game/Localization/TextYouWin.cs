namespace Tamko.Game.Localization;

/// <summary>Shows the word "YOU WIN!" in the current language; writes once, when its object starts.</summary>
public sealed class TextYouWin : LocalizedLabel
{
    protected override string? Entry => xmlReader.YouWin;
    public override string EnglishWord => "YOU WIN!";
    protected override void OnStarted() => Write();
}
