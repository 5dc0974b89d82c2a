using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.AdditionObjects;

/// <summary>Counts the pictures of the two groups, adds them as the sign says, and taps the tile with the sum.</summary>
internal sealed class PictureAdditionSolver : QuestionSolver<PictureAdditionLevel>
{
    protected override double Settle => 1.5;

    protected override int Questions(PictureAdditionLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, PictureAdditionLevel level, SceneObject question)
    {
        int Count(string group) => question.SelfAndDescendants().Single(o => o.Name == group).Children.Count(c => c.ActiveInHierarchy);
        SeenAnswers.TapNumber(runner, SeenAnswers.Work(Count("Group 1"), SeenAnswers.Text(question, "Sign"), Count("Group 2")));
    }
}
