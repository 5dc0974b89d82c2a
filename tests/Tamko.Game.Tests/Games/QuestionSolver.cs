using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games;

/// <summary>
/// Plays a level of timed questions as a child would, one question after another: waits until the shown question
/// has come in, answers it from what it shows, and gives the answer a few frames to land.
/// </summary>
internal abstract class QuestionSolver<TLevel> : ILevelSolver where TLevel : LevelDesign
{
    public Type LevelType => typeof(TLevel);

    /// <summary>Seconds a question takes to come in before the child answers it.</summary>
    protected virtual double Settle => 1;

    protected abstract int Questions(TLevel level);

    /// <summary>Answers the shown <paramref name="question"/>.</summary>
    protected abstract void Answer(HeadlessRunner runner, TLevel level, SceneObject question);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var design = (TLevel)level;
        SeenAnswers.EachQuestion(runner, Questions(design), Settle, question => Answer(runner, design, question));
    }
}
