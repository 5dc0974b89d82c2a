/*
 * Plays the levels whose type is listed in Kinds through a headless runner and checks scoring,
 * layout and wrong picks. Start loads a level's scene, Shown finds the question now active, and
 * RightTile names the tile to tap; a right tap followed by three frames brings up the next
 * question, which is how the loops advance. Score and QuestionLoader01 keep their counts in
 * statics, so the class belongs to the "Game statics" collection, whose tests do not run in
 * parallel with each other.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Games.Division;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Games.SubtractionObjects;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games;

/// <summary>The levels of pictured arithmetic, from the level table, as a child plays and sees them.</summary>
[Collection("Game statics")]
public sealed class PicturedLevelsTests() : GameStaticsFolder("pictured")
{
    /// <summary>
    /// Matched by exact type, so a level of a derived type is not picked up through its base and
    /// needs its own entry.
    /// </summary>
    private static readonly Type[] Kinds =
    [
        typeof(PictureAdditionLevel), typeof(AdditionLevel), typeof(PictureSubtractionLevel),
        typeof(CharacterMultiplicationLevel), typeof(GroupMultiplicationLevel), typeof(SharingDivisionLevel), typeof(PieceDivisionLevel),
    ];

    /// <summary>
    /// Passes numbers, not designs; the tests look the design up again with Single, so a number
    /// used twice in the table fails them.
    /// </summary>
    public static TheoryData<int> Levels => new(LevelTable.Levels.Where(l => Kinds.Contains(l.GetType())).Select(l => l.Number));

    /// <summary>
    /// The file name carries level and seed, so level 12 with seed 3 gets p12-3.json and does not
    /// share stored results with another run in the same folder.
    /// </summary>
    private HeadlessRunner Start(int number, int seed)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed, Path.Combine(Dir, $"p{number}-{seed}.json"));
        return runner.Load(GameScenes.LevelScene(number)).Frames(2);
    }

    /// <summary>
    /// Single throws when no question or more than one is active, so each call also checks that
    /// exactly one shows.
    /// </summary>
    private static SceneObject Shown(HeadlessRunner runner) => runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);

    /// <summary>
    /// Goes by the tile's name, not by what it shows, so it holds only while the scenes keep the
    /// right answer at these fixed places.
    /// </summary>
    private static string RightTile(LevelDesign level) => level is AdditionLevel ? "Answer 3" : "Answer 2";

    /// <summary>
    /// The theories draw their cases from the table, so a kind missing there would drop out of them
    /// without any failure.
    /// </summary>
    [Fact]
    public void Every_kind_has_levels_in_the_table()
    {
        Assert.All(Kinds, kind => Assert.Contains(LevelTable.Levels, l => l.GetType() == kind));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Quick_right_answers_play_the_level_from_its_first_question_to_three_stars(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = Start(number, seed: number);
        var final = runner.Find("Final");
        int questions = runner.World.Find("Questions")!.Get<QuestionLoader01>()!.questions.Count;

        for (int q = 0; q < questions; q++)
        {
            // Checked before each answer, so a level that ends too early fails here and not only
            // at the stars.
            Assert.False(final.ActiveSelf);
            runner.Seconds(1.5);
            runner.Tap(Shown(runner).FindChild(RightTile(level))!);
            runner.Frames(3);
        }
        runner.Seconds(1);

        Assert.True(final.ActiveSelf);
        Assert.Equal(30, runner.World.Preferences.GetInt(level.Key));
        Assert.Equal(0, QuestionLoader01.mistake);
        Assert.True(Score.totalScore > 0);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Once_revealed_every_picture_shows_none_overlaps_its_neighbours_and_every_tile_is_big_enough_to_tap(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        for (int seed = 1; seed <= 3; seed++)
        {
            // The statics outlive a runner; without the reset the score and mistakes of one seed
            // would carry over into the next.
            GameStatics.Reset();
            var runner = Start(number, seed);
            int questions = runner.World.Find("Questions")!.Get<QuestionLoader01>()!.questions.Count;
            for (int q = 0; q < questions; q++)
            {
                // Waits longer than the quick play does, because an active picture keeps its image
                // off until it is revealed.
                runner.Seconds(3);
                var question = Shown(runner);
                // Overlap is tested only between pictures of the same layout; pictures in
                // different layouts are not compared.
                foreach (var layout in question.SelfAndDescendants().Where(o => o.Get<GridLayout>() != null || o.Get<LinearLayout>() != null))
                {
                    var pictures = layout.Children.Where(c => c.ActiveInHierarchy && c.Get<Image>() != null).ToList();
                    Assert.All(pictures, p => Assert.True(p.Get<Image>()!.Enabled, $"level {number}: {p.Path} is still hidden"));
                    var boxes = pictures.Select(Bounds).ToList();
                    for (int i = 0; i < boxes.Count; i++)
                        for (int j = i + 1; j < boxes.Count; j++)
                            Assert.False(Overlap(boxes[i], boxes[j]), $"level {number}, seed {seed}: {pictures[i].Path} overlaps {pictures[j].Path}");
                }
                foreach (var tile in question.Children.Where(c => c.Name.StartsWith("Answer ", StringComparison.Ordinal)))
                {
                    var (min, max) = Bounds(tile);
                    Assert.True(max.X - min.X >= 101 && max.Y - min.Y >= 101, $"level {number}: {tile.Name} is {max - min}");
                }
                // Without the right answer the next round would examine the same question again.
                runner.Tap(question.FindChild(RightTile(level))!);
                runner.Frames(3);
            }
        }
    }

    /// <summary>
    /// Only "Answer 0" is tapped wrongly. The right tap afterwards shows that the question was
    /// still open to an answer and that the wrong pick had not used it up.
    /// </summary>
    [Theory]
    [InlineData(typeof(CharacterMultiplicationLevel))]
    [InlineData(typeof(GroupMultiplicationLevel))]
    [InlineData(typeof(SharingDivisionLevel))]
    [InlineData(typeof(PieceDivisionLevel))]
    public void A_wrong_pick_beside_the_controllers_wrong_answer_costs_a_life_and_five_points_and_the_question_stays(Type kind)
    {
        var level = LevelTable.Levels.First(l => l.GetType() == kind);
        var runner = Start(level.Number, seed: 2);
        var question = Shown(runner);
        runner.Seconds(1);

        runner.Tap(question.FindChild("Answer 0")!);
        runner.Frames(2);

        Assert.Contains("WrongAnswer", runner.World.Log.Lines);
        Assert.Equal(4, QuestionLoader01.answerCount);
        Assert.Equal(1, QuestionLoader01.mistake);
        Assert.Equal(-5, Score.totalScore);
        Assert.Same(question, Shown(runner));

        runner.Tap(question.FindChild("Answer 2")!);
        runner.Frames(3);
        Assert.NotSame(question, Shown(runner));
    }

    /// <summary>The drawn rectangle of an object on the canvas: its rectangle through its scale and its parents'.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject obj)
    {
        // Two opposite corners are enough for an unrotated object; Min and Max put them in order
        // again if a negative scale swaps them.
        var (min, max) = obj.Rect!.LocalBounds();
        var a = obj.TransformPoint(new Vector3(min, 0));
        var b = obj.TransformPoint(new Vector3(max, 0));
        return (new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Boxes must overlap by more than half a unit on both axes to count, so neighbours that touch
    /// or differ by rounding pass. With a ending at 100, b starting at 99.6 is clear of it (99.6 is
    /// not below 99.5), while 99 overlaps.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;
}
