using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.AdditionObjects;

/// <summary>Counts the pictures of the two groups, adds them as the sign says, and taps the tile with the sum.</summary>
internal sealed class PictureAdditionSolver : ILevelSolver
{
    public Type LevelType => typeof(PictureAdditionLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        for (int q = 0; q < ((PictureAdditionLevel)level).Questions; q++)
        {
            runner.Seconds(1.5);
            var question = SeenAnswers.Question(runner);
            int Count(string group) => question.SelfAndDescendants().Single(o => o.Name == group).Children.Count(c => c.ActiveInHierarchy);
            SeenAnswers.TapNumber(runner, SeenAnswers.Work(Count("Group 1"), SeenAnswers.Text(question, "Sign"), Count("Group 2")));
            runner.Frames(3);
        }
    }
}
