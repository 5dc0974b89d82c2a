namespace Tamko.Game.Localization;

/// <summary>Shows the word "HARDEST TOPICS" in the current language; writes once, when its object starts.</summary>
public sealed class TextHardestTopics : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.HardestTopics;
    public override string EnglishWord => "HARDEST TOPICS";
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
