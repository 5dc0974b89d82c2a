namespace Tamko.Game.Localization;

/// <summary>Shows the word "RESUME" in the current language; writes each time its object is switched on.</summary>
public sealed class TextResume : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Resume;
    public override string EnglishWord => "RESUME";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
