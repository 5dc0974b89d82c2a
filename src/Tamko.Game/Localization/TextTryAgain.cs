namespace Tamko.Game.Localization;

/// <summary>Shows the word "TRY AGAIN" in the current language; writes each time its object is switched on.</summary>
public sealed class TextTryAgain : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TryAgain;
    public override string EnglishWord => "TRY AGAIN";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
