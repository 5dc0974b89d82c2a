namespace Tamko.Game.Localization;

/// <summary>Shows the word "WELL DONE!" in the current language; writes each time its object is switched on.</summary>
public sealed class TextWellDone : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.WellDone;
    public override string EnglishWord => "WELL DONE!";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
