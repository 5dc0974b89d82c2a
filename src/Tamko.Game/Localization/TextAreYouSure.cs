namespace Tamko.Game.Localization;

/// <summary>Shows the word "Are you sure? Hold the button for 3 seconds." in the current language; writes each time its object is switched on.</summary>
public sealed class TextAreYouSure : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.AreYouSure;
    public override string EnglishWord => "Are you sure? Hold the button for 3 seconds.";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
