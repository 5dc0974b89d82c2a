using Tamko.Game.Games.Division;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Division;

/// <summary>Counts the things in the pile and the friends, shares the pile out and taps how many each gets.</summary>
internal sealed class SharingDivisionSolver : ILevelSolver
{
    public Type LevelType => typeof(SharingDivisionLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level) => SeenAnswers.TapEach(runner, ((SharingDivisionLevel)level).Questions, 1.5, question =>
    {
        int things = question.SelfAndDescendants().Single(o => o.Name == "Pile").Children.Count(c => c.ActiveInHierarchy && c.Name != "Spacer");
        int friends = question.FindChild("Friends")!.Children.Count(c => c.ActiveInHierarchy);
        return things / friends;
    });
}
