/*
 * Checks the order in which a review level picks its questions and its refusal to load with
 * unusable operations. The first test asks Turn directly; the second loads the scene through a
 * catalog, because a refusal shows as a failed load and a log line.
 */
using Tamko.Game.Games.Quiz;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Quiz;

[Collection("Game statics")]
public sealed class ReviewLevelTests
{
    public ReviewLevelTests() => GameStatics.Reset();

    [Fact]
    public void A_review_takes_the_operations_in_turn_and_hides_each_number_in_turn()
    {
        var review = new ReviewLevel([Operation.Addition, Operation.Subtraction], Range1: 2, Range2: 12, Seconds: 15) { Number = 60 };

        // Operations repeat every 2 turns and the hidden number every 3 (2, 1, 0), so 6 turns meet
        // each pairing once.
        var turns = Enumerable.Range(0, 6).Select(i => (review.Turn(i).Operation, review.Turn(i).Xyz)).ToArray();

        Assert.Equal([(Operation.Addition, 2), (Operation.Subtraction, 1), (Operation.Addition, 0),
            (Operation.Subtraction, 2), (Operation.Addition, 1), (Operation.Subtraction, 0)], turns);
    }

    [Fact]
    public void A_review_of_nothing_or_of_the_mix_is_refused_with_the_scene_named()
    {
        foreach (var operations in new[] { Array.Empty<Operation>(), [Operation.Mix] })
        {
            var review = new ReviewLevel(operations, 2, 12, 15) { Number = 20 };
            var log = Tamko.Platform.Services.GameLog.Silent();
            // With rethrowErrors off, the refusal comes back as false from LoadNow.
            var runner = HeadlessRunner.Create(new SceneCatalog().Add(review.SceneName, review.Build), log: log, rethrowErrors: false);
            Assert.False(runner.World.Scenes.LoadNow(review.SceneName));
            Assert.Contains(log.Lines, l => l.Contains("scene \"Level20\": Operations"));
        }
    }
}
