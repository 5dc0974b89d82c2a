namespace Tamko.Game.Localization;

/// <summary>Shows the word "LANGUAGE" in the current language; writes once, when its object starts.</summary>
public sealed class TextLanguage : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Language;
    public override string EnglishWord => "LANGUAGE";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
