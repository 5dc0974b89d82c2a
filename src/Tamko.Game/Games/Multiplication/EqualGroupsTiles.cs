using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Multiplication;

/// <summary>
/// The five answer tiles of an equal-groups question, wired as its controller wants them: a tap on tile 2
/// calls <see cref="EqualGroupsController.RightAnswer"/>, a tap on any other calls
/// <see cref="EqualGroupsController.WrongAnswer"/> and, beside it, the wrong-answer reporter, which costs the
/// life that every level's wrong pick costs.
/// </summary>
public static class EqualGroupsTiles
{
    public static void Build(World world, SceneObject question, EqualGroupsController controller, bool formulas)
    {
        var row = TapAnswer.Row(formulas);
        for (int i = 0; i < 5; i++)
        {
            var tile = TapAnswer.Tile(world, question, i, formulas, row);
            if (i == Quiz.CandidateRule.RightIndex)
                QuestionLevelKit.Tappable(tile, null, wrong: false).PressActions.Add(Binding.Call(controller, c => c.RightAnswer()));
            else
                QuestionLevelKit.Tappable(tile, null).PressActions.Add(Binding.Call(controller, c => c.WrongAnswer()));
            controller.answerText.Add(tile);
        }
        controller.positionList.AddRange(row);
    }
}
