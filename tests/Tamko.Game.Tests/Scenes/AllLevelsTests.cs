/*
 * Plays levels and practice runs in a headless game and checks what they leave behind: the stored
 * result, the final panel, a log without errors and the next level opened on the map. A reflected
 * table of solvers, keyed by level type, supplies the play for the main theory, while the fraction
 * theory only reads the first question on screen. The game keeps state in statics, so each run
 * calls GameStatics.Reset before it builds its runner, and each run names its own preference file.
 */
using System.Globalization;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Every level of the table is played from its start to its end, and the map then opens the next.</summary>
[Collection("Game statics")]
public sealed class AllLevelsTests() : GameStaticsFolder("all-levels")
{
    /// <summary>
    /// A new solver needs no registration: a concrete ILevelSolver in this assembly with a public
    /// parameterless constructor is found here. Two solvers with the same LevelType make
    /// ToDictionary throw, which fails every test in the class. The lookup is by exact runtime
    /// type, so a solver for a base level does not serve a derived one.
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
        // Single also requires that no two levels share a number.
        var level = LevelTable.Levels.Single(l => l.Number == number);
        Assert.True(Solvers.TryGetValue(level.GetType(), out var solver),
            $"no solver plays {level.GetType().Name}: every kind of level needs one beside its family's tests");
        GameStatics.Reset();
        // The level number doubles as the seed, so a failing level replays with the same random
        // choices.
        var runner = Game(number, $"p{number}.json");
        runner.Load(level.SceneName).Frames(3);

        solver.Solve(runner, level);
        // Gives the ending time to store its result and show the final panel, or move on, before
        // the checks read them.
        runner.Seconds(6);

        var prefs = runner.World.Preferences;
        Assert.True(prefs.HasKey(level.Key), $"level {number} ({level.GetType().Name}) ended without storing a result");
        Assert.True(prefs.GetString(level.Key) == "ok" || prefs.GetInt(level.Key) is 10 or 20 or 30,
            $"level {number} stored neither a star value nor the done mark");
        // The final panel shows, unless the level has already moved on by itself.
        Assert.True(runner.World.Find("Final") != null || runner.World.Scenes.CurrentName == LevelHud.NextScene(level),
            $"level {number} neither shows its final panel nor has moved on");
        Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));

        // The last level has nothing to open, and level 0 is left out of the map check.
        if (LevelTable.IsLast(level) || number == 0) return;
        runner.World.Scenes.Load(GameScenes.LevelMap);
        runner.Frames(3);
        var next = runner.World.Find("Level " + (number + 1))!.Get<Button>()!;
        Assert.True(next.Interactable, $"the map does not open level {number + 1} after level {number}");
    }

    public static TheoryData<int> PracticeSections => new(Enumerable.Range(0, Tamko.Game.Practice.PracticeSection.Count));

    [Theory]
    [MemberData(nameof(PracticeSections))]
    public void The_practice_level_of_each_section_can_be_played_to_its_end(int section)
    {
        // Each seed has its own file, so a star value stored by an earlier seed cannot satisfy a
        // later check.
        for (int seed = 1; seed <= 5; seed++)
        {
            GameStatics.Reset();
            var runner = Game(seed, $"practice{section}-{seed}.json");
            var scene = Tamko.Game.Practice.PracticeRun.SceneName(section);
            runner.Load(scene).Frames(3);

            // The questions are read from a static plan, so the scene must be loaded first.
            Tamko.Game.Tests.Practice.PracticeSolver.Solve(runner, Tamko.Game.Practice.PracticePlan.Questions);
            runner.Seconds(6);

            Assert.True(runner.World.Preferences.GetInt(scene) is 10 or 20 or 30, $"practice {section + 1}, seed {seed}, stored no star value");
            Assert.NotNull(runner.World.Find("Final"));
            Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        }
    }

    public static TheoryData<int> FractionSumLevels => new(LevelTable.Levels.OfType<FractionLevel>().Where(l => l.Sum == FractionSum.Sum).Select(l => l.Number));

    [Theory]
    [MemberData(nameof(FractionSumLevels))]
    public void A_fraction_sum_never_comes_to_more_than_one_whole(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        for (int seed = 1; seed <= 50; seed++)
        {
            GameStatics.Reset();
            var runner = Game(seed, $"s{number}-{seed}.json");
            runner.Load(level.SceneName).Frames(3);
            var question = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
            var (first, whole) = Shown(question, "First");
            var (second, wholeToo) = Shown(question, "Second");
            // Parts can only be added over the same whole: 3/8 + 5/8 gives 8 <= 8 and passes, 4/8
            // + 5/8 gives 9 and fails.
            Assert.Equal(whole, wholeToo);
            Assert.True(first + second <= whole, $"level {number}, seed {seed}: {first}/{whole} + {second}/{whole} is more than one whole");
        }
    }

    /// <summary>
    /// A fraction as the child sees it: written, its two numbers; drawn, its coloured pieces out of all of them;
    /// in a cup, its bars out of the cup's ten tenths.
    /// </summary>
    private static (int Parts, int Whole) Shown(SceneObject question, string which)
    {
        var written = question.FindChild(which + " Written");
        if (written is { ActiveInHierarchy: true })
            return (Number(written.FindChild("Numerator")!), Number(written.FindChild("Denominator")!));
        var picture = question.FindChild(which + " Fraction")!;
        Assert.True(picture.ActiveInHierarchy, $"\"{picture.Path}\" is not shown");
        var pieces = picture.Children.Where(c => c.ActiveSelf && c.Get<Image>() != null).ToList();
        // An enabled image on the picture itself marks the cup, where four bars give (4, 10).
        if (picture.Get<Image>() is { Enabled: true })
            return (pieces.Count, 10);
        // White pieces count towards the whole only: eight pieces with three coloured give (3, 8).
        return (pieces.Count(p => p.Get<Image>()!.Color != Color.White), pieces.Count);
    }

    private static int Number(SceneObject label) => int.Parse(label.Get<Label>()!.Text, CultureInfo.InvariantCulture);
}
