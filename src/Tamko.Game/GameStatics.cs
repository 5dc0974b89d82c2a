using System.Reflection;
using Tamko.Game.Audio;
using Tamko.Game.Core;
using Tamko.Game.Effects;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Tracing;
using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Game.Menu;

namespace Tamko.Game;

/// <summary>
/// The game's process-wide values, all in one place: <see cref="Reset"/> puts every one back to how a fresh
/// process has it. Tests call it between worlds; a static added anywhere in the game and not reset here fails
/// a test.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        Score.totalScore = 0;
        Score.oldTotalScore = 0;
        Countdown.pauseGame = false;
        QuestionLoader01.answerCount = 5;
        QuestionLoader01.mistake = 0;
        ScrollCenterScript.scrollVertical = 0;
        Scale.spriteScale = 0;
        DragHandeler.itemBeingDragged = null;
        DragHandlerNew.itemBeingDragged = null;
        SpriteColorEdit.mainColor = Tamko.Platform.Rendering.Color.Clear;
        LineController.maximumFalse = 3;
        GameController.maximumFalse = 3;
        MazeController.maximumFalse = 3;
        MusicManager._instance = null;
        DeeplinkStarter.deepLinkUri = null;
        GateRest.Passed();
        // No language applied: every entry absent, so labels show their built-in English words.
        xmlReader.currentLanguage = 0;
        xmlReader.ForgetWords();
        foreach (var field in typeof(xmlReader).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.FieldType == typeof(string)) field.SetValue(null, null);
    }
}
