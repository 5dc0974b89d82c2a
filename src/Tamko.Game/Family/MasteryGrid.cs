using System.Globalization;
using Tamko.Game.Practice;

namespace Tamko.Game.Family;

/// <summary>
/// How far a child has come with one kind of fact, as a grid the parents' page draws: the sums of 0 to 10 and 0 to
/// 10, the times tables of 1 to 10, the clock's twelve hours at o'clock, quarter past, half past and quarter to, and
/// the fractions of 2 to 10 equal parts (a row per number of parts, as many cells as parts less one). Each cell
/// takes the state of its fact's record, so 8 + 7 and 7 + 8 show the same.
/// </summary>
public sealed class MasteryGrid
{
    public const int LargestAddend = 10;
    public const int LargestFactor = 10;
    public const int LargestDenominator = 10;

    /// <summary>The clock's minutes, a row each, in the order the clock levels bring them.</summary>
    public static readonly IReadOnlyList<int> ClockMinutes = [0, 15, 30, 45];

    private MasteryGrid(string titleKey, string corner, IReadOnlyList<string> rowHeads, IReadOnlyList<string> columnHeads, IReadOnlyList<MasteryCell> cells)
    {
        TitleKey = titleKey;
        Corner = corner;
        RowHeads = rowHeads;
        ColumnHeads = columnHeads;
        Cells = cells;
    }

    /// <summary>The dictionary key of the grid's title.</summary>
    public string TitleKey { get; }

    /// <summary>What stands where the heads meet: the sign of the sums and products, nothing for clocks and fractions.</summary>
    public string Corner { get; }

    public IReadOnlyList<string> RowHeads { get; }
    public IReadOnlyList<string> ColumnHeads { get; }

    /// <summary>Row by row, left to right; a fractions row has only the cells of its fractions.</summary>
    public IReadOnlyList<MasteryCell> Cells { get; }

    public int Rows => RowHeads.Count;
    public int Columns => ColumnHeads.Count;

    public static MasteryGrid Addition(FactBook facts)
        => Square("Addition", "+", 0, LargestAddend, facts, FactKey.Addition);

    public static MasteryGrid Times(FactBook facts)
        => Square("MultiplicationTable", "×", 1, LargestFactor, facts, FactKey.Multiplication);

    public static MasteryGrid Clocks(FactBook facts)
    {
        var hours = Enumerable.Range(1, 12).ToList();
        var cells = new List<MasteryCell>();
        for (int r = 0; r < ClockMinutes.Count; r++)
            for (int c = 0; c < hours.Count; c++)
                cells.Add(Cell(facts, r, c, FactKey.Clock(hours[c], ClockMinutes[r])));
        return new MasteryGrid("Clocks", "", ClockMinutes.Select(m => ":" + m.ToString("00", CultureInfo.InvariantCulture)).ToList(),
            hours.Select(Number).ToList(), cells);
    }

    public static MasteryGrid Fractions(FactBook facts)
    {
        var cells = new List<MasteryCell>();
        var denominators = Enumerable.Range(2, LargestDenominator - 1).ToList();
        for (int r = 0; r < denominators.Count; r++)
            for (int n = 1; n < denominators[r]; n++)
                cells.Add(Cell(facts, r, n - 1, FactKey.Fraction(n, denominators[r])));
        return new MasteryGrid("Fractions", "", denominators.Select(d => "/" + Number(d)).ToList(),
            Enumerable.Range(1, LargestDenominator - 1).Select(Number).ToList(), cells);
    }

    private static MasteryGrid Square(string titleKey, string sign, int first, int last, FactBook facts, Func<int, int, FactKey> fact)
    {
        var numbers = Enumerable.Range(first, last - first + 1).ToList();
        var cells = new List<MasteryCell>();
        for (int r = 0; r < numbers.Count; r++)
            for (int c = 0; c < numbers.Count; c++)
                cells.Add(Cell(facts, r, c, fact(numbers[r], numbers[c])));
        var heads = numbers.Select(Number).ToList();
        return new MasteryGrid(titleKey, sign, heads, heads, cells);
    }

    private static MasteryCell Cell(FactBook facts, int row, int column, FactKey fact)
        => new(row, column, fact, facts.RecordOf(fact).State);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
