namespace Tamko.Game.Localization;

/// <summary>Shows the word "SFX" in the current language; writes once, when its object starts.</summary>
public sealed class TextSfx : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.Soundfx;
    public override string EnglishWord => "SFX";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
