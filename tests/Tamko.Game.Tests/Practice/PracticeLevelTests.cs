/*
 * Plays practices from the section page to the final panel and checks the world, the preferences
 * and the saved history. Open taps through to the practice and PracticeSolver answers its
 * questions. The history on disk steers which facts are asked, so tests that need a certain past
 * save it before calling Open. Tests that open several practices in a loop reset the game's
 * statics before each one.
 */
using Tamko.Game.Family;
using Tamko.Game.Practice;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Practice;

[Collection("Game statics")]
public sealed class PracticeLevelTests() : GameStaticsFolder("practice")
{
    private string Prefs => Path.Combine(Dir, "child-1.json");

    /// <summary>
    /// Enters through the button on the section page, then checks the scene name, so that a failed
    /// opening stops here and not later in the solver. Each call uses the same preferences path, so
    /// a second opening in one test finds the history left by the first.
    /// </summary>
    private HeadlessRunner Open(int section, int seed = 1)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: seed, preferencesPath: Prefs);
        runner.Load(MapSection.Of(section).SceneName).Frames(2);
        runner.Tap(runner.Find("Canvas/Practice")).Frames(3);
        Assert.Equal(PracticeRun.SceneName(section), runner.World.Scenes.CurrentName);
        return runner;
    }

    public static TheoryData<int> Sections => new(Enumerable.Range(0, PracticeSection.Count));

    [Theory]
    [MemberData(nameof(Sections))]
    public void Practice_opens_from_the_section_page_plays_to_its_end_and_leaves_the_map_as_it_was(int section)
    {
        var runner = Open(section);

        var read = PracticeSolver.Solve(runner, PracticePlan.Questions);
        runner.Seconds(6);

        var prefs = runner.World.Preferences;
        Assert.NotNull(runner.World.Find("Final"));
        Assert.True(prefs.GetInt(PracticeRun.SceneName(section)) is 10 or 20 or 30, "the practice stores its stars under its own key");
        // Neither Open nor the test sets these keys, so finding one would mean that the page or
        // the practice had written to the map's state.
        Assert.False(prefs.HasKey("MapHighlightObject"));
        Assert.False(prefs.HasKey("Menu Scroll Position"));
        Assert.DoesNotContain(Enumerable.Range(1, 120), n => prefs.HasKey(n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.DoesNotContain(runner.World.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        // The answers are the child's: one right answer noted for each question, each fact the section's.
        var facts = PlayHistory.Load(PlayHistory.PathFor(Prefs), GameLog.Silent(), DateTime.Now).Facts;
        Assert.Equal(PracticePlan.Questions, facts.Answers.Count);
        Assert.All(facts.Answers, a => Assert.True(a.Outcome == AnswerOutcome.Right && PracticeSection.Practises(section, a.Fact), a.Fact.ToString()));
        Assert.Equal(PracticePlan.Questions, read.Count);

        // Its final panel has no next level: it offers another practice, made anew.
        Assert.Null(runner.World.Find("Final")!.FindChild("Next"));
        runner.Tap(runner.World.Find("Final")!.FindChild("Again")!).Frames(3);
        // The scene name is the same before and after the tap; the missing final panel is what
        // shows that the scene was made anew.
        Assert.Equal(PracticeRun.SceneName(section), runner.World.Scenes.CurrentName);
        Assert.Null(runner.World.Find("Final"));
    }

    [Fact]
    public void Small_sums_are_practised_as_pictures_fingers_or_written_and_each_way_plays_to_its_end()
    {
        var ways = new HashSet<string>();
        // The seeds are fixed, but all three ways must turn up among them. A change to the random
        // draws made before the way is chosen can alter which seed gives which.
        for (int seed = 1; seed <= 12; seed++)
        {
            GameStatics.Reset();
            // Without this, answers from earlier seeds would weigh on the facts chosen for this
            // one. File.Delete does nothing when the file does not exist.
            File.Delete(PlayHistory.PathFor(Prefs));
            var runner = Open(1, seed);
            var question = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
            // The kind of question is told by the child objects it has, the same names
            // PracticeSolver looks for.
            ways.Add(question.FindChild("Group 1") != null ? "pictures" : question.FindChild("Hands") != null ? "fingers" : "written");

            PracticeSolver.Solve(runner, PracticePlan.Questions);
            runner.Seconds(6);

            Assert.NotNull(runner.World.Find("Final"));
        }
        Assert.Equal(["fingers", "pictures", "written"], ways.Order());
    }

    [Fact]
    public void Small_products_are_practised_on_plates_some_times_and_written_other_times()
    {
        var ways = new HashSet<string>();
        for (int seed = 1; seed <= 8; seed++)
        {
            // The history file is kept between seeds here, so later practices are planned from the
            // answers given in earlier ones.
            GameStatics.Reset();
            var runner = Open(3, seed);
            var question = runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);
            ways.Add(question.FindChild("Strip") != null ? "plates" : "written");

            PracticeSolver.Solve(runner, PracticePlan.Questions);
            runner.Seconds(6);

            Assert.NotNull(runner.World.Find("Final"));
        }
        Assert.Equal(["plates", "written"], ways.Order());
    }

    [Fact]
    public void Fractions_and_time_practise_pies_when_the_fact_needed_most_is_a_fraction()
    {
        var history = new PlayHistory();
        // One miss yesterday makes 3/4 the only fact that is due, so it must be asked first. The
        // rest must follow it as pies: a fraction's answer has a slash, while a clock's is written
        // like "03:15".
        history.Facts.Note(new AnsweredQuestion(FactKey.Fraction(3, 4), AnswerOutcome.Wrong, 6, 20, DateTime.Now.AddDays(-1)));
        Assert.True(history.Save(PlayHistory.PathFor(Prefs), GameLog.Silent()));
        var runner = Open(5);

        var read = PracticeSolver.Solve(runner, PracticePlan.Questions);

        Assert.Equal("3/4", read[0]);
        Assert.All(read, r => Assert.Contains("/", r));
        runner.Seconds(6);
        Assert.NotNull(runner.World.Find("Final"));
    }

    [Fact]
    public void A_child_who_missed_7_and_8_twice_meets_it_within_the_first_five_questions_of_the_next_addition_practice()
    {
        var history = new PlayHistory();
        var yesterday = DateTime.Now.AddDays(-1);
        // 7 + 8 and 8 + 7 share one key, so these two notes make a run of two misses on a single
        // fact.
        history.Facts.Note(new AnsweredQuestion(FactKey.Addition(7, 8), AnswerOutcome.Wrong, 6, 15, yesterday));
        history.Facts.Note(new AnsweredQuestion(FactKey.Addition(8, 7), AnswerOutcome.TimedOut, 15, 15, yesterday.AddMinutes(1)));
        Assert.True(history.Save(PlayHistory.PathFor(Prefs), GameLog.Silent()));
        for (int seed = 1; seed <= 10; seed++)
        {
            GameStatics.Reset();
            var runner = Open(1, seed);
            var player = runner.World.Find("Questions")!;
            var firstFive = new List<string>();
            for (int q = 0; q < 5; q++)
            {
                // Questions are switched on by hand instead of being answered, so nothing is added
                // to the history and the next seed starts from the same two misses. The frame lets
                // the question run before its labels are read.
                var question = player.Children[q];
                question.SetActive(true);
                runner.Frames();
                var board = question.FindChild("Board")!;
                firstFive.Add(string.Join(" ", new[] { "First", "Sign", "Second" }.Select(n => board.FindChild(n)!.GetInChildren<Tamko.Platform.Ui.Label>()!.Text)));
            }
            // The key does not keep the order of the numbers, so the board may show the sum either
            // way round.
            Assert.True(firstFive.Contains("7 + 8") || firstFive.Contains("8 + 7"), $"seed {seed}: {string.Join(", ", firstFive)}");
        }
    }
}
