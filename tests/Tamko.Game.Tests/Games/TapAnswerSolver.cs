using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games;

/// <summary>
/// Plays a question level as a child who knows the answers: taps the right tile of the shown question, once
/// its pictures had time to appear, until the questions are done.
/// </summary>
internal abstract class TapAnswerSolver<TLevel> : ILevelSolver where TLevel : LevelDesign
{
    public Type LevelType => typeof(TLevel);

    /// <summary>The name of the tile that carries the right answer.</summary>
    protected virtual string RightTile => "Answer 2";

    protected abstract int Questions(TLevel level);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var questions = runner.World.Find("Questions")!;
        for (int q = 0; q < Questions((TLevel)level); q++)
        {
            runner.Seconds(1.5);
            runner.Tap(questions.Children.Single(c => c.ActiveSelf).FindChild(RightTile)!);
            runner.Frames(3);
        }
    }
}
