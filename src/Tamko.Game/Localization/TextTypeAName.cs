namespace Tamko.Game.Localization;

/// <summary>Shows the word "TYPE A NAME" in the current language; writes once, when its object starts.</summary>
public sealed class TextTypeAName : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TypeAName;
    public override string EnglishWord => "TYPE A NAME";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
