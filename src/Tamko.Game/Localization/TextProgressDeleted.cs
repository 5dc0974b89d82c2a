namespace Tamko.Game.Localization;

/// <summary>Shows the words "PROGRESS DELETED" in the current language; writes each time its object is switched on.</summary>
public sealed class TextProgressDeleted : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.ProgressDeleted;
    public override string EnglishWord => "PROGRESS DELETED";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
