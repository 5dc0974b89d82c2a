using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.Tracing;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The levels in map order: the curriculum. Number ranges grow with the level; allowances stay between 10 and
/// 20 seconds, long enough for a young child to read the question and find the tile.
/// </summary>
public static class LevelTable
{
    public static readonly IReadOnlyList<LevelDesign> Levels = Numbered(
    [
        // The tutorial: small sums, lots of time, the pointing hand shows the right tile.
        new QuizLevel(Operation.Addition, Range1: 1, Range2: 5, Xyz: 2, Seconds: 20, Tutorial: true),

        // Levels 1 to 20: numbers to ten, the four operations once each, first puzzles and plates.
        new QuizLevel(Operation.Addition, Range1: 1, Range2: 6, Xyz: 2, Seconds: 15),
        new QuizLevel(Operation.Addition, Range1: 1, Range2: 8, Xyz: 1, Seconds: 18),
        new QuizLevel(Operation.Addition, Range1: 2, Range2: 10, Xyz: 0, Seconds: 18),
        new QuizLevel(Operation.Subtraction, Range1: 0, Range2: 10, Xyz: 2, Seconds: 15),
        new QuizLevel(Operation.Multiplication, Range1: 1, Range2: 6, Xyz: 2, Seconds: 18),
        new QuizLevel(Operation.Division, Range1: 1, Range2: 6, Xyz: 2, Seconds: 20),
        new QuizLevel(Operation.Mix, Range1: 1, Range2: 8, Xyz: 2, Seconds: 20),
        new DragAnswerLevel(Range1: 2, Range2: 11, Seconds: 20),
        new JigsawLevel("picture.farm", Columns: 2, Rows: 2),
        new JigsawLevel("picture.ocean", Columns: 3, Rows: 2),
        new JigsawLevel("picture.rocket", Columns: 3, Rows: 3),
        new SlotLevel("apple", Slots: 4, Items: 6),
        new QuizLevel(Operation.Addition, Range1: 5, Range2: 13, Xyz: 2, Seconds: 15),
        new QuizLevel(Operation.Subtraction, Range1: 2, Range2: 12, Xyz: 1, Seconds: 18),
        new QuizLevel(Operation.Multiplication, Range1: 2, Range2: 8, Xyz: 2, Seconds: 18),
        new JigsawLevel("picture.house", Columns: 3, Rows: 3),
        new QuizLevel(Operation.Division, Range1: 2, Range2: 8, Xyz: 2, Seconds: 20),
        new QuizLevel(Operation.Mix, Range1: 2, Range2: 10, Xyz: 2, Seconds: 18),
        new DragAnswerLevel(Range1: 5, Range2: 15, Seconds: 20),
        new SlotLevel("strawberry", Slots: 5, Items: 7),

        // Levels 21 to 40: numbers up to twenty, the small times tables, bigger puzzles.
        new QuizLevel(Operation.Addition, Range1: 5, Range2: 16, Xyz: 2, Seconds: 16),
        new QuizLevel(Operation.Addition, Range1: 5, Range2: 16, Xyz: 1, Seconds: 18),
        new QuizLevel(Operation.Subtraction, Range1: 5, Range2: 16, Xyz: 2, Seconds: 16),
        new QuizLevel(Operation.Subtraction, Range1: 5, Range2: 16, Xyz: 0, Seconds: 18),
        new JigsawLevel("picture.ocean", Columns: 3, Rows: 3),
        new QuizLevel(Operation.Multiplication, Range1: 2, Range2: 6, Xyz: 1, Seconds: 18),
        new QuizLevel(Operation.Division, Range1: 1, Range2: 7, Xyz: 2, Seconds: 18),
        new DragAnswerLevel(Range1: 8, Range2: 20, Seconds: 18),
        new SlotLevel("banana", Slots: 6, Items: 8),
        new QuizLevel(Operation.Mix, Range1: 2, Range2: 12, Xyz: 2, Seconds: 16),
        new QuizLevel(Operation.Addition, Range1: 10, Range2: 21, Xyz: 0, Seconds: 18),
        new QuizLevel(Operation.Multiplication, Range1: 3, Range2: 10, Xyz: 2, Seconds: 16),
        new JigsawLevel("picture.rocket", Columns: 4, Rows: 3),
        new QuizLevel(Operation.Subtraction, Range1: 8, Range2: 21, Xyz: 1, Seconds: 18),
        new QuizLevel(Operation.Division, Range1: 2, Range2: 10, Xyz: 2, Seconds: 18),
        new SlotLevel("cherry", Slots: 6, Items: 9),
        new QuizLevel(Operation.Mix, Range1: 3, Range2: 15, Xyz: 2, Seconds: 15),
        new DragAnswerLevel(Range1: 10, Range2: 25, Seconds: 16),
        new JigsawLevel("picture.house", Columns: 4, Rows: 4),
        new QuizLevel(Operation.Mix, Range1: 4, Range2: 20, Xyz: 2, Seconds: 15),

        // Drawing games: colouring like a model, the red colour check, tracing digits and shapes, mazes.
        new ColouringLevel("house", Seconds: 90),
        new TracingLevel(Digit: 1, Seconds: 40),
        new ShapeLevel("shape.circle"),
        new TracingLevel(Digit: 2, Seconds: 40),
        new PickLevel(Seconds: 40),
        new TracingLevel(Digit: 3, Seconds: 40),
        new MazeLevel("maze.1", Seconds: 60),
        new ColouringLevel("fish", Seconds: 90),
        new TracingLevel(Digit: 4, Seconds: 40),
        new ShapeLevel("shape.square"),
        new TracingLevel(Digit: 5, Seconds: 45),
        new TracingLevel(Digit: 6, Seconds: 45),
        new MazeLevel("maze.2", Seconds: 75),
        new ColouringLevel("flower", Seconds: 90),
        new TracingLevel(Digit: 7, Seconds: 45),
        new ShapeLevel("shape.triangle"),
        new TracingLevel(Digit: 8, Seconds: 50),
        new TracingLevel(Digit: 9, Seconds: 45),
        new TracingLevel(Digit: 0, Seconds: 45),
        new ShapeLevel("shape.star"),
        new ColouringLevel("rocket", Seconds: 90),
        new ShapeLevel("shape.heart"),
        new MazeLevel("maze.3", Seconds: 90),
    ]);

    /// <summary>A level's number is its place in the table, so inserting a level is one line.</summary>
    private static IReadOnlyList<LevelDesign> Numbered(LevelDesign[] levels)
        => levels.Select((level, i) => level with { Number = i }).ToList();

    /// <summary>The levels after the tutorial, which follow the menu scenes in the build list.</summary>
    public static IEnumerable<LevelDesign> MapLevels => Levels.Where(l => l.Number > 0);

    public static LevelDesign Tutorial => Levels.First(l => l.Number == 0);

    /// <summary>Whether a level is the last of the map, which has no next level to lead on to.</summary>
    public static bool IsLast(LevelDesign level) => level.Number == Levels.Max(l => l.Number);
}
