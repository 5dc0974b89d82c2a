namespace Tamko.Game.Localization;

/// <summary>Shows the word "TIME PLAYED" in the current language; writes once, when its object starts.</summary>
public sealed class TextTimePlayed : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TimePlayed;
    public override string EnglishWord => "TIME PLAYED";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
