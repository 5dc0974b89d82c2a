/*
 * Writes fixed start values into static fields of the game, which outlive a single test, so that
 * no test sees what an earlier one left there.
 */
using Tamko.Game.Audio;
using Tamko.Game.Core;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Localization;
using Tamko.Game.Menu;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Puts the game's process-wide values back to how a fresh process has them.</summary>
internal static class TestStatics
{
    public static void Reset()
    {
        Score.totalScore = 0;
        Score.oldTotalScore = 0;
        Countdown.pauseGame = false;
        QuestionLoader01.mistake = 0;
        QuestionLoader01.answerCount = 5;
        ScrollCenterScript.scrollVertical = 0;
        DragHandeler.itemBeingDragged = null;
        DragHandlerNew.itemBeingDragged = null;
        MusicManager._instance = null;
        xmlReader.currentLanguage = 0;
        // Reflection sets the writable public static strings of xmlReader to null; constants and
        // readonly fields are skipped because they cannot be written this way.
        foreach (var f in typeof(xmlReader).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (f.FieldType == typeof(string) && !f.IsLiteral && !f.IsInitOnly) f.SetValue(null, null);
    }
}
