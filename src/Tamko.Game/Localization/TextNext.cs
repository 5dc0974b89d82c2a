namespace Tamko.Game.Localization;

/// <summary>Shows the word "NEXT" in the current language; writes each time its object is switched on.</summary>
public sealed class TextNext : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Next;
    public override string EnglishWord => "NEXT";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
