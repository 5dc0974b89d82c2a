using System.Numerics;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.Quiz;

/// <summary>
/// The review at the end of a stretch of the map: written questions that take the operations learnt so far in
/// turn, asking the result, then the second number, then the first.
/// </summary>
public sealed record ReviewLevel(IReadOnlyList<Operation> Operations, int Range1, int Range2, int Seconds, int Questions = 6) : LevelDesign
{
    private static readonly int[] AskedInTurn = [2, 1, 0];

    public override LevelTopic Topic => LevelTopic.Mixed;

    /// <summary>The written question of turn <paramref name="index"/>: its operation and the number it hides.</summary>
    public QuizLevel Turn(int index) => new QuizLevel(Operations[index % Operations.Count], Range1, Range2,
        AskedInTurn[index % AskedInTurn.Length], Seconds)
    { Number = Number };

    public override void Build(World world)
    {
        if (Operations.Count == 0 || Operations.Contains(Operation.Mix))
            throw new SceneDataException(SceneName, "Operations", "needs at least one of addition, subtraction, multiplication and division, and no mix");
        QuestionLevelKit.Build(world, this, "bg.sky", Questions, i => Turn(i).QuestionTemplate(world, i), most: 10);
    }
}
