/*
 * Plays levels headless, one case for each level type and topic, and holds the answers saved on
 * disk against the number of questions. QuestionLevels supplies the level numbers, Solvers the
 * player for each level type, and every case writes to its own preferences file in a temporary
 * folder. The game's statics outlive a runner, so they are reset before each play and again on
 * disposal.
 */
using Tamko.Game.Core;
using Tamko.Game.Family;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Games.Patterns;
using Tamko.Game.Practice;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Practice;

/// <summary>Every level of questions on the map notes an answer for each fact its questions show, when played through.</summary>
[Collection("Game statics")]
public sealed class EveryQuestionGameTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-every-game-").FullName;

    public EveryQuestionGameTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Concrete solvers in this assembly are found by reflection, so each needs a parameterless
    /// constructor and a LevelType of its own; a duplicate makes ToDictionary throw. A level type
    /// without a solver fails at the lookup in the test.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, ILevelSolver> Solvers = typeof(EveryQuestionGameTests).Assembly.GetTypes()
        .Where(t => typeof(ILevelSolver).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
        .Select(t => (ILevelSolver)Activator.CreateInstance(t)!)
        .ToDictionary(s => s.LevelType);

    /// <summary>One level of each kind that plays questions, but the patterns and the rankings, which ask no fact of sums or counts.</summary>
    public static TheoryData<int> QuestionLevels => new(LevelTable.MapLevels
        .Where(l => l is not PatternLevel and not RankingLevel)
        .GroupBy(l => (l.GetType(), l.Topic.Name))
        .Select(g => g.First().Number)
        .Where(IsQuestionLevel));

    /// <summary>
    /// Decides by loading the scene and looking for a QuestionLoader01. Only the first level of
    /// each type and topic gets here, so a group whose first level has no loader yields no case.
    /// </summary>
    private static bool IsQuestionLevel(int number)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 1);
        runner.Load(GameScenes.LevelScene(number)).Frames(1);
        return runner.World.FindBehaviour<QuestionLoader01>() != null;
    }

    [Theory]
    [MemberData(nameof(QuestionLevels))]
    public void A_level_played_through_notes_a_right_answer_for_every_fact_of_every_question(int number)
    {
        GameStatics.Reset();
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var prefs = Path.Combine(_dir, $"p{number}.json");
        // The level number is the seed, so a failing case draws the same questions when run again.
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: number, preferencesPath: prefs);
        runner.Load(level.SceneName).Frames(3);
        int questions = runner.World.FindBehaviour<QuestionLoader01>()!.myCharacter.Count;

        Solvers[level.GetType()].Solve(runner, level);
        runner.Seconds(6);

        var answers = PlayHistory.Load(PlayHistory.PathFor(prefs), GameLog.Silent(), DateTime.Now).Facts.Answers;
        // The count is a lower bound because one question can show several facts, each noted as an
        // answer.
        Assert.True(answers.Count >= questions, $"level {number} ({level.GetType().Name}) noted {answers.Count} answers for {questions} questions");
        Assert.All(answers, a => Assert.True(a.Fact.IsSound && a.Outcome == AnswerOutcome.Right, $"level {number}: {a}"));
    }
}
