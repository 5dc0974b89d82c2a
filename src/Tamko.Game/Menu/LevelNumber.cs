using System.Globalization;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Menu;

/// <summary>
/// The level title: the word for level in the current language and the level's number after it, or in its place
/// where the word marks one with {0} ("第{0}关": the number inside the word).
/// </summary>
public sealed class LevelNumber : Behaviour, IChangesLanguage
{
    public Label? text;

    /// <summary>The level's question sequence player; its level number is the one shown.</summary>
    public QuestionLoader01? questionLoader;

    protected override void OnStarted()
    {
        text = Owner.Get<Label>();
        if (text == null || questionLoader == null) return;
        text.Text = Title(xmlReader.Level ?? "LEVEL");
        // A scene whose question player is switched off is no numbered level: it shows the game's name.
        if (!questionLoader.Owner.ActiveSelf) text.Text = "TAMKO";
    }

    /// <summary>After a language change; a language without the word leaves the title as it is.</summary>
    public void ChangeLanguage()
    {
        text ??= Owner.Get<Label>();
        if (text == null || questionLoader == null || xmlReader.Level == null) return;
        text.Text = Title(xmlReader.Level);
    }

    private string Title(string word)
    {
        // A practice level is no level of the map: it says what it is.
        if (questionLoader!.resultKey != null) return xmlReader.Shown("Practice");
        var number = questionLoader!.LevelNumber.ToString(CultureInfo.InvariantCulture);
        return word.Contains("{0}", StringComparison.Ordinal) ? word.Replace("{0}", number, StringComparison.Ordinal) : word + " " + number;
    }
}
