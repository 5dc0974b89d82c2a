namespace Tamko.Game.Localization;

/// <summary>Shows the word "DRAG THE ANSWERS" in the current language; writes each time its object is switched on.</summary>
public sealed class TextDragTheAnswers : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.DragTheAnswers;
    public override string EnglishWord => "DRAG THE ANSWERS";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
