namespace Tamko.Game.Localization;

/// <summary>Shows the word "DELETE PROGRESS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextDeleteProgress : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.DeleteProgress;
    public override string EnglishWord => "DELETE PROGRESS";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
