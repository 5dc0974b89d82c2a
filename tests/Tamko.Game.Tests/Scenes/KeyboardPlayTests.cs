/*
 * Sends key presses to scenes running in a headless runner and judges the outcome from the scene
 * tree, the stored preferences and a few static game fields. Start loads one level and gives it a
 * few frames. For levels made of successive questions, PlayQuestions then hands each one to a
 * callback that answers it, by number key or by walking the focus with a KeyboardHand. Time passes
 * only when a test runs frames or seconds, so the waits between steps are part of each scenario.
 * QuestionLoader01.mistake and Countdown.pauseGame are static, and the shared xUnit collection
 * keeps tests that touch them from running in parallel.
 */
using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Family;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Counting;
using Tamko.Game.Games.Division;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Levels and the map played from the keyboard alone: number keys, arrows, Enter and Escape.</summary>
[Collection("Game statics")]
public sealed class KeyboardPlayTests() : GameStaticsFolder("keys")
{
    /// <summary>
    /// The three frames let the scene settle before a test looks anything up in it. No caller
    /// passes a seed, so the levels started here run with 3.
    /// </summary>
    private HeadlessRunner Start(LevelDesign level, int seed = 3)
        => Game(seed, "p.json")
            .Load(level.SceneName).Frames(3);

    /// <summary>
    /// Taken in table order and worked out again on each read, so a test keeps it in a local and
    /// uses the same level for starting, playing and checking.
    /// </summary>
    private static QuizLevel FirstQuiz => LevelTable.Levels.OfType<QuizLevel>().First(l => !l.Tutorial);

    /// <summary>
    /// Single makes this a check as well: it throws when no question is active or when two are, so
    /// call it only once a change of question is over.
    /// </summary>
    private static SceneObject CurrentQuestion(HeadlessRunner runner)
        => runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);

    /// <summary>
    /// Answers <paramref name="questions"/> questions one after another, each once it has come in (its number and
    /// the question shown), then waits for the final panel.
    /// </summary>
    private static void PlayQuestions(HeadlessRunner runner, int questions, Action<int, SceneObject> answer)
    {
        // The loop doesn't move the level on by itself. The answer callback has to finish the
        // question, or the next pass finds the same one still active.
        for (int q = 0; q < questions; q++)
        {
            // The half second comes before the lookup, because the question object is fetched
            // afresh on each pass and must be the one that has just come in.
            runner.Seconds(0.5);
            answer(q, CurrentQuestion(runner));
            runner.Frames(3);
        }
        // The final panel comes some time after the last answer, so callers can look for it, or
        // press keys on it, as soon as this returns.
        runner.Seconds(6);
    }

    /// <summary>The final panel shows and the level is stored with its stars.</summary>
    private static void AssertFinished(HeadlessRunner runner, LevelDesign level)
    {
        // Written as a comparison inside Assert.True so that a failure carries a message in words.
        Assert.True(runner.World.Find("Final") != null, "the final panel does not show");
        // Any of the three results passes, whatever the number of mistakes, so this serves both
        // the test that errs once and those that make no error.
        Assert.Contains(runner.World.Preferences.GetInt(level.Key), new[] { 10, 20, 30 });
    }

    /// <summary>The number key of an answer tile: its place from the left among the question's five.</summary>
    private static string NumberKeyOf(SceneObject question, SceneObject tile)
    {
        // Sorted by position because the number in a tile's name says nothing about where it
        // stands: if "Answer 2" is the leftmost of the five, its index is 0 and its key is "1".
        var fromLeft = question.Children.Where(c => c.Name.StartsWith("Answer ", StringComparison.Ordinal))
            .OrderBy(c => c.LocalPosition.X).ToList();
        // The tile must be one of these direct children. For any other object IndexOf gives -1,
        // and the key would come out as "0".
        Assert.Equal(5, fromLeft.Count);
        return (fromLeft.IndexOf(tile) + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Answers each question with the key of its "Answer 2" tile, after one deliberate mistake on
    /// the first question.
    /// </summary>
    [Fact]
    public void A_quiz_level_is_played_to_its_end_with_the_number_keys_counting_the_answers_from_the_left()
    {
        var level = FirstQuiz;
        var runner = Start(level);
        PlayQuestions(runner, level.Questions, (q, question) =>
        {
            var right = question.FindChild("Answer 2")!;
            // Only the first question gets a wrong key. It stays up afterwards, so the right key
            // below is pressed on the same question object.
            if (q == 0)
            {
                // A wrong number first: it costs a life, as a wrong tap does.
                var wrong = question.FindChild("Answer 0")!;
                runner.Keys(NumberKeyOf(question, wrong));
                Assert.Equal(1, QuestionLoader01.mistake);
            }
            runner.Keys(NumberKeyOf(question, right));
        });

        AssertFinished(runner, level);
        // Still 1 after the last question: none of the right keys was counted as a mistake.
        Assert.Equal(1, QuestionLoader01.mistake);
    }

    /// <summary>
    /// One level of each kind is enough here, since the test looks at a single question: a wrong
    /// key must add a mistake and leave the question up, a right key must bring the next one and
    /// add none.
    /// </summary>
    [Theory]
    [InlineData(typeof(CountLevel))]
    [InlineData(typeof(FingerLevel))]
    [InlineData(typeof(GroupMultiplicationLevel))]
    [InlineData(typeof(CharacterMultiplicationLevel))]
    [InlineData(typeof(SharingDivisionLevel))]
    [InlineData(typeof(PieceDivisionLevel))]
    public void The_number_keys_pick_tiles_that_report_to_their_controller_as_a_tap_does(Type kind)
    {
        var runner = Start(TestLevels.First(kind));
        runner.Seconds(1);
        var question = CurrentQuestion(runner);

        runner.Keys(NumberKeyOf(question, question.FindChild("Answer 0")!));
        Assert.Equal(1, QuestionLoader01.mistake);
        // Compared by reference, so this proves that the very same question object is still the
        // active one.
        Assert.Same(question, CurrentQuestion(runner));

        // Answer object 2 carries the right answer.
        runner.Keys(NumberKeyOf(question, question.FindChild("Answer 2")!)).Frames(3);
        // A different active object means the right answer was reported and the level moved on.
        Assert.NotSame(question, CurrentQuestion(runner));
        Assert.Equal(1, QuestionLoader01.mistake);
    }

    /// <summary>
    /// Runs from the first question through the final panel into the next scene without a number
    /// key, the focus being walked to each "Answer 2" tile and to the Next button.
    /// </summary>
    [Fact]
    public void A_quiz_level_is_played_with_the_arrows_and_enter_and_its_final_panel_leads_on_to_the_next_level()
    {
        var level = FirstQuiz;
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        PlayQuestions(runner, level.Questions, (_, question) => hand.Press(question.FindChild("Answer 2")!));

        hand.Press(runner.World.FindPath("Canvas/Final/Panel/Next")!);
        runner.Frames(2);

        // The scene expected is that of the level's number plus one, so the level played must not
        // be the last in the table.
        Assert.Equal(GameScenes.LevelScene(level.Number + 1), runner.World.Scenes.CurrentName);
        // The keyboard stays in use: the focus shows at once on one of the new level's controls.
        Assert.True(runner.World.Focus.Visible);
        Assert.NotNull(runner.World.Focus.Current);
    }

    /// <summary>
    /// The same key has three outcomes, depending on what is showing: it opens the pause panel,
    /// closes it again, and once the final panel is up leaves for the map.
    /// </summary>
    [Fact]
    public void Escape_pauses_and_resumes_and_on_the_final_panel_goes_to_the_map()
    {
        var level = FirstQuiz;
        var runner = Start(level);
        runner.Keys("escape");
        Assert.True(Countdown.pauseGame);
        Assert.True(runner.World.Find("Pause Panel") != null);
        // The game must be resumed here, as the questions below are played in this same run.
        runner.Keys("escape");
        Assert.False(Countdown.pauseGame);
        Assert.Null(runner.World.Find("Pause Panel"));

        PlayQuestions(runner, level.Questions, (_, question) => runner.Keys(NumberKeyOf(question, question.FindChild("Answer 2")!)));
        runner.Keys("escape");
        runner.Frames(2);

        Assert.Equal(GameScenes.LevelMap, runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void A_jigsaw_is_played_with_the_keys_only_each_piece_carried_to_its_place()
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        // Pieces are numbered from 1 along the rows, places by row and column. With 3 columns, r =
        // 1 and c = 0 give 1 * 3 + 0 + 1, so "Piece 4" goes to "Place 2-1".
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < level.Columns; c++)
                hand.Carry(runner.World.Find($"Piece {r * level.Columns + c + 1}")!, runner.World.Find($"Place {r + 1}-{c + 1}")!);
        runner.Seconds(6);

        // A jigsaw stores the text "ok" under its key, not a number of stars, so AssertFinished
        // doesn't fit it.
        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
        Assert.True(runner.World.Find("Final") != null, "the final panel does not show");
    }

    [Fact]
    public void A_piece_put_on_a_wrong_place_stays_loose_and_can_be_picked_up_again()
    {
        var level = LevelTable.Levels.OfType<JigsawLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        var piece = runner.World.Find("Piece 1")!;

        // By the numbering along the rows, piece 1 belongs on 1-1, so 2-2 is a wrong place on any
        // board with at least two rows and columns.
        hand.Carry(piece, runner.World.Find("Place 2-2")!);

        Assert.False(piece.Get<DragHandeler>()!.jigsawPartOk);
        // The second carry starts from wherever the piece was left, which shows that a wrong drop
        // doesn't take it out of the keyboard's reach.
        hand.Carry(piece, runner.World.Find("Place 1-1")!);
        Assert.True(piece.Get<DragHandeler>()!.jigsawPartOk);
    }

    [Fact]
    public void A_plate_level_is_played_with_the_keys_only_each_item_put_on_a_plate()
    {
        var level = LevelTable.Levels.OfType<SlotLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        for (int i = 1; i <= level.Slots; i++)
            hand.Carry(runner.World.Find($"{level.Art} {i}")!, runner.World.Find($"Plate {i}")!);
        runner.Seconds(3);

        // An item put on a plate becomes its child, so exactly one child on each plate shows that
        // none was left empty or given two.
        Assert.All(Enumerable.Range(1, level.Slots), i => Assert.Single(runner.World.Find($"Plate {i}")!.Children));
        Assert.True(runner.World.Find("Final") != null, "the final panel does not show");
    }

    [Fact]
    public void A_drag_answer_level_is_played_with_the_keys_only()
    {
        var level = LevelTable.Levels.OfType<DragAnswerLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        var question = runner.World.Find("Question")!;
        var box = runner.World.Find("Answer Box")!;
        // A wrong number put in the box flies to its place in the basket.
        hand.Carry(question.FindChild("Answer 0")!, box);
        Assert.True(question.FindChild("Answer 0")!.Get<DragHandeler>()!.jigsawPartOk);
        hand.Carry(question.FindChild("Answer 2")!, box);
        // Answers 0 and 2 are already dealt with, so these are the three left over. Tile and spot
        // numbers don't always match: answer 1 goes to spot 2.
        foreach (var (answer, spot) in new[] { (1, 2), (3, 3), (4, 4) })
            hand.Carry(question.FindChild("Answer " + answer)!, runner.World.Find("Spot " + spot)!);
        runner.Seconds(1);

        // The level ends with all its answer tiles placed, the wrong ones in the basket as well as
        // the right one in the box.
        Assert.All(question.Get<AdditionController02>()!.answerText, a => Assert.True(a.Get<DragHandeler>()!.jigsawPartOk));
        Assert.True(runner.World.Find("Final") != null, "the final panel does not show");
    }

    /// <summary>
    /// The numbers must belong to ranking levels, as the cast below throws for any other kind.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(44)]
    [InlineData(59)]
    [InlineData(74)]
    public void A_ranking_level_is_played_with_the_keys_only_the_order_read_from_the_tiles(int number)
    {
        var level = (RankingLevel)LevelTable.Levels.Single(l => l.Number == number);
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        PlayQuestions(runner, level.Questions, (_, question) =>
        {
            // The order comes from the question on screen, with level.Reverse telling the solver
            // which way round the level wants it.
            foreach (var (tile, slot) in ScreenSolver.Ranking(question, level.Reverse))
                hand.Carry(tile, slot);
        });

        AssertFinished(runner, level);
    }

    [Fact]
    public void A_table_is_played_with_the_keys_only_each_sum_worked_out_from_its_row()
    {
        var level = LevelTable.Levels.OfType<TableLevel>().First(l => l.Xyz == 2);
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        // Tables take the part of questions here: they come in one at a time under "Questions", so
        // PlayQuestions can drive them with the count of tables.
        PlayQuestions(runner, level.Tables, (_, table) =>
        {
            foreach (var (tile, place) in ScreenSolver.Table(table))
                hand.Carry(tile, place);
        });

        AssertFinished(runner, level);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(17)]
    [InlineData(20)]
    public void A_memory_board_is_cleared_with_the_keys_only_the_pairs_found_from_the_faces(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        runner.Seconds(1);

        new MemoryPlayer(runner, hand).Play(runner.World.Find("Board")!);
        runner.Seconds(1);

        // Only the presence of a result is checked, not its value.
        Assert.True(runner.World.Preferences.HasKey(level.Key), "the result was not stored");
    }

    [Fact]
    public void The_focus_comes_back_to_the_memory_board_once_a_pair_has_turned_back()
    {
        var runner = Start(LevelTable.Levels.Single(l => l.Number == 5));
        var hand = new KeyboardHand(runner);
        runner.Seconds(1);
        var board = runner.World.Find("Board")!;
        // Listed before the first press, so the check at the end compares the focus with the cards
        // as they were at the start. The parent test leaves out controls beside the board, such as
        // buttons.
        var cards = runner.World.Focus.Controls().Where(c => c.Parent == board).ToList();
        // Two cards of different faces, read from what they show once turned.
        hand.Press(cards[0]);
        hand.Press(cards[1]);
        // The wait covers the time the board needs to deal with two turned cards; before that the
        // focus need not be back on a card.
        runner.Seconds(MemoryPlayer.ResolveSeconds);

        Assert.Contains(runner.World.Focus.Current, cards);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(31)]
    [InlineData(49)]
    public void A_colour_by_number_picture_is_painted_the_number_keys_picking_the_paint_and_enter_the_region(int number)
    {
        var level = (ColourLevel)LevelTable.Levels.Single(l => l.Number == number);
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        runner.Seconds(3);
        var picture = runner.World.FindPath("Canvas/Play/Picture")!;
        // The limit of 40 only keeps the loop finite. It normally ends at the break, when no
        // region of the picture can be reached any more.
        for (int step = 0; step < 40; step++)
        {
            // The regions still to paint are those a tap still reaches, each showing its number, sum or difference.
            var region = runner.World.Focus.Controls().FirstOrDefault(c => c.Parent == picture);
            if (region == null) break;
            var words = region.GetInChildren<Tamko.Platform.Ui.Label>()!.Text;
            var parts = words.Split('+', '-').Select(w => int.Parse(w, CultureInfo.InvariantCulture)).ToArray();
            // "3+4" splits into 3 and 4 and gives paint 7, "9-2" gives 7 too, and a plain "5" has
            // one part and is the paint itself.
            int paint = words.Contains('+') ? parts[0] + parts[1] : words.Contains('-') ? parts[0] - parts[1] : parts[0];
            hand.Key(paint.ToString(CultureInfo.InvariantCulture));
            hand.Press(region);
            runner.Frames(2);
            // A painted region must drop out of the controls, or the next pass would pick it again
            // as the first one found.
            Assert.False(runner.World.Focus.Controls().Contains(region), $"\"{words}\" was not painted with paint {paint}");
        }
        runner.Seconds(1);

        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
    }

    [Fact]
    public void A_picture_is_coloured_like_its_model_from_the_keys_the_focus_going_over_its_regions()
    {
        var level = LevelTable.Levels.OfType<ColouringLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        runner.Seconds(1);
        var paints = runner.World.AllObjects().Where(o => o.Name.StartsWith("Paint ", StringComparison.Ordinal) && o.ActiveInHierarchy).ToList();
        // Each part of the model, in its colour: the paint of that colour, then the same part of the picture.
        foreach (var model in runner.World.Find("Model")!.Children.Where(c => c.Name.StartsWith("Model ", StringComparison.Ordinal)))
        {
            var colour = model.Get<Tamko.Platform.Ui.Image>()!.Color;
            // Single demands exactly one paint of precisely the model's colour. A colour missing
            // from the palette, or offered twice, fails here.
            hand.Press(paints.Single(p => p.Get<Tamko.Platform.Ui.Image>()!.Color == colour));
            // Model and picture parts share the ending of their names: "Model 3" leaves "3" once
            // the prefix is cut off, which leads to "Region 3".
            var region = runner.World.Find("Region " + model.Name["Model ".Length..])!;
            hand.Press(region);
            Assert.Equal(colour, PictureColor.Of(region));
        }
        runner.Seconds(8);

        Assert.True(runner.World.Preferences.HasKey(level.Key), "the result was not stored");
    }

    /// <summary>
    /// Blue goes on first and must not finish the level. Red is then put over it, so the test also
    /// shows that a wrong colour can be painted over.
    /// </summary>
    [Fact]
    public void The_apple_is_coloured_red_from_the_keys()
    {
        var level = LevelTable.Levels.OfType<PickLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        runner.Seconds(1);
        var apple = runner.World.FindBehaviour<TapToFill>()!.regions[0];

        hand.Press(runner.World.Find("Paint blue")!);
        hand.Press(apple);
        Assert.False(runner.World.Preferences.HasKey(level.Key));
        hand.Press(runner.World.Find("Paint red")!);
        hand.Press(apple);
        runner.Seconds(8);

        Assert.True(runner.World.Preferences.HasKey(level.Key), "the result was not stored");
    }

    [Fact]
    public void A_dot_to_dot_picture_is_joined_from_the_keys_enter_on_each_dot_in_the_order_of_its_numbers()
    {
        var level = LevelTable.Levels.OfType<DotLevel>().First();
        var runner = Start(level);
        var hand = new KeyboardHand(runner);
        runner.Seconds(1);
        // NumberStyles.None accepts digits alone, and DotNumber sorts out other labels that happen
        // to show a number. Sorting by value puts 10 after 9, where sorting by text would put it
        // after 1.
        var numbers = runner.World.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<Tamko.Platform.Ui.Label>() is { } l
            && int.TryParse(l.Text, NumberStyles.None, CultureInfo.InvariantCulture, out _) && o.Get<DotNumber>() != null)
            .OrderBy(o => int.Parse(o.Get<Tamko.Platform.Ui.Label>()!.Text, CultureInfo.InvariantCulture)).ToList();
        Assert.True(numbers.Count > 2);
        // The number labels and the stops that take the focus are separate objects with no link
        // between them here, so each number is matched to the stop whose centre lies nearest.
        var stops = runner.World.Focus.Controls().Where(c => c.Get<FocusStop>() != null).ToList();
        Assert.Equal(numbers.Count, stops.Count);

        // A dot out of turn is passed over, as a tap on it is.
        hand.Press(stops.OrderBy(s => Vector2.Distance(FocusSystem.CentreOf(s), FocusSystem.CentreOf(numbers[1]))).First());
        // numbers[1] is the second dot, so pressing it first must leave the count of the line at
        // 0.
        Assert.Equal(0, runner.World.FindBehaviour<LineColl>()!.activeSphereNumber);
        foreach (var number in numbers)
            hand.Press(stops.OrderBy(s => Vector2.Distance(FocusSystem.CentreOf(s), FocusSystem.CentreOf(number))).First());
        runner.Seconds(2);

        Assert.Equal("ok", runner.World.Preferences.GetString(level.Key));
    }

    [Fact]
    public void On_the_map_the_arrows_go_over_the_open_levels_scrolling_the_map_and_enter_opens_one()
    {
        var prefs = Path.Combine(Dir, "map.json");
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 1, preferencesPath: prefs);
        // Results for levels 1 to 3 have to be stored before the map is loaded, so that it is
        // built with them in place.
        for (int n = 1; n <= 3; n++) runner.World.Preferences.SetInt(n.ToString(CultureInfo.InvariantCulture), 30);
        runner.Load(GameScenes.LevelMap).Frames(3);
        var view = runner.World.FindBehaviour<Tamko.Platform.Ui.ScrollView>()!;
        float before = view.VerticalPosition;
        // The first level after a whole section, chosen because it starts out of view and can only
        // be reached by scrolling.
        var section = runner.World.Find("Level " + (LevelMapScene.SectionLength + 1))!;
        Assert.False(runner.World.Focus.IsReachable(section), "the next section's first level should lie out of sight");

        new KeyboardHand(runner).Press(section);
        runner.Frames(2);

        // The view was looked up before the press, since by now the map has given way to the
        // level's scene.
        Assert.True(view.VerticalPosition > before, "the map did not scroll up");
        Assert.Equal(GameScenes.LevelScene(LevelMapScene.SectionLength + 1), runner.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_wipe_of_the_options_is_done_from_the_keyboard_the_gate_answered_and_enter_held_for_three_seconds()
    {
        var runner = Game(1, "wipe.json");
        // Gives the wipe something to delete, and the checks below a key to watch.
        runner.World.Preferences.SetInt("1", 30);
        runner.Load(GameScenes.Options).Frames(3);
        var hand = new KeyboardHand(runner);
        hand.Press(runner.Find("Canvas/Panel/Delete Progress"));
        runner.Frames(2);
        var gate = runner.Find("Canvas/Confirm Panel/Gate Panel").FindChild("Gate")!.Get<Tamko.Game.Gate.ParentalGate>()!;
        // The keys to press are read from the gate itself and pressed in its order, so the test
        // holds whatever the gate asks for.
        foreach (var key in new[] { gate.key1, gate.key2, gate.key3 })
        {
            hand.Press(runner.Find("Canvas/Confirm Panel/Gate Panel/Key " + key));
            runner.Frames(2);
        }
        var hold = runner.Find("Canvas/Confirm Panel/Panel/Hold");
        // The focus is only brought to the button, not pressed, because the key must then be held
        // down by hand.
        hand.WalkTo(hold);

        runner.World.Keys.Down("enter");
        // Halfway through the hold nothing may be deleted. The two seconds that follow bring it to
        // 3.5, past the three needed, with the key still down.
        runner.Seconds(1.5);
        Assert.True(runner.World.Preferences.HasKey("1"));
        runner.Seconds(2);
        runner.World.Keys.Up("enter");
        runner.Frames(2);

        Assert.False(runner.World.Preferences.HasKey("1"));
        Assert.False(hold.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_start_is_done_from_the_keyboard_the_name_typed_and_a_picture_chosen_with_the_arrows()
    {
        var runner = ChildrenFolder.Start(Dir);
        var hand = new KeyboardHand(runner);

        // Typed without walking to the name field first, so the editor must take letters as soon
        // as it opens.
        runner.Type("LEO");
        hand.Press(runner.Find("Canvas/Child Editor/Panel/Picture 3"));
        hand.Press(runner.Find("Canvas/Child Editor/Panel/OK"));
        runner.Frames(2);

        var leo = Assert.Single(runner.World.Profiles!.Profiles);
        // The picture buttons count from 1 and the list from 0, so "Picture 3" is entry 2.
        Assert.Equal(("LEO", ChildPictures.All[2]), (leo.Name, leo.Picture));
    }
}
