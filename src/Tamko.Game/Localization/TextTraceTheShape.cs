namespace Tamko.Game.Localization;

/// <summary>Shows the words "TRACE THE SHAPE" in the current language; writes each time its object is switched on.</summary>
public sealed class TextTraceTheShape : LocalizedLabel, IChangesLanguage
{
    protected override string? Entry => xmlReader.TraceTheShape;
    public override string EnglishWord => "TRACE THE SHAPE";
    protected override void OnEnabled() => Write();
    public void ChangeLanguage() => Refresh();
}
