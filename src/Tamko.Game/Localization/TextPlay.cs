namespace Tamko.Game.Localization;

/// <summary>Shows the word "PLAY" in the current language; writes each time its object is switched on.</summary>
public sealed class TextPlay : LocalizedLabel
{
    protected override string? Entry => xmlReader.MainMenuButtonPlay;
    public override string EnglishWord => "PLAY";
    protected override void OnEnabled() => Write();
}
