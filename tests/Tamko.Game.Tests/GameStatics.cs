/*
 * Writes the starting values straight into the static fields and leaves the language entries to
 * LanguageStatics.Reset, so a changeable static added elsewhere needs its own line here.
 */
using Tamko.Game.Audio;
using Tamko.Game.Core;
using Tamko.Game.Games.Drawing;
using Tamko.Game.Gate;
using Tamko.Game.Menu;
using Tamko.Game.Tests.Localization;

namespace Tamko.Game.Tests;

/// <summary>Puts the game's process-wide values back to how a fresh process has them.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        Score.totalScore = 0;
        Score.oldTotalScore = 0;
        Countdown.pauseGame = false;
        // Five, not zero: GameStaticsTests asserts this value by itself.
        QuestionLoader01.answerCount = 5;
        QuestionLoader01.mistake = 0;
        ScrollCenterScript.scrollVertical = 0;
        DragHandeler.itemBeingDragged = null;
        DragHandlerNew.itemBeingDragged = null;
        MusicManager._instance = null;
        DeeplinkStarter.deepLinkUri = null;
        LanguageStatics.Reset();
    }
}
