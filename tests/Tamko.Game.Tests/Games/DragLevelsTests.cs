/*
 * Plays the drag levels picked from LevelTable in two ways: up to twenty random drops followed by
 * the normal solver, and a solver that only taps. Start loads a level with its number as the seed,
 * DragScreen moves the pieces and checks what can be seen, and the solver registered for the
 * level's type finishes it. A level counts as finished once its key is in the preferences.
 */
using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.Tables;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Games.Jigsaw;
using Tamko.Game.Tests.Games.Ordering;
using Tamko.Game.Tests.Games.Plates;
using Tamko.Game.Tests.Games.Quiz;
using Tamko.Game.Tests.Games.Tables;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;

namespace Tamko.Game.Tests.Games;

/// <summary>Every drag level of the level table, played by a careless hand: no piece ever ends up hidden under another.</summary>
[Collection("Game statics")]
public sealed class DragLevelsTests() : GameStaticsFolder("drag-levels")
{
    /// <summary>
    /// Types are matched exactly, so a subclass of one of these is not picked up. A kind added here
    /// also needs a solver in both dictionaries below, or the lookup by type throws for its levels.
    /// </summary>
    private static readonly Type[] Kinds = [typeof(JigsawLevel), typeof(SlotLevel), typeof(DragAnswerLevel), typeof(TableLevel), typeof(RankingLevel)];

    public static TheoryData<int> Levels => new(LevelTable.Levels.Where(l => Kinds.Contains(l.GetType())).Select(l => l.Number));

    private static readonly IReadOnlyDictionary<Type, ILevelSolver> Solvers = new ILevelSolver[]
    {
        new JigsawSolver(), new PlatesSolver(), new DragAnswerSolver(), new TablesSolver(), new RankingSolver(),
    }.ToDictionary(s => s.LevelType);

    /// <summary>Level <paramref name="number"/> played with its number as the seed, its pieces come in.</summary>
    private (LevelDesign Level, HeadlessRunner Runner) Start(int number, string prefs)
    {
        // Single fails the test if the number is missing from the table or used twice.
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var runner = Game(number, prefs);
        runner.Load(level.SceneName).Frames(3);
        // Gives the pieces time to come in, so that they are picked up and measured at rest.
        runner.Seconds(0.5);
        return (level, runner);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Drops_anywhere_never_hide_a_piece_and_the_level_can_still_be_finished(int number)
    {
        var (level, runner) = Start(number, $"p{number}.json");
        // Seeded with the level number, so a failing drop comes back on the next run. Piece,
        // target and release are drawn from it in that order, and an added or moved call changes
        // all the drops after it.
        var hand = new Random(number);

        for (int drop = 0; drop < 20; drop++)
        {
            var loose = DragScreen.Loose(runner.World);
            // With no piece left that can be grabbed, as when lucky drops have placed them all,
            // the remaining drops are skipped.
            if (loose.Count == 0) break;
            var piece = loose[hand.Next(loose.Count)];
            var target = Target(runner.World, piece, hand);
            DragScreen.DragTo(runner, piece, target, releaseWithLastMove: hand.Next(2) == 0);
            DragScreen.AssertNoneHidden(runner.World, $"level {number}, drop {drop + 1} of \"{piece.Path}\" at {target}");
        }

        // The solver starts from the board as the drops left it, with some pieces perhaps placed
        // and others scattered.
        Solvers[level.GetType()].Solve(runner, level);
        runner.Seconds(6);
        Assert.True(runner.World.Preferences.HasKey(level.Key), $"level {number} could not be finished after the careless drops");
    }

    private static readonly IReadOnlyDictionary<Type, ILevelSolver> TapSolvers = new ILevelSolver[]
    {
        new JigsawSolver { Hand = Hand.Taps }, new PlatesSolver { Hand = Hand.Taps }, new DragAnswerSolver { Hand = Hand.Taps },
        new TablesSolver { Hand = Hand.Taps }, new RankingSolver { Hand = Hand.Taps },
    }.ToDictionary(s => s.LevelType);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_drag_level_is_finished_by_taps_alone(int number)
    {
        var (level, runner) = Start(number, $"t{number}.json");
        // Counted before the solver starts, so only wrong sounds caused by its taps can make the
        // two counts differ.
        int wrong = DragScreen.WrongSounds(runner);

        TapSolvers[level.GetType()].Solve(runner, level);
        runner.Seconds(6);
        Assert.True(runner.World.Preferences.HasKey(level.Key), $"level {number} could not be finished by taps");
        Assert.Equal(wrong, DragScreen.WrongSounds(runner));
    }

    /// <summary>A place (any piece's, or a plate), right on another piece or just beside its middle, or anywhere.</summary>
    private static Vector2 Target(World world, SceneObject piece, Random hand)
    {
        // A place is an active object with a rectangle that has either a Slot, or a box collider
        // without a Body. Those whose middle is off the canvas are dropped, since a finger could
        // not reach them.
        var places = world.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Rect != null && (o.Get<Slot>() != null || (o.Get<BoxCollider>() != null && o.Get<Body>() == null)))
            .Select(DragScreen.Middle)
            .Where(OnCanvas)
            .ToList();
        var others = DragScreen.Pieces(world).Where(p => p != piece).Select(DragScreen.Middle).ToList();
        // A roll whose list is empty fails its guard and falls to the default: a 0 with no places
        // gives a random point. Next leaves out its upper bound, so the offsets run from -20 to 20
        // and the free points from 60 to 1859 across and 60 to 899 up.
        switch (hand.Next(4))
        {
            case 0 when places.Count > 0: return places[hand.Next(places.Count)];
            case 1 when others.Count > 0: return others[hand.Next(others.Count)];
            case 2 when others.Count > 0: return others[hand.Next(others.Count)] + new Vector2(hand.Next(-20, 21), hand.Next(-20, 21));
            default: return new Vector2(hand.Next(60, 1860), hand.Next(60, 900));
        }
    }

    private static bool OnCanvas(Vector2 p) => p is { X: > 0 and < ScreenInfo.CanvasWidth, Y: > 0 and < ScreenInfo.CanvasHeight };
}
