using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Games.Balance;
using Tamko.Game.Games.Clocks;
using Tamko.Game.Games.Counting;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.Division;
using Tamko.Game.Games.DotToDot;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Memory;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Games.Patterns;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Games.SubtractionObjects;
using Tamko.Game.Games.Tables;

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

        // Calculation tables: a worksheet of five rows, the missing numbers dragged into the gaps.
        new TableLevel(Operation.Addition, Range1: 1, Range2: 6, Xyz: 2, Seconds: 60),
        new TableLevel(Operation.Subtraction, Range1: 1, Range2: 10, Xyz: 2, Seconds: 60),
        new TableLevel(Operation.Addition, Range1: 1, Range2: 8, Xyz: 1, Seconds: 70),
        new TableLevel(Operation.Multiplication, Range1: 1, Range2: 6, Xyz: 2, Seconds: 70),
        new TableLevel(Operation.Division, Range1: 1, Range2: 6, Xyz: 2, Seconds: 70),
        new TableLevel(Operation.Subtraction, Range1: 1, Range2: 10, Xyz: 0, Seconds: 70),
        new TableLevel(Operation.Mix, Range1: 2, Range2: 7, Xyz: 2, Seconds: 80),
        new TableLevel(Operation.Addition, Range1: 2, Range2: 9, Xyz: 2, Seconds: 60, PickFive: true),

        // Fractions: halves and quarters first, then thirds to tenths; sums and differences of the same parts.
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 2, Denominator0: 2, Denominator1: 3, Seconds: 20, Half: true),
        new FractionLevel(FractionPicture.Strip, Numerator0: 1, Numerator1: 3, Denominator0: 2, Denominator1: 5, Seconds: 20, Quarter: true),
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 4, Denominator0: 3, Denominator1: 7, Seconds: 20),
        new FractionLevel(FractionPicture.Strip, Numerator0: 1, Numerator1: 6, Denominator0: 3, Denominator1: 11, Seconds: 20),
        new FractionLevel(FractionPicture.Cup, Numerator0: 1, Numerator1: 10, Denominator0: 10, Denominator1: 11, Seconds: 20),
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 3, Denominator0: 4, Denominator1: 9, Seconds: 25, Sum: FractionSum.Sum),
        new FractionLevel(FractionPicture.Strip, Numerator0: 1, Numerator1: 4, Denominator0: 5, Denominator1: 11, Seconds: 25, Sum: FractionSum.Difference),
        new FractionLevel(FractionPicture.Cup, Numerator0: 1, Numerator1: 5, Denominator0: 10, Denominator1: 11, Seconds: 25, Sum: FractionSum.Sum),
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 4, Denominator0: 5, Denominator1: 10, Seconds: 25, Sum: FractionSum.Sum, Written: true),
        new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: 3, Denominator0: 4, Denominator1: 9, Seconds: 25, Sum: FractionSum.Difference, PieAnswers: true),

        // Pictured arithmetic: sums and differences to count, times as equal groups, sharing and cutting.
        new PictureAdditionLevel(Range1: 1, Range2: 4, Seconds: 18),
        new PictureAdditionLevel(Range1: 1, Range2: 6, Seconds: 18),
        new AdditionLevel(Range1: 2, Range2: 10, Seconds: 15),
        new PictureSubtractionLevel(Range1: 1, Range2: 10, Formulas: false, Seconds: 18),
        new PictureSubtractionLevel(Range1: 1, Range2: 10, Formulas: true, Seconds: 20),
        new CharacterMultiplicationLevel(CharacterMin: 2, CharacterMax: 4, Range1: 1, Range2: 6, Formulas: false, Seconds: 20),
        new GroupMultiplicationLevel(Range1: 1, Range2: 6, Formulas: false, Seconds: 20),
        new CharacterMultiplicationLevel(CharacterMin: 2, CharacterMax: 4, Range1: 1, Range2: 6, Formulas: true, Seconds: 22),
        new GroupMultiplicationLevel(Range1: 1, Range2: 6, Formulas: true, Seconds: 22),
        new SharingDivisionLevel(CharacterMin: 2, CharacterMax: 4, Range1: 1, Range2: 5, Seconds: 22),
        new PieceDivisionLevel(Range1: 1, Range2: 4, Formulas: false, Seconds: 20),
        new SharingDivisionLevel(CharacterMin: 2, CharacterMax: 5, Range1: 1, Range2: 5, Seconds: 22),
        new PieceDivisionLevel(Range1: 1, Range2: 5, Formulas: true, Seconds: 22),

        // Number sense: counting pictures to five and to ten, one kind, mixed kinds, scattered; fingers.
        new CountLevel(Range1: 1, Range2: 6, Mixed: false, Scattered: false, Seconds: 15),
        new CountLevel(Range1: 1, Range2: 11, Mixed: false, Scattered: false, Seconds: 18),
        new CountLevel(Range1: 1, Range2: 8, Mixed: true, Scattered: false, Seconds: 18),
        new CountLevel(Range1: 1, Range2: 6, Mixed: true, Scattered: true, Seconds: 20),
        new FingerLevel(Hands.One, Range1: 1, Range2: 6, Seconds: 15),
        new FingerLevel(Hands.Sum, Range1: 1, Range2: 6, Seconds: 18),
        new FingerLevel(Hands.Difference, Range1: 1, Range2: 6, Seconds: 18),

        // Number sense: reading clocks, whole hours first, then halves, quarters, five-minute steps and the afternoon.
        new ClockLevel(Analog: true, ClockMinutes.OClock, Afternoon: false, Seconds: 18),
        new ClockLevel(Analog: true, ClockMinutes.HalfPast, Afternoon: false, Seconds: 18),
        new ClockLevel(Analog: true, ClockMinutes.QuarterPastAndTo, Afternoon: false, Seconds: 20),
        new ClockLevel(Analog: false, ClockMinutes.QuarterHours, Afternoon: false, Seconds: 20),
        new ClockLevel(Analog: true, ClockMinutes.FiveMinutes, Afternoon: false, Seconds: 20),
        new ClockLevel(Analog: true, ClockMinutes.QuarterHours, Afternoon: true, Seconds: 20),
        new ClockLevel(Analog: false, ClockMinutes.FiveMinutes, Afternoon: true, Seconds: 20),

        // Number sense: the missing number when counting on and back and in twos and tens; numbers put in order.
        new OrderLevel(Pictures: true, Step: 1, ["12345?=6", "1-2-?-4-5=3", "?-2-3-4=1", "1-2-3-?-5-6=4", "1234567?=8"], Seconds: 18),
        new OrderLevel(Pictures: false, Step: 1, ["1-2-?-4=3", "5-6-7-?=8", "?-4-5-6=3", "10-9-?-7=8", "8-7-6-?=5", "6-?-4-3=5"], Seconds: 18),
        new OrderLevel(Pictures: false, Step: 2, ["2-4-6-?=8", "10-12-?-16=14", "?-6-8-10=4", "12-10-8-?=6"], Seconds: 20),
        new OrderLevel(Pictures: false, Step: 10, ["10-20-?-40=30", "?-30-40-50=20", "50-40-?-20=30", "60-70-80-?=90"], Seconds: 20),
        new RankingLevel(Pieces: 5, Placed: 0, Reverse: false, Start1: 1, Start2: 1, Step1: 1, Step2: 1, Seconds: 40),
        new RankingLevel(Pieces: 6, Placed: 2, Reverse: false, Start1: 1, Start2: 4, Step1: 1, Step2: 3, Seconds: 40),
        new RankingLevel(Pieces: 5, Placed: 0, Reverse: true, Start1: 5, Start2: 9, Step1: 1, Step2: 3, Seconds: 40),
        new RankingLevel(Pieces: 7, Placed: 3, Reverse: true, Start1: 7, Start2: 10, Step1: 1, Step2: 2, Seconds: 40),

        // Number sense: patterns of shapes, A B, A B C, A A B B and A B B.
        new PatternLevel(["12121?=2", "1212?2=1", "?21212=1"], Seconds: 18),
        new PatternLevel(["12312?=3", "1231?3=2", "123?23=1"], Seconds: 20),
        new PatternLevel(["112211?=2", "11221?2=1", "1?22112=1"], Seconds: 20),
        new PatternLevel(["122122?=1", "1221?2=2", "12?122=2"], Seconds: 20),

        // Number sense: balances, what they all weigh when one weighs so much, then what one weighs.
        new BalanceLevel(Division: false, Range2: 5, Weight1: 1, Weight2: 4, Seconds: 20),
        new BalanceLevel(Division: true, Range2: 5, Weight1: 1, Weight2: 4, Seconds: 20),
        new BalanceLevel(Division: false, Range2: 9, Weight1: 1, Weight2: 6, Seconds: 22),
        new BalanceLevel(Division: true, Range2: 7, Weight1: 1, Weight2: 6, Seconds: 22),
        // Memory cards: pairs of numbers, then numbers matched with their dots and pictures.
        new MemoryLevel(Pairs: 3, CardFace.Numeral, CardFace.Numeral, MemoryBoard.Randomizer, Seconds: 60),
        new MemoryLevel(Pairs: 4, CardFace.Numeral, CardFace.Dots, MemoryBoard.Randomizer2, Seconds: 90),
        new MemoryLevel(Pairs: 4, CardFace.Dots, CardFace.Pictures, MemoryBoard.Plain),
        new MemoryLevel(Pairs: 6, CardFace.Numeral, CardFace.Pictures, MemoryBoard.Randomizer, Seconds: 150),
        new MemoryLevel(Pairs: 6, CardFace.Dots, CardFace.Numeral, MemoryBoard.Randomizer2, Seconds: 150, FirstNumber: 4),

        // Colour by number: the paint's number, then sums and differences that make it.
        new ColourLevel("house", RegionNumbers.Single),
        new ColourLevel("butterfly", RegionNumbers.Sum),
        new ColourLevel("rocket", RegionNumbers.Difference),
        new ColourLevel("boat", RegionNumbers.Mixed),

        // Dot to dot: the dots joined in order with the finger held down.
        new DotLevel("star"),
        new DotLevel("house"),
        new DotLevel("fish"),
        new DotLevel("heart"),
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
