using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The levels in map order: the curriculum. Number ranges grow with the level; allowances stay between 10 and
/// 20 seconds, long enough for a young child to read the question and find the tile.
/// </summary>
public static class LevelTable
{
    public static readonly IReadOnlyList<LevelDesign> Levels = new LevelDesign[]
    {
        // The tutorial: small sums, lots of time, the pointing hand shows the right tile.
        new QuizLevel(0, Operation.Addition, Range1: 1, Range2: 5, Xyz: 2, Seconds: 20, Tutorial: true),
        new QuizLevel(1, Operation.Addition, Range1: 1, Range2: 6, Xyz: 2, Seconds: 15),
        new QuizLevel(2, Operation.Addition, Range1: 1, Range2: 8, Xyz: 1, Seconds: 18),
        new QuizLevel(3, Operation.Addition, Range1: 2, Range2: 10, Xyz: 0, Seconds: 18),
        new QuizLevel(4, Operation.Subtraction, Range1: 0, Range2: 10, Xyz: 2, Seconds: 15),
        new QuizLevel(5, Operation.Multiplication, Range1: 1, Range2: 6, Xyz: 2, Seconds: 18),
        new QuizLevel(6, Operation.Division, Range1: 1, Range2: 6, Xyz: 2, Seconds: 20),
        new QuizLevel(7, Operation.Mix, Range1: 1, Range2: 8, Xyz: 2, Seconds: 20),
        new DragAnswerLevel(8, Range1: 2, Range2: 11, Seconds: 20),
        new JigsawLevel(9, "picture.farm", Columns: 2, Rows: 2),
        new JigsawLevel(10, "picture.ocean", Columns: 3, Rows: 2),
        new JigsawLevel(11, "picture.rocket", Columns: 3, Rows: 3),
        new SlotLevel(12, "apple", Slots: 4, Items: 6),
        new QuizLevel(13, Operation.Addition, Range1: 5, Range2: 13, Xyz: 2, Seconds: 15),
        new QuizLevel(14, Operation.Subtraction, Range1: 2, Range2: 12, Xyz: 1, Seconds: 18),
        new QuizLevel(15, Operation.Multiplication, Range1: 2, Range2: 8, Xyz: 2, Seconds: 18),
        new JigsawLevel(16, "picture.house", Columns: 3, Rows: 3),
        new QuizLevel(17, Operation.Division, Range1: 2, Range2: 8, Xyz: 2, Seconds: 20),
        new QuizLevel(18, Operation.Mix, Range1: 2, Range2: 10, Xyz: 2, Seconds: 18),
        new DragAnswerLevel(19, Range1: 5, Range2: 15, Seconds: 20),
        new SlotLevel(20, "strawberry", Slots: 5, Items: 7),

        // Second stretch: numbers up to twenty, the small times tables, bigger puzzles.
        new QuizLevel(21, Operation.Addition, Range1: 5, Range2: 16, Xyz: 2, Seconds: 16),
        new QuizLevel(22, Operation.Addition, Range1: 5, Range2: 16, Xyz: 1, Seconds: 18),
        new QuizLevel(23, Operation.Subtraction, Range1: 5, Range2: 16, Xyz: 2, Seconds: 16),
        new QuizLevel(24, Operation.Subtraction, Range1: 5, Range2: 16, Xyz: 0, Seconds: 18),
        new JigsawLevel(25, "picture.ocean", Columns: 3, Rows: 3),
        new QuizLevel(26, Operation.Multiplication, Range1: 2, Range2: 6, Xyz: 1, Seconds: 18),
        new QuizLevel(27, Operation.Division, Range1: 1, Range2: 7, Xyz: 2, Seconds: 18),
        new DragAnswerLevel(28, Range1: 8, Range2: 20, Seconds: 18),
        new SlotLevel(29, "banana", Slots: 6, Items: 8),
        new QuizLevel(30, Operation.Mix, Range1: 2, Range2: 12, Xyz: 2, Seconds: 16),
        new QuizLevel(31, Operation.Addition, Range1: 10, Range2: 21, Xyz: 0, Seconds: 18),
        new QuizLevel(32, Operation.Multiplication, Range1: 3, Range2: 10, Xyz: 2, Seconds: 16),
        new JigsawLevel(33, "picture.rocket", Columns: 4, Rows: 3),
        new QuizLevel(34, Operation.Subtraction, Range1: 8, Range2: 21, Xyz: 1, Seconds: 18),
        new QuizLevel(35, Operation.Division, Range1: 2, Range2: 10, Xyz: 2, Seconds: 18),
        new SlotLevel(36, "cherry", Slots: 6, Items: 9),
        new QuizLevel(37, Operation.Mix, Range1: 3, Range2: 15, Xyz: 2, Seconds: 15),
        new DragAnswerLevel(38, Range1: 10, Range2: 25, Seconds: 16),
        new JigsawLevel(39, "picture.house", Columns: 4, Rows: 4),
        new QuizLevel(40, Operation.Mix, Range1: 4, Range2: 20, Xyz: 2, Seconds: 15),
    };

    /// <summary>The levels after the tutorial, which follow the menu scenes in the build list.</summary>
    public static IEnumerable<LevelDesign> MapLevels => Levels.Where(l => l.Number > 0);

    public static LevelDesign Tutorial => Levels.First(l => l.Number == 0);

    /// <summary>Whether a level is the last of the map, which has no next level to lead on to.</summary>
    public static bool IsLast(LevelDesign level) => level.Number == Levels.Max(l => l.Number);
}
