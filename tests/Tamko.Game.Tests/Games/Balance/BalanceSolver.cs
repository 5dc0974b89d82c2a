using Tamko.Game.Games.Balance;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Balance;

/// <summary>
/// Counts the things on the pan and reads the weight that is given: the weight of them all shared out among
/// them, or one thing's weight times their number; taps the tile with the answer.
/// </summary>
internal sealed class BalanceSolver : QuestionSolver<BalanceLevel>
{
    protected override int Questions(BalanceLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, BalanceLevel balance, SceneObject question)
    {
        var pan = question.SelfAndDescendants().Single(o => o.Name == "Left Pan");
        int things = pan.FindChild("Load")!.Children.Count(c => c.ActiveInHierarchy);
        var weight = question.SelfAndDescendants().Single(o => o.Name == "Weight");
        int answer = balance.Division
            ? SeenAnswers.Number(weight, "Number")!.Value / things
            : SeenAnswers.Number(question, "Item Weight")!.Value * things;
        SeenAnswers.TapNumber(runner, answer);
    }
}
