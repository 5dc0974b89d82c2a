namespace Tamko.Game.Localization;

/// <summary>Shows the word "WHO IS PLAYING?" in the current language; writes once, when its object starts.</summary>
public sealed class TextWhoIsPlaying : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.WhoIsPlaying;
    public override string EnglishWord => "WHO IS PLAYING?";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
