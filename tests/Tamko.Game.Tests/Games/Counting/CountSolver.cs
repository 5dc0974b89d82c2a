using Tamko.Game.Games.Counting;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Counting;

/// <summary>Counts the pictures on the board once they have all popped in, and taps the tile with that number.</summary>
internal sealed class CountSolver : ILevelSolver
{
    public Type LevelType => typeof(CountLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        for (int q = 0; q < ((CountLevel)level).Questions; q++)
        {
            int seen = WhenStill(runner, () => Shown(SeenAnswers.Question(runner)));
            SeenAnswers.TapNumber(runner, seen);
            runner.Frames(3);
        }
    }

    /// <summary>The pictures shown on the board: the spacers between scattered ones are no pictures.</summary>
    private static int Shown(Tamko.Platform.Core.SceneObject question)
        => question.FindChild("Things")!.Children.Count(c => c.ActiveInHierarchy && c.Name != "Spacer" && c.Get<Image>() is { Enabled: true });

    /// <summary>What <paramref name="look"/> sees once it has stayed the same for a second, as a child waits for the last picture.</summary>
    public static int WhenStill(HeadlessRunner runner, Func<int> look)
    {
        int last = -1, still = 0;
        for (int tries = 0; tries < 40 && still < 4; tries++)
        {
            runner.Seconds(0.25);
            int now = look();
            still = now == last && now > 0 ? still + 1 : 0;
            last = now;
        }
        return last;
    }
}
