/*
 * Plays each level of LevelTable with the solver registered for its type and checks that it stores
 * a valid result, ends properly and logs no error. The solvers are found by reflection, so a new
 * kind of level needs an ILevelSolver class in this assembly. After the level, the map is loaded
 * in the same runner to see that the next button is pressable. Statics are reset around each case,
 * and every level has its own preferences file.
 */
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Every level of the table is played from its start to its end, and the map then opens the next.</summary>
[Collection("Game statics")]
public sealed class AllLevelsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-all-levels-").FullName;

    public AllLevelsTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Each solver needs a parameterless constructor and a LevelType of its own: a second solver
    /// for the same type makes ToDictionary throw, and then no case can run.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, ILevelSolver> Solvers = typeof(AllLevelsTests).Assembly.GetTypes()
        .Where(t => typeof(ILevelSolver).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
        .Select(t => (ILevelSolver)Activator.CreateInstance(t)!)
        .ToDictionary(s => s.LevelType);

    public static TheoryData<int> LevelNumbers => new(LevelTable.Levels.Select(l => l.Number));

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void The_level_can_be_played_to_its_end_and_opens_the_next(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        Assert.True(Solvers.TryGetValue(level.GetType(), out var solver),
            $"no solver plays {level.GetType().Name}: every kind of level needs one beside its family's tests");
        GameStatics.Reset();
        // The level number serves as seed, so a failing level can be played again with the same
        // random choices.
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: number, preferencesPath: Path.Combine(_dir, $"p{number}.json"));
        runner.Load(level.SceneName).Frames(3);

        solver.Solve(runner, level);
        // Leaves time for the ending to store its result and show the final panel or move on.
        runner.Seconds(6);

        var prefs = runner.World.Preferences;
        Assert.True(prefs.HasKey(level.Key), $"level {number} ({level.GetType().Name}) ended without storing a result");
        Assert.True(prefs.GetString(level.Key) == "ok" || prefs.GetInt(level.Key) is 10 or 20 or 30,
            $"level {number} stored neither a star value nor the done mark");
        // The final panel shows, unless the level has already moved on by itself.
        Assert.True(runner.World.Find("Final") != null || runner.World.Scenes.CurrentName == LevelHud.NextScene(level),
            $"level {number} neither shows its final panel nor has moved on");
        Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));

        // The last level has no next one to open, and level 0 is left out of the map check.
        if (LevelTable.IsLast(level) || number == 0) return;
        runner.World.Scenes.Load(GameScenes.LevelMap);
        runner.Frames(3);
        var next = runner.World.Find("Level " + (number + 1))!.Get<Button>()!;
        Assert.True(next.Interactable, $"the map does not open level {number + 1} after level {number}");
    }
}
