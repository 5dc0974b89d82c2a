namespace Tamko.Game.Localization;

/// <summary>
/// A word on screen named by its dictionary key: writes the applied language's entry each time its object is
/// switched on, when it starts and after every language change. While no language supplies the key, it shows the English entry of the dictionary
/// built into the game, or the key itself if even that lacks it. A new word is only its eight dictionary entries
/// and this label with the key.
/// </summary>
public sealed class KeyedLabel : LocalizedLabel, IChangesLanguage
{
    /// <summary>The dictionary key of the word.</summary>
    public string key = "";

    protected override string? Entry => xmlReader.Word(key);
    public override string EnglishWord => xmlReader.BuiltInEnglish(key) ?? key;
    protected override void OnEnabled() => Write();
    protected override void OnStarted() => Write();
    public void ChangeLanguage() => Refresh();
}
