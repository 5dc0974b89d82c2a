using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;

namespace Tamko.Game.Tests.Core;

/// <summary>Puts the process-wide values of level play back to how a fresh process has them.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        Score.totalScore = 0;
        Score.oldTotalScore = 0;
        Countdown.pauseGame = false;
        QuestionLoader01.answerCount = 5;
        QuestionLoader01.mistake = 0;
        ScrollCenterScript.scrollVertical = 0;
        xmlReader.Time = null;
    }
}
