/*
 * Checks what a parent sees of a child's facts: the mastery grids, the drawn sheet, the weakest
 * families, the time card and the button between the two sheets. Answers go into a FactBook with
 * times counted from the fixed Now. Grid and ranking tests ask MasteryGrid and WeakestFamilies
 * directly, while drawing tests go through Sheet or Page, which build a headless scene and return
 * an object to be searched by path. The constructor resets the game's statics before each case.
 */
using Tamko.Game.Family;
using Tamko.Game.Practice;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Family;

/// <summary>The parents' facts sheet: the mastery pictures, the two weeks' columns and the hardest fact families.</summary>
[Collection("Game statics")]
public sealed class FactSheetTests
{
    /// <summary>
    /// A fixed evening keeps the dates steady: an hour earlier is still the 23rd, and 13 days
    /// earlier is the 10th, the two dates the time card must show.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 18, 0, 0);

    public FactSheetTests() => GameStatics.Reset();

    private static AnsweredQuestion Answer(FactKey fact, AnswerOutcome outcome, DateTime when, double seconds = 2)
        => new(fact, outcome, seconds, 10, when);

    /// <summary>7 + 8 missed, 2 × 3 known (quick on two days), 4 o'clock and a quarter seen once slowly.</summary>
    private static FactBook Book()
    {
        var book = new FactBook();
        // Noted as 8 + 7 but looked up in cells 7 8 and 8 7, so both orders must lead to one fact.
        book.Note(Answer(FactKey.Addition(8, 7), AnswerOutcome.Wrong, Now));
        // Three right answers of 2 seconds on three dates, the last of them today, bring the fact
        // to Mastered.
        foreach (var day in new[] { -3, -2, 0 }) book.Note(Answer(FactKey.Multiplication(3, 2), AnswerOutcome.Right, Now.AddDays(day)));
        // Right, but in 8 seconds and only once, which leaves the fact at Learning. Hour 16 must
        // land in the column of 4.
        book.Note(Answer(FactKey.Clock(16, 0), AnswerOutcome.Right, Now, seconds: 8));
        // Running out of time still counts as having met the fact: its cell is Learning, not
        // NotSeen.
        book.Note(Answer(FactKey.Fraction(1, 4), AnswerOutcome.TimedOut, Now));
        return book;
    }

    /// <summary>
    /// For the clocks the row is a quarter index (1 is the head ":15"); for the fractions it is the
    /// denominator, so 4, 1 means one quarter.
    /// </summary>
    public static TheoryData<string, int, int, FactState> Cells => new()
    {
        { "addition", 7, 8, FactState.Learning },
        { "addition", 8, 7, FactState.Learning },
        { "addition", 0, 0, FactState.NotSeen },
        { "addition", 10, 10, FactState.NotSeen },
        { "times", 2, 3, FactState.Mastered },
        { "times", 3, 2, FactState.Mastered },
        { "times", 10, 10, FactState.NotSeen },
        { "clocks", 0, 4, FactState.Learning },
        { "clocks", 1, 4, FactState.NotSeen },
        { "fractions", 4, 1, FactState.Learning },
        { "fractions", 4, 3, FactState.NotSeen },
    };

    /// <summary>Each grid's cells, found by what their heads say (the row's and the column's numbers).</summary>
    [Theory]
    [MemberData(nameof(Cells))]
    public void Each_cell_shows_the_state_of_its_fact(string grid, int row, int column, FactState state)
    {
        var book = Book();
        var (picture, rowHead, columnHead) = grid switch
        {
            "addition" => (MasteryGrid.Addition(book), row.ToString(), column.ToString()),
            "times" => (MasteryGrid.Times(book), row.ToString(), column.ToString()),
            "clocks" => (MasteryGrid.Clocks(book), ":" + (row * 15).ToString("00"), column.ToString()),
            _ => (MasteryGrid.Fractions(book), "/" + row, column.ToString()),
        };
        // Heads are matched as text, so the order of the rows doesn't matter; Single fails if no
        // cell, or more than one, has both heads.
        var cell = picture.Cells.Single(c => picture.RowHeads[c.Row] == rowHead && picture.ColumnHeads[c.Column] == columnHead);
        Assert.Equal(state, cell.State);
    }

    [Fact]
    public void The_grids_have_the_sums_to_ten_the_tables_the_clock_hours_and_each_fraction_once()
    {
        var book = new FactBook();
        Assert.Equal((11, 11, 121), (MasteryGrid.Addition(book).Rows, MasteryGrid.Addition(book).Columns, MasteryGrid.Addition(book).Cells.Count));
        Assert.Equal((10, 10, 100), (MasteryGrid.Times(book).Rows, MasteryGrid.Times(book).Columns, MasteryGrid.Times(book).Cells.Count));
        Assert.Equal((4, 12, 48), (MasteryGrid.Clocks(book).Rows, MasteryGrid.Clocks(book).Columns, MasteryGrid.Clocks(book).Cells.Count));
        var fractions = MasteryGrid.Fractions(book).Cells.Select(c => c.Fact).ToList();
        // A denominator d has d − 1 fractions below a whole, so 2 to 10 give 1 + 2 + … + 9 = 45
        // different facts.
        Assert.Equal(Enumerable.Range(2, 9).Sum(d => d - 1), fractions.Distinct().Count());
        Assert.All(fractions, f => Assert.True(f.A < f.B, $"{f} is not a fraction of a whole"));
    }

    [Fact]
    public void The_drawn_cells_are_pale_half_filled_or_filled_as_their_facts_stand()
    {
        var sheet = Sheet(new PlayHistory(), Book());
        SceneObject Cell(string path) => sheet.FindPath(path)!;
        var learning = Cell("Facts/Addition/Cell 7 8");
        var mastered = Cell("Facts/Times/Cell 2 3");
        var unseen = Cell("Facts/Addition/Cell 9 9");
        // A learning cell carries its colour on a child named Half; mastered and unseen cells
        // colour their own image and must have no such child.
        Assert.NotNull(learning.FindChild("Half"));
        Assert.Equal(LearningSheet.LearningColour, learning.FindChild("Half")!.Get<Image>()!.Color);
        Assert.Equal((LearningSheet.MasteredColour, (SceneObject?)null), (mastered.Get<Image>()!.Color, mastered.FindChild("Half")));
        Assert.Equal((LearningSheet.NotSeenColour, (SceneObject?)null), (unseen.Get<Image>()!.Color, unseen.FindChild("Half")));
        Assert.NotNull(Cell("Clocks/Clocks/Cell :00 4").FindChild("Half"));
    }

    [Fact]
    public void The_hardest_families_are_the_unmastered_ones_missed_last_and_most_in_words()
    {
        var book = new FactBook();
        book.Note(Answer(FactKey.Addition(7, 8), AnswerOutcome.Wrong, Now));
        // The turned sum adds a second miss to the same family, which puts it first.
        book.Note(Answer(FactKey.Addition(8, 7), AnswerOutcome.TimedOut, Now));
        book.Note(Answer(FactKey.Clock(2, 15), AnswerOutcome.Wrong, Now));
        // Quarter past two and quarter past five share one family, so this right answer follows a
        // miss without taking the family off the list.
        book.Note(Answer(FactKey.Clock(5, 15), AnswerOutcome.Right, Now));
        book.Note(Answer(FactKey.Multiplication(6, 7), AnswerOutcome.Wrong, Now.AddDays(-1)));
        // Two right answers today after yesterday's miss don't make the family mastered; it stays
        // listed, behind those missed today.
        book.Note(Answer(FactKey.Multiplication(6, 7), AnswerOutcome.Right, Now));
        book.Note(Answer(FactKey.Multiplication(6, 7), AnswerOutcome.Right, Now));
        book.Note(Answer(FactKey.Count(4), AnswerOutcome.Right, Now));
        foreach (var day in new[] { -3, -2, 0 }) book.Note(Answer(FactKey.Addition(1, 1), AnswerOutcome.Right, Now.AddDays(day)));

        var weakest = WeakestFamilies.Of(book, 3);

        Assert.Equal(new[] { "adding 7 and 8", "quarter past", "6 times 7" }, weakest.Select(f => f.Words()));
        var sheet = Sheet(new PlayHistory(), book);
        Assert.Equal("adding 7 and 8", sheet.FindPath("Practise Next/Family 1")!.Get<Label>()!.Text);
        Assert.Null(sheet.FindPath("Practise Next/Family 4"));
    }

    [Fact]
    public void The_time_card_draws_a_column_for_each_of_fourteen_days_ending_today()
    {
        var history = new PlayHistory();
        history.Add(new PlayRecord(1, "Addition", Now.AddHours(-1), 1800, PlayOutcome.Finished, 3, 0, 0), Now);
        history.Add(new PlayRecord(2, "Addition", Now.AddDays(-13), 900, PlayOutcome.Finished, 3, 0, 0), Now);
        // Fourteen days back is the 9th, one day before the first column, so these 900 seconds
        // must be left out: the sum is 1800 + 900 = 2700.
        history.Add(new PlayRecord(3, "Addition", Now.AddDays(-14), 900, PlayOutcome.Finished, 3, 0, 0), Now);

        var report = ChildReport.Of(new PreferenceStore(null, GameLog.Silent()), history, Now);

        Assert.Equal(14, report.Fortnight.Count);
        Assert.Equal((Now.Date, 1800.0), report.Fortnight[^1]);
        Assert.Equal((Now.Date.AddDays(-13), 900.0), report.Fortnight[0]);
        Assert.Equal(2700, report.Fortnight.Sum(d => d.Seconds));
        Assert.Equal(1800, report.SecondsThisWeek);

        var page = Page(history);
        // A day without a column object counts as height 0, so day 7 passes whether nothing is
        // drawn or the column is flat.
        float Height(int day) => page.FindPath($"Report 1/Time/Day {day}")?.Rect!.Size.Y ?? 0;
        Assert.Equal(Height(14), 2 * Height(1), 1);
        Assert.Equal(0, Height(7));
        Assert.Equal("23", page.FindPath("Report 1/Time/Day 14 Date")!.Get<Label>()!.Text);
        Assert.Equal("10", page.FindPath("Report 1/Time/Day 1 Date")!.Get<Label>()!.Text);
    }

    [Fact]
    public void The_corner_button_turns_to_the_facts_sheet_and_back()
    {
        var page = Page(new PlayHistory());
        var view = page.Get<ParentsPageView>()!;
        Assert.True(page.FindChild("Report 1")!.ActiveSelf);
        Assert.False(page.FindChild("Learning 1")!.ActiveSelf);
        // The press actions are invoked directly, so the test covers what the button does, not how
        // a tap reaches it.
        foreach (var action in page.FindPath("Report 1/Facts Sheet")!.Get<Button>()!.PressActions) action.Invoke();
        Assert.True(view.learning);
        Assert.True(page.FindChild("Learning 1")!.ActiveSelf);
        Assert.False(page.FindChild("Report 1")!.ActiveSelf);
        foreach (var action in page.FindPath("Learning 1/Levels Sheet")!.Get<Button>()!.PressActions) action.Invoke();
        Assert.True(page.FindChild("Report 1")!.ActiveSelf);
    }

    private static SceneObject Sheet(PlayHistory history, FactBook book)
    {
        // The records are put into the caller's own history, because the report gets its facts
        // from there.
        foreach (var record in book.Records) history.Facts.Restore(record);
        var report = ChildReport.Of(new PreferenceStore(null, GameLog.Silent()), history, Now);
        SceneObject? sheet = null;
        var scenes = new SceneCatalog().Add("Sheet", w => sheet = LearningSheet.Build(w, SceneKit.Canvas(w), 0, report));
        HeadlessRunner.Create(scenes).Load("Sheet").Frames(2);
        return sheet!;
    }

    /// <summary>The parents' page of a game without profiles, over a history file written beforehand, shown.</summary>
    private static SceneObject Page(PlayHistory history)
    {
        var dir = Directory.CreateTempSubdirectory("tamko-facts-").FullName;
        try
        {
            var prefsPath = Path.Combine(dir, "p.json");
            // The file must be written before the page is built, because the world is given only
            // the preferences path and not the history itself.
            Assert.True(history.Save(PlayHistory.PathFor(prefsPath), GameLog.Silent()));
            SceneObject? page = null;
            var scenes = new SceneCatalog().Add("Page", w => page = ParentsPage.Build(w, SceneKit.Canvas(w)));
            // The world's clock stands at Now, so the page's fourteen days end on the 23rd
            // whatever day the test runs.
            var world = new World(new WorldOptions { Scenes = scenes, Log = GameLog.Silent(), Preferences = new PreferenceStore(prefsPath, GameLog.Silent()), LocalClock = () => Now });
            new HeadlessRunner(world).Load("Page").Frames(1);
            page!.SetActive(true);
            return page;
        }
        finally
        {
            // This runs before the caller gets the page, so tests can look only at what the page
            // already holds in memory.
            Directory.Delete(dir, recursive: true);
        }
    }
}
