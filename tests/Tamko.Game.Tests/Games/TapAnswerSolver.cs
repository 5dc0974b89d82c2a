using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games;

/// <summary>
/// Plays a question level as a child who knows the answers: taps the right tile of the shown question, once
/// its pictures had time to appear, until the questions are done.
/// </summary>
internal abstract class TapAnswerSolver<TLevel> : QuestionSolver<TLevel> where TLevel : LevelDesign
{
    /// <summary>The name of the tile that carries the right answer.</summary>
    protected virtual string RightTile => "Answer 2";

    protected override double Settle => 1.5;

    protected override void Answer(HeadlessRunner runner, TLevel level, SceneObject question)
        => runner.Tap(question.FindChild(RightTile)!);
}
