using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Games.Balance;
using Tamko.Game.Games.Clocks;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Games.Counting;
using Tamko.Game.Games.Division;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Maze;
using Tamko.Game.Games.Memory;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Games.Patterns;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.SubtractionObjects;
using Tamko.Game.Games.Tables;
using Tamko.Game.Games.Tracing;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The course in map order: six stretches of twenty levels, each mixing question games with games for the hands
/// and ending with a review. A level's number is its place in the table (the tutorial is 0); number ranges grow
/// with the stretch, and allowances stay between 15 and 25 seconds a question, so five questions take a young
/// child one to three minutes.
/// </summary>
public static class LevelTable
{
    /// <summary>Levels in each stretch of the map; a stretch's first level is always open.</summary>
    public const int SectionLength = 20;

    /// <summary>
    /// How many levels the map holds after the tutorial: six stretches of twenty. A new level takes the place of
    /// one in the table, in the stretch whose age and topic it fits.
    /// </summary>
    public const int CourseLength = 6 * SectionLength;

    public static readonly IReadOnlyList<LevelDesign> Levels = Numbered(
    [
        // The tutorial: small sums, lots of time, the pointing hand shows the right tile.
        new QuizLevel(Operation.Addition, Range1: 1, Range2: 5, Xyz: 2, Seconds: 20, Tutorial: true), // 0

        // Levels 1 to 20, numbers and counting (about 4 to 5): counting to five and ten, fingers, the order of numbers, patterns.
        new CountLevel(Range1: 1, Range2: 6, Mixed: false, Scattered: false, Seconds: 15), // 1
        new SlotLevel("apple", Slots: 3, Items: 5), // 2
        new FingerLevel(Hands.One, Range1: 1, Range2: 6, Seconds: 15), // 3
        new CountLevel(Range1: 1, Range2: 11, Mixed: false, Scattered: false, Seconds: 18), // 4
        new MemoryLevel(Pairs: 3, CardFace.Numeral, CardFace.Numeral, MemoryBoard.Randomizer, Seconds: 60), // 5
        new OrderLevel(Pictures: true, Step: 1, ["12345?=6", "1-2-?-4-5=3", "?-2-3-4=1", "1-2-3-?-5-6=4", "1234567?=8"], Seconds: 18), // 6
        new JigsawLevel("picture.farm", Columns: 2, Rows: 2), // 7
        new PatternLevel(["12121?=2", "1212?2=1", "?21212=1"], Seconds: 18), // 8
        new TracingLevel(Digit: 1, Seconds: 40), // 9
        new DotLevel("star"), // 10
        new RankingLevel(Pieces: 5, Placed: 0, Reverse: false, Start1: 1, Start2: 1, Step1: 1, Step2: 1, Seconds: 40), // 11
        new SlotLevel("strawberry", Slots: 5, Items: 7), // 12
        new PickLevel(Seconds: 40), // 13
        new OrderLevel(Pictures: false, Step: 1, ["1-2-?-4=3", "5-6-7-?=8", "?-4-5-6=3", "10-9-?-7=8", "8-7-6-?=5", "6-?-4-3=5"], Seconds: 18), // 14
        new ColourLevel("house", RegionNumbers.Single), // 15
        new TracingLevel(Digit: 2, Seconds: 40), // 16
        new MemoryLevel(Pairs: 4, CardFace.Numeral, CardFace.Dots, MemoryBoard.Randomizer2, Seconds: 90), // 17
        new PatternLevel(["112211?=2", "11221?2=1", "1?22112=1"], Seconds: 20), // 18
        new JigsawLevel("picture.ocean", Columns: 3, Rows: 2), // 19
        new MemoryLevel(Pairs: 4, CardFace.Dots, CardFace.Pictures, MemoryBoard.Plain), // 20

        // Levels 21 to 40, adding (about 5 to 6): sums of pictures and fingers, then written sums to twenty, missing numbers, tables.
        new PictureAdditionLevel(Range1: 1, Range2: 4, Seconds: 18), // 21
        new FingerLevel(Hands.Sum, Range1: 1, Range2: 6, Seconds: 18), // 22
        new QuizLevel(Operation.Addition, Range1: 1, Range2: 6, Xyz: 2, Seconds: 15), // 23
        new SlotLevel("banana", Slots: 6, Items: 8), // 24
        new TracingLevel(Digit: 3, Seconds: 40), // 25
        new DragAnswerLevel(Range1: 2, Range2: 11, Seconds: 20), // 26
        new QuizLevel(Operation.Addition, Range1: 1, Range2: 8, Xyz: 1, Seconds: 18), // 27
        new DotLevel("house"), // 28
        new AdditionLevel(Range1: 2, Range2: 10, Seconds: 15), // 29
        new TableLevel(Operation.Addition, Range1: 1, Range2: 6, Xyz: 2, Seconds: 60), // 30
        new ColourLevel("butterfly", RegionNumbers.Sum), // 31
        new QuizLevel(Operation.Addition, Range1: 2, Range2: 10, Xyz: 0, Seconds: 18), // 32
        new DragAnswerLevel(Range1: 5, Range2: 15, Seconds: 20), // 33
        new ShapeLevel("shape.circle"), // 34
        new JigsawLevel("picture.rocket", Columns: 3, Rows: 3), // 35
        new QuizLevel(Operation.Addition, Range1: 5, Range2: 13, Xyz: 2, Seconds: 15), // 36
        new TableLevel(Operation.Addition, Range1: 2, Range2: 9, Xyz: 2, Seconds: 60, PickFive: true), // 37
        new ColouringLevel("house", Seconds: 90), // 38
        new DragAnswerLevel(Range1: 8, Range2: 20, Seconds: 18), // 39
        new ReviewLevel([Operation.Addition], Range1: 2, Range2: 15, Seconds: 16), // 40

        // Levels 41 to 60, taking away (about 6 to 7): crossed-out pictures and fingers, counting back, written differences to twenty.
        new PictureSubtractionLevel(Range1: 1, Range2: 10, Formulas: false, Seconds: 18), // 41
        new FingerLevel(Hands.Difference, Range1: 1, Range2: 6, Seconds: 18), // 42
        new QuizLevel(Operation.Subtraction, Range1: 0, Range2: 10, Xyz: 2, Seconds: 15), // 43
        new RankingLevel(Pieces: 5, Placed: 0, Reverse: true, Start1: 5, Start2: 9, Step1: 1, Step2: 3, Seconds: 40), // 44
        new PictureSubtractionLevel(Range1: 1, Range2: 10, Formulas: true, Seconds: 20), // 45
        new MemoryLevel(Pairs: 6, CardFace.Numeral, CardFace.Pictures, MemoryBoard.Randomizer, Seconds: 150), // 46
        new MazeLevel("maze.1", Seconds: 60), // 47
        new TableLevel(Operation.Subtraction, Range1: 1, Range2: 10, Xyz: 2, Seconds: 60), // 48
        new ColourLevel("rocket", RegionNumbers.Difference), // 49
        new QuizLevel(Operation.Subtraction, Range1: 5, Range2: 16, Xyz: 2, Seconds: 16), // 50
        new DotLevel("fish"), // 51
        new TracingLevel(Digit: 5, Seconds: 45), // 52
        new QuizLevel(Operation.Subtraction, Range1: 5, Range2: 16, Xyz: 0, Seconds: 18), // 53
        new JigsawLevel("picture.house", Columns: 3, Rows: 3), // 54
        new QuizLevel(Operation.Subtraction, Range1: 8, Range2: 21, Xyz: 1, Seconds: 18), // 55
        new SlotLevel("cherry", Slots: 6, Items: 9), // 56
        new QuizLevel(Operation.Subtraction, Range1: 10, Range2: 21, Xyz: 2, Seconds: 16), // 57
        new TableLevel(Operation.Subtraction, Range1: 5, Range2: 15, Xyz: 2, Seconds: 60), // 58
        new RankingLevel(Pieces: 7, Placed: 3, Reverse: true, Start1: 7, Start2: 10, Step1: 1, Step2: 2, Seconds: 40), // 59
        new ReviewLevel([Operation.Addition, Operation.Subtraction], Range1: 2, Range2: 15, Seconds: 16), // 60

        // Levels 61 to 80, multiplying (about 7 to 8): equal groups on plates and trays, counting in twos and tens, the small tables.
        new GroupMultiplicationLevel(Range1: 1, Range2: 6, Formulas: false, Seconds: 20), // 61
        new CharacterMultiplicationLevel(CharacterMin: 2, CharacterMax: 4, Range1: 1, Range2: 6, Formulas: false, Seconds: 20), // 62
        new OrderLevel(Pictures: false, Step: 2, ["2-4-6-?=8", "10-12-?-16=14", "?-6-8-10=4", "12-10-8-?=6"], Seconds: 20), // 63
        new QuizLevel(Operation.Multiplication, Range1: 1, Range2: 6, Xyz: 2, Seconds: 18), // 64
        new GroupMultiplicationLevel(Range1: 1, Range2: 6, Formulas: true, Seconds: 22), // 65
        new JigsawLevel("picture.farm", Columns: 3, Rows: 3), // 66
        new CharacterMultiplicationLevel(CharacterMin: 2, CharacterMax: 4, Range1: 1, Range2: 6, Formulas: true, Seconds: 22), // 67
        new TableLevel(Operation.Multiplication, Range1: 1, Range2: 6, Xyz: 2, Seconds: 70), // 68
        new BalanceLevel(Division: false, Range2: 5, Weight1: 1, Weight2: 4, Seconds: 20), // 69
        new QuizLevel(Operation.Multiplication, Range1: 2, Range2: 8, Xyz: 2, Seconds: 18), // 70
        new OrderLevel(Pictures: false, Step: 10, ["10-20-?-40=30", "?-30-40-50=20", "50-40-?-20=30", "60-70-80-?=90"], Seconds: 20), // 71
        new ColourLevel("boat", RegionNumbers.Mixed), // 72
        new ShapeLevel("shape.square"), // 73
        new RankingLevel(Pieces: 6, Placed: 2, Reverse: false, Start1: 1, Start2: 4, Step1: 1, Step2: 3, Seconds: 40), // 74
        new BalanceLevel(Division: false, Range2: 9, Weight1: 1, Weight2: 6, Seconds: 22), // 75
        new DotLevel("heart"), // 76
        new QuizLevel(Operation.Multiplication, Range1: 3, Range2: 10, Xyz: 2, Seconds: 16), // 77
        new MazeLevel("maze.2", Seconds: 75), // 78
        new QuizLevel(Operation.Multiplication, Range1: 2, Range2: 10, Xyz: 0, Seconds: 18), // 79
        new ReviewLevel([Operation.Addition, Operation.Subtraction, Operation.Multiplication], Range1: 2, Range2: 12, Seconds: 16), // 80

        // Levels 81 to 100, sharing and dividing (about 8 to 9): sharing among friends, cutting into pieces, balances, written division.
        new SharingDivisionLevel(CharacterMin: 2, CharacterMax: 4, Range1: 1, Range2: 5, Seconds: 22), // 81
        new PieceDivisionLevel(Range1: 1, Range2: 4, Formulas: false, Seconds: 20), // 82
        new QuizLevel(Operation.Division, Range1: 1, Range2: 6, Xyz: 2, Seconds: 20), // 83
        new SharingDivisionLevel(CharacterMin: 2, CharacterMax: 5, Range1: 1, Range2: 5, Seconds: 22), // 84
        new JigsawLevel("picture.ocean", Columns: 3, Rows: 3), // 85
        new PieceDivisionLevel(Range1: 1, Range2: 5, Formulas: true, Seconds: 22), // 86
        new BalanceLevel(Division: true, Range2: 5, Weight1: 1, Weight2: 4, Seconds: 20), // 87
        new TableLevel(Operation.Division, Range1: 1, Range2: 6, Xyz: 2, Seconds: 70), // 88
        new QuizLevel(Operation.Division, Range1: 1, Range2: 7, Xyz: 2, Seconds: 18), // 89
        new MemoryLevel(Pairs: 6, CardFace.Numeral, CardFace.Numeral, MemoryBoard.Randomizer, Seconds: 120), // 90
        new ColouringLevel("fish", Seconds: 90), // 91
        new MazeLevel("maze.3", Seconds: 90), // 92
        new PatternLevel(["122122?=1", "1221?2=2", "12?122=2"], Seconds: 20), // 93
        new QuizLevel(Operation.Division, Range1: 2, Range2: 10, Xyz: 2, Seconds: 18), // 94
        new TableLevel(Operation.Mix, Range1: 2, Range2: 7, Xyz: 2, Seconds: 80), // 95
        new ColourLevel("butterfly", RegionNumbers.Mixed), // 96
        new QuizLevel(Operation.Division, Range1: 2, Range2: 10, Xyz: 1, Seconds: 20), // 97
        new JigsawLevel("picture.rocket", Columns: 4, Rows: 3), // 98
        new QuizLevel(Operation.Mix, Range1: 3, Range2: 15, Xyz: 2, Seconds: 15), // 99
        new ReviewLevel([Operation.Addition, Operation.Subtraction, Operation.Multiplication, Operation.Division], Range1: 2, Range2: 12, Seconds: 16), // 100

        // Levels 101 to 120, fractions and time (about 8 to 9): halves and quarters, then thirds to tenths; whole hours to five minutes.
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 2, Denominator0: 2, Denominator1: 3, Seconds: 20, Half: true), // 101
        new ClockLevel(Analog: true, ClockMinutes.OClock, Afternoon: false, Seconds: 18), // 102
        new FractionLevel(FractionPicture.Strip, Numerator0: 1, Numerator1: 3, Denominator0: 2, Denominator1: 5, Seconds: 20, Quarter: true), // 103
        new ClockLevel(Analog: true, ClockMinutes.HalfPast, Afternoon: false, Seconds: 18), // 104
        new JigsawLevel("picture.house", Columns: 4, Rows: 3), // 105
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 4, Denominator0: 3, Denominator1: 7, Seconds: 20), // 106
        new ClockLevel(Analog: true, ClockMinutes.QuarterPastAndTo, Afternoon: false, Seconds: 20), // 107
        new FractionLevel(FractionPicture.Strip, Numerator0: 1, Numerator1: 6, Denominator0: 3, Denominator1: 11, Seconds: 20), // 108
        new ColourLevel("rocket", RegionNumbers.Mixed), // 109
        new ShapeLevel("shape.star"), // 110
        new ClockLevel(Analog: false, ClockMinutes.QuarterHours, Afternoon: false, Seconds: 20), // 111
        new DotLevel("star"), // 112
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 3, Denominator0: 4, Denominator1: 9, Seconds: 25, Sum: FractionSum.Sum), // 113
        new ClockLevel(Analog: true, ClockMinutes.FiveMinutes, Afternoon: false, Seconds: 20), // 114
        new FractionLevel(FractionPicture.Strip, Numerator0: 1, Numerator1: 4, Denominator0: 5, Denominator1: 11, Seconds: 25, Sum: FractionSum.Difference), // 115
        new FractionLevel(FractionPicture.Cup, Numerator0: 0, Numerator1: 5, Denominator0: 10, Denominator1: 11, Seconds: 25, Sum: FractionSum.Sum), // 116
        new ClockLevel(Analog: false, ClockMinutes.FiveMinutes, Afternoon: true, Seconds: 20), // 117
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 4, Denominator0: 5, Denominator1: 10, Seconds: 25, Sum: FractionSum.Sum, Written: true), // 118
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 3, Denominator0: 4, Denominator1: 9, Seconds: 25, Sum: FractionSum.Difference, PieAnswers: true), // 119
        new QuizLevel(Operation.Mix, Range1: 4, Range2: 20, Xyz: 2, Seconds: 15), // 120
    ]);

    /// <summary>A level's number is its place in the table, so putting a level in another's place is one line.</summary>
    private static IReadOnlyList<LevelDesign> Numbered(LevelDesign[] levels)
    {
        if (levels.Length != CourseLength + 1)
            throw new InvalidOperationException($"the level table holds {levels.Length - 1} levels after the tutorial, not {CourseLength}: a new level takes another's place");
        return levels.Select((level, i) => level with { Number = i }).ToList();
    }

    /// <summary>The levels after the tutorial, which follow the menu scenes in the build list.</summary>
    public static IEnumerable<LevelDesign> MapLevels => Levels.Where(l => l.Number > 0);

    /// <summary>
    /// Found by number, not by the record's own tutorial flag: index 0 goes to whichever entry
    /// stands first in the table. Putting another level above the current first entry would make
    /// that level the tutorial here and push the flagged one to number 1, where it would count
    /// among the map levels. The search stops at the first element, and it throws
    /// InvalidOperationException only if the table is empty, so callers need no null check.
    /// </summary>
    public static LevelDesign Tutorial => Levels.First(l => l.Number == 0);

    /// <summary>Whether a level is the last of the map, which has no next level to lead on to.</summary>
    public static bool IsLast(LevelDesign level) => level.Number == Levels.Max(l => l.Number);
}
