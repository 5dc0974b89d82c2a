/*
 * Plays real memory levels on the three kinds of board and checks picking, missing, matching,
 * dealing and the end of the level. Board loads a level by name, the tests tap cards by number and
 * letter ("1a" and "1b" form a pair), and Picks reads the current choice from whichever controller
 * the board uses. Most tests step the clock to just before and just after a deadline, so the waits
 * inside a test build on each other and cannot be changed singly.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Memory;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;

namespace Tamko.Game.Tests.Games.Memory;

/// <summary>
/// Score.totalScore and the other game statics are shared by the whole process, so these tests must
/// not run alongside other classes of the collection.
/// </summary>
[Collection("Game statics")]
public sealed class MemoryBoardTests
{
    public MemoryBoardTests() => GameStatics.Reset();

    public static TheoryData<MemoryBoard> Boards => new(MemoryBoard.Randomizer, MemoryBoard.Randomizer2, MemoryBoard.Plain);

    /// <summary>A real memory level of three pairs (numbers 1 to 3) as level 7, with a level 8 to move on to.</summary>
    private static HeadlessRunner Board(MemoryBoard board, int pairs = 3, int seed = 1)
    {
        // The plain board is built with 0 seconds and has no countdown, which the test of the
        // level's end relies on. Number 7 gives the scene name Level7 and the preference key "7".
        var level = new MemoryLevel(pairs, CardFace.Numeral, CardFace.Dots, board, Seconds: board == MemoryBoard.Plain ? 0 : 60) { Number = 7 };
        var catalog = new SceneCatalog().Add(level.SceneName, level.Build).Add("Level8", _ => { });
        // Two frames pass before a test gets the board, because a shuffled board deals its cards
        // after loading; the dealing test below shows the built order by running none.
        return HeadlessRunner.Create(catalog, seed).Load(level.SceneName).Frames(2);
    }

    private static SceneObject Card(HeadlessRunner runner, string name) => runner.Find("Card " + name);

    private static bool FaceUp(HeadlessRunner runner, string name) => Card(runner, name).FindChild("Face")!.ActiveSelf;

    /// <summary>
    /// A card counts as gone when it no longer exists or when it or a parent is inactive, so the
    /// tests do not depend on how a board removes its pairs.
    /// </summary>
    private static bool Gone(HeadlessRunner runner, string name)
    {
        var card = runner.World.Find("Card " + name, includeInactive: true);
        return card == null || !card.ActiveInHierarchy;
    }

    /// <summary>
    /// The two controller types are read separately, and the common tuple lets one test body serve
    /// all three boards. A world without either is a broken setup and throws.
    /// </summary>
    private static (SceneObject? Active1, SceneObject? Active2, int Card1, int Card2) Picks(HeadlessRunner runner)
        => runner.World.FindBehaviour<MemoryGameController>() is { } plain
            ? (plain.active1, plain.active2, plain.card1, plain.card2)
            : runner.World.FindBehaviour<MemoryGameControllerRandomizer2>() is { } second
                ? (second.active1, second.active2, second.card1, second.card2)
                : throw new InvalidOperationException("no memory controller");

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_missed_pair_turns_back_after_half_a_second_and_can_be_picked_again_after_one_and_a_half(MemoryBoard board)
    {
        var runner = Board(board);
        runner.Tap(Card(runner, "1a"));
        runner.Tap(Card(runner, "2a"));
        runner.Frames(20);
        Assert.True(FaceUp(runner, "1a") && FaceUp(runner, "2a"));
        // The numbers are already back at 0 and 100 while both cards still show. The two values
        // differ, so they cannot pass for a pair.
        Assert.Equal((0, 100), (Picks(runner).Card1, Picks(runner).Card2));

        // The 20 frames above took a third of a second; subtracting them puts the clock at 0.45 s
        // after the miss, just before the cards turn back, and the next 0.1 s crosses the half
        // second.
        runner.Seconds(0.45 - 20 / 60.0);
        Assert.False(Card(runner, "1a").Get<ClipPlayer>()!.IsPlaying(MemoryLevel.TurnBackClip));
        runner.Seconds(0.1);
        Assert.True(Card(runner, "1a").Get<ClipPlayer>()!.IsPlaying(MemoryLevel.TurnBackClip));
        Assert.True(Card(runner, "2a").Get<ClipPlayer>()!.IsPlaying(MemoryLevel.TurnBackClip));
        runner.Seconds(0.3);
        // At 0.85 s the turning clip has hidden both faces, yet the board is still busy with the
        // pair, as the tap further down shows.
        Assert.False(FaceUp(runner, "1a") || FaceUp(runner, "2a"));
        Assert.Equal((0, 100), (Picks(runner).Card1, Picks(runner).Card2));

        // At 1.45 s the board still resolves the pair: a tap turns nothing over.
        runner.Seconds(1.45 - 0.85);
        runner.Tap(Card(runner, "1a"));
        runner.Frames(12);
        Assert.False(FaceUp(runner, "1a"));
        Assert.Null(Picks(runner).Active1);

        // The 12 frames after the refused tap took 0.2 s, so the clock is now near 1.65 s, past
        // the limit of one and a half, and the same tap counts.
        runner.Tap(Card(runner, "1a"));
        runner.Frames(12);
        Assert.True(FaceUp(runner, "1a"));
        Assert.Same(Card(runner, "1a"), Picks(runner).Active1);
    }

    /// <summary>
    /// The flag tells when a board records a match: Randomizer and Plain set cardOk with the second
    /// tap, Randomizer2 not until the pair leaves after a second.
    /// </summary>
    [Theory]
    [InlineData(MemoryBoard.Randomizer, true)]
    [InlineData(MemoryBoard.Plain, true)]
    [InlineData(MemoryBoard.Randomizer2, false)]
    public void A_matched_pair_stays_a_second_then_leaves_the_board(MemoryBoard board, bool matchedAtOnce)
    {
        var runner = Board(board);
        var cards = new[] { Card(runner, "2a"), Card(runner, "2b") };
        // A card carries either MemoryCard or MemoryCard2. The lookup of the first yields null on
        // the other kind, and ?? then reads the flag from the second.
        bool Matched() => cards.All(c => c.Get<MemoryCard>()?.cardOk ?? c.Get<MemoryCard2>()!.cardOk);
        runner.Tap(cards[0]);
        runner.Tap(cards[1]);
        Assert.Equal(matchedAtOnce, Matched());

        runner.Seconds(0.9);
        Assert.False(Gone(runner, "2a") || Gone(runner, "2b"));
        Assert.Equal(matchedAtOnce, Matched());
        // The clock goes from 0.9 s to 1.05 s here, across the one-second limit at which the pair
        // leaves.
        runner.Seconds(0.15);
        Assert.True(Gone(runner, "2a") && Gone(runner, "2b"));
        Assert.True(Matched());
        Assert.Null(Picks(runner).Active1);
        // The blocker catches taps while a pair is being resolved; left active, it would also
        // swallow the tap on the next card.
        Assert.False(runner.Find("Touch Blocker").ActiveSelf);
        // The board goes on: the next pair can be picked.
        runner.Tap(Card(runner, "3a"));
        runner.Frames(12);
        Assert.True(FaceUp(runner, "3a"));
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_third_card_tapped_while_two_are_showing_changes_nothing(MemoryBoard board)
    {
        var runner = Board(board);
        runner.Tap(Card(runner, "1a"));
        runner.Tap(Card(runner, "2a"));
        var before = Picks(runner);
        var third = Card(runner, "3a");

        // This tap should end at the touch blocker. The direct call after it skips the pointer, so
        // the controller's own refusal of a third card is tested as well.
        runner.Tap(third);
        // Straight to the card's own pick too, past the blocker that catches the tap above.
        if (third.Get<MemoryCard>() is { } card) card.ChangeCardNumber();
        else runner.World.FindBehaviour<MemoryGameControllerRandomizer2>()!.ChangeCardNumber(third);
        runner.Frames(15);

        Assert.False(FaceUp(runner, "3a"));
        Assert.Equal((before.Active1, before.Active2), (Picks(runner).Active1, Picks(runner).Active2));
        // The refused card must remain pickable: MemoryCard shows that in its selectable flag, the
        // other kind of card in its enabled collider.
        Assert.True(third.Get<MemoryCard>()?.selectable ?? third.Get<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(MemoryBoard.Randomizer)]
    [InlineData(MemoryBoard.Plain)]
    public void Tapping_the_same_card_twice_picks_it_once(MemoryBoard board)
    {
        var runner = Board(board);
        var card = Card(runner, "1a");
        runner.Tap(card);
        runner.Tap(card);
        // Two seconds would be enough to resolve a pair, so a second tap wrongly taken as a pick
        // would have changed the card or the picks by now.
        runner.Seconds(2);

        Assert.Same(card, Picks(runner).Active1);
        Assert.Null(Picks(runner).Active2);
        Assert.True(FaceUp(runner, "1a"));
        Assert.False(card.Get<MemoryCard>()!.selectable);
    }

    [Theory]
    [InlineData(MemoryBoard.Randomizer, true)]
    [InlineData(MemoryBoard.Randomizer2, true)]
    [InlineData(MemoryBoard.Plain, false)]
    public void Three_matches_end_the_board_bank_the_time_left_show_the_final_panel_and_move_on(MemoryBoard board, bool banks)
    {
        var runner = Board(board);
        // Starting from 20 instead of 0 shows that the remaining time is added to the score and
        // does not replace it.
        Score.totalScore = 20;
        var countdown = runner.World.FindBehaviour<Countdown>();
        Assert.Equal(banks, countdown != null);
        for (int n = 1; n <= 3; n++)
        {
            runner.Tap(Card(runner, n + "a"));
            runner.Tap(Card(runner, n + "b"));
            // The wait lets a matched pair leave before the next one is picked. It is left out
            // after the last pair, because the checks below time the ending from that moment.
            if (n < 3) runner.Seconds(1.1);
        }
        // The last pair is recorded now (a first-pair board) or a second from now (the second pair's board).
        if (board == MemoryBoard.Randomizer2) runner.Seconds(MemoryGameControllerRandomizer2.ShowMatchSeconds);
        runner.Frames();
        // Whole seconds are banked, rounded down: with 53.4 s left the score would be 20 + 53 =
        // 73. The countdown has stopped by then, so timeLeft can still be read afterwards.
        int expected = banks ? 20 + (int)Math.Floor(countdown!.timeLeft) : 20;
        Assert.Equal(expected, Score.totalScore);
        if (banks)
        {
            Assert.False(countdown!.Enabled);
            // The countdown starts from 60 and the two waits between pairs alone use 2.2 s, so no
            // more than 57 can be left; the lower bound leaves room for the frames that the taps
            // take.
            Assert.InRange(Score.totalScore - 20, 50, 58);
        }

        var final = runner.Find("Final");
        runner.Seconds(0.9);
        Assert.False(final.ActiveSelf);
        runner.Seconds(0.2);
        Assert.True(final.ActiveSelf);
        Assert.Equal("ok", runner.World.Preferences.GetString("7"));
        // The waits sum to 3.9 s here and to 4.2 s after the next one, so the change of level must
        // fall between the two.
        runner.Seconds(2.8);
        Assert.Equal("Level7", runner.World.Scenes.CurrentName);
        runner.Seconds(0.3);
        Assert.Equal("Level8", runner.World.Scenes.CurrentName);
        // The score is static, so the banked points must survive the change of scene unaltered and
        // must not be added twice.
        Assert.Equal(expected, Score.totalScore);
    }

    [Theory]
    [InlineData(MemoryBoard.Randomizer, 1)]
    [InlineData(MemoryBoard.Randomizer, 2)]
    [InlineData(MemoryBoard.Randomizer2, 3)]
    [InlineData(MemoryBoard.Randomizer2, 4)]
    public void A_shuffled_board_deals_every_card_to_another_slot(MemoryBoard board, int seed)
    {
        var level = new MemoryLevel(6, CardFace.Numeral, CardFace.Pictures, board, Seconds: 60) { Number = 7 };
        // Before its first frame the board shows the cards in the slots it built them in.
        var built = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), seed).Load(level.SceneName);
        // Both runners use the same seed and level, so their cards start in the same slots and a
        // difference in position comes from the dealing in the first frames.
        var runner = HeadlessRunner.Create(new SceneCatalog().Add(level.SceneName, level.Build), seed).Load(level.SceneName).Frames(2);
        var names = Enumerable.Range(1, 6).SelectMany(n => new[] { n + "a", n + "b" }).ToList();

        var before = names.Select(n => Card(built, n).WorldPosition).ToList();
        var after = names.Select(n => Card(runner, n).WorldPosition).ToList();
        // Compares card by card: a shuffle that leaves even one card in its old slot fails, which
        // an ordinary random permutation often would.
        Assert.All(names.Select((_, i) => i), i => Assert.NotEqual(before[i], after[i]));
        // Sorting drops the question of which card lies where, so this checks that the same twelve
        // slots are still in use, none lost and none doubled.
        Assert.Equal(before.OrderBy(p => p.X).ThenBy(p => p.Y), after.OrderBy(p => p.X).ThenBy(p => p.Y));
    }

    [Fact]
    public void The_plain_board_lays_no_pair_side_by_side()
    {
        var runner = Board(MemoryBoard.Plain, pairs: 6);
        for (int n = 1; n <= 6; n++)
        {
            var a = Card(runner, n + "a").WorldPosition;
            var b = Card(runner, n + "b").WorldPosition;
            // Centres in the same row count as neighbours when they are less than one and a half
            // card widths apart. That allows for a gap of up to half a card, while a card two
            // columns away is at least two widths off.
            bool neighbours = Math.Abs(a.Y - b.Y) < 1 && Math.Abs(a.X - b.X) < MemoryLevel.CardSize.X * 1.5f;
            Assert.False(neighbours, $"the cards of pair {n} lie side by side");
        }
    }

    [Fact]
    public void Validate_names_a_number_without_its_pair_and_a_card_that_cannot_turn_back()
    {
        var runner = Board(MemoryBoard.Randomizer);
        var controller = runner.World.FindBehaviour<MemoryGameControllerRandomizer>()!;
        Assert.Empty(controller.Validate());

        // The list starts with the pair of number 1, so renumbering its second card breaks two
        // numbers at once: 1 is left on one card and 2 is on three.
        controller.cardList[1].cardNumber = 2;
        // Four positions for six cards leave two cards without a slot.
        controller.positionList = controller.positionList.Take(4).ToArray();
        controller.cardList[5].Owner.Remove(controller.cardList[5].Owner.Get<PlayClip>()!);
        var problems = controller.Validate().Select(p => p.ToString()).ToList();
        Assert.Contains(problems, p => p.StartsWith("cardList:") && p.Contains("number 1 is on 1 cards"));
        Assert.Contains(problems, p => p.StartsWith("cardList:") && p.Contains("number 2 is on 3 cards"));
        Assert.Contains(problems, p => p.StartsWith("positionList:"));
        Assert.Contains(problems, p => p.StartsWith("cardList[5]") && p.Contains("PlayClip"));

        // The second controller is built outside a world, so its pairing check is exercised on the
        // card list alone.
        var second = new MemoryGameControllerRandomizer2 { reverseClipName = "TurnBack", cardList = new[] { new MemoryCard2 { cardNumber = 1 } } };
        Assert.Contains(second.Validate(), p => p.Field == "cardList" && p.Message.Contains("number 1 is on 1 cards"));
    }

    [Fact]
    public void A_level_with_too_many_pairs_for_its_numbers_is_refused_naming_the_field()
    {
        // Four pairs counted from 7 would need the numbers 7 to 10. The message must name both the
        // field and the scene, so that a level's author can find the entry.
        var level = new MemoryLevel(4, CardFace.Numeral, CardFace.Dots, MemoryBoard.Randomizer, Seconds: 60, FirstNumber: 7) { Number = 7 };
        var error = Assert.Throws<SceneDataException>(() => level.Build(HeadlessRunner.Create(new SceneCatalog()).World));
        Assert.Contains("FirstNumber", error.Message);
        Assert.Contains("Level7", error.Message);
    }

    [Fact]
    public void Matched_pairs_leave_with_a_chime_and_sparkles_where_the_cards_were()
    {
        var runner = Board(MemoryBoard.Randomizer);
        // The position is noted before the taps, because the cards are gone by the time the
        // sparkles are checked.
        var at = Card(runner, "1a").WorldPosition;
        runner.Tap(Card(runner, "1a"));
        runner.Tap(Card(runner, "1b"));
        // The clip may already have been played by the taps, so the starts are counted here and
        // the check after 1.1 s looks for exactly one more.
        int chimes = runner.Audio!.Starts.Count(s => s.Clip == "right");
        runner.Seconds(1.1);

        Assert.Equal(chimes + 1, runner.Audio.Starts.Count(s => s.Clip == "right"));
        var cheer = runner.World.FindBehaviour<PairCheer>()!;
        // Looks for an effect that has live particles and whose owner stands at the first card's
        // old position, whichever of the cheer's sparkles was used.
        Assert.Contains(cheer.sparkles, s => s.Particles.Count > 0 && Vector3.Distance(s.Owner.WorldPosition, at) < 0.01f);
    }
}
