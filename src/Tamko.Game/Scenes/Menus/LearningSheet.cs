using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The parents' page's second sheet of a child: how far they have come fact by fact. The sums and the times tables
/// as grids, the clock times and the fractions likewise, each cell empty (not seen), half filled (learning) or
/// filled (mastered), so the fill tells what the colour tells; and the fact families they find hardest, in words.
/// </summary>
public static class LearningSheet
{
    public const float CardWidth = ParentsPage.CardWidth;
    public const float SmallCardHeight = ParentsPage.CardHeight;
    public const float TallCardHeight = 660;

    public static readonly Color NotSeenColour = new(0.88f, 0.9f, 0.95f);
    public static readonly Color LearningColour = Palette.Orange;
    public static readonly Color MasteredColour = Palette.Mint;

    private static readonly Color CardColour = new(1, 1, 1, 0.93f);
    private static readonly Color Quiet = new(0.45f, 0.47f, 0.56f);

    /// <summary>Builds the sheet of one child's report, shown instead of the plays sheet when the parent asks for it.</summary>
    public static SceneObject Build(World world, SceneObject page, int index, ChildReport report)
    {
        var sheet = SceneKit.Fill(world, page, "Learning " + (index + 1));

        var facts = Card(world, sheet, "Facts", 505, 485, TallCardHeight);
        var addition = MasteryGrid.Addition(report.Facts);
        var times = MasteryGrid.Times(report.Facts);
        const float pitch = 34;
        Grid(world, facts, "Addition", addition, 34, TallCardHeight - 70, pitch, 38);
        Grid(world, facts, "Times", times, 34 + 13 * pitch, TallCardHeight - 70, pitch, 38);
        Legend(world, facts);

        var clocks = Card(world, sheet, "Clocks", 1415, 655, SmallCardHeight);
        Grid(world, clocks, "Clocks", MasteryGrid.Clocks(report.Facts), (CardWidth - 13 * 44) / 2, SmallCardHeight - 70, 44, 44);

        var next = Card(world, sheet, "Practise Next", 1415, 315, SmallCardHeight);
        Weakest(world, next, report);
        Grid(world, next, "Fractions", MasteryGrid.Fractions(report.Facts), 560, SmallCardHeight - 70, 26, 26, columnHeads: false, headWidth: 52);
        return sheet;
    }

    private static SceneObject Card(World world, SceneObject sheet, string name, float x, float y, float height)
    {
        var card = SceneKit.Block(world, sheet, name, CardColour, x, y, CardWidth, height, 30).Owner;
        card.Get<Image>()!.PointerTarget = false;
        return card;
    }

    /// <summary>
    /// A grid with its title above it: the heads of its rows at the left and (unless left out) of its columns on top,
    /// its corner sign, and a cell per fact. <paramref name="left"/> and <paramref name="top"/> are the grid's top left
    /// corner below the title.
    /// </summary>
    private static void Grid(World world, SceneObject card, string name, MasteryGrid grid, float left, float top, float pitch, float rowPitch,
        bool columnHeads = true, float? headWidth = null)
    {
        float head = headWidth ?? pitch;
        float width = head + grid.Columns * pitch;
        var area = SceneKit.Box(world, card, name, left + width / 2, top - (grid.Rows + (columnHeads ? 1 : 0)) * rowPitch / 2,
            width, (grid.Rows + (columnHeads ? 1 : 0)) * rowPitch);
        float areaTop = area.Rect!.Size.Y;
        var title = SceneKit.Text(world, card, name + " Title", xmlReader.Shown(grid.TitleKey), left + width / 2, top + 34, Math.Max(width, 300), 50, 36, Palette.Ocean);
        title.Owner.Add(new KeyedLabel { key = grid.TitleKey });
        float text = Math.Min(26, rowPitch * 0.62f);
        float firstRow = areaTop - (columnHeads ? rowPitch : 0) - rowPitch / 2;
        if (columnHeads)
        {
            if (grid.Corner.Length > 0)
                SceneKit.Text(world, area, "Corner", grid.Corner, head / 2, areaTop - rowPitch / 2, head, rowPitch, text + 4, Palette.Ink);
            for (int c = 0; c < grid.Columns; c++)
                SceneKit.Text(world, area, "Column " + grid.ColumnHeads[c], grid.ColumnHeads[c], head + (c + 0.5f) * pitch, areaTop - rowPitch / 2, pitch, rowPitch, text, Quiet);
        }
        for (int r = 0; r < grid.Rows; r++)
            SceneKit.Text(world, area, "Row " + grid.RowHeads[r], grid.RowHeads[r], head / 2, firstRow - r * rowPitch, head, rowPitch, text, Quiet);
        foreach (var cell in grid.Cells)
            Cell(world, area, $"Cell {grid.RowHeads[cell.Row]} {grid.ColumnHeads[cell.Column]}", cell.State,
                head + (cell.Column + 0.5f) * pitch, firstRow - cell.Row * rowPitch, pitch - 4, rowPitch - 4);
    }

    /// <summary>A cell: pale when not seen, its lower half filled while learning, filled when mastered.</summary>
    public static void Cell(World world, SceneObject parent, string name, FactState state, float x, float y, float w, float h)
    {
        var cell = SceneKit.Block(world, parent, name, NotSeenColour, x, y, w, h, Math.Min(w, h) * 0.2f);
        cell.PointerTarget = false;
        if (state == FactState.Learning)
        {
            // Inset a little, so the cell's pale edge frames the half.
            float inset = Math.Max(2, Math.Min(w, h) * 0.1f), half = h / 2 - inset;
            SceneKit.Block(world, cell.Owner, "Half", LearningColour, w / 2, inset + half / 2, w - 2 * inset, half, half * 0.3f).PointerTarget = false;
        }
        else if (state == FactState.Mastered)
            cell.Color = MasteredColour;
    }

    private static void Legend(World world, SceneObject card)
    {
        (FactState State, string Key)[] entries = [(FactState.NotSeen, "NotSeen"), (FactState.Learning, "StillLearning"), (FactState.Mastered, "Known")];
        for (int i = 0; i < entries.Length; i++)
        {
            float x = 40 + i * 280;
            Cell(world, card, "Legend " + entries[i].Key, entries[i].State, x + 20, 60, 40, 40);
            var word = SceneKit.Text(world, card, "Legend " + entries[i].Key + " Word", xmlReader.Shown(entries[i].Key), x + 140, 60, 190, 50, 30, Palette.Ink);
            word.Alignment = TextAlign.Left;
            word.Owner.Add(new KeyedLabel { key = entries[i].Key });
        }
    }

    private static void Weakest(World world, SceneObject card, ChildReport report)
    {
        var title = SceneKit.Text(world, card, "Title", xmlReader.Shown("PractiseNext"), 250, SmallCardHeight - 38, 440, 56, 40, Palette.Ocean);
        title.Alignment = TextAlign.Left;
        title.Owner.Add(new KeyedLabel { key = "PractiseNext" });
        if (report.Weakest.Count == 0)
        {
            if (report.Facts.Records.Count == 0)
                SceneKit.Text(world, card, "Nothing Yet", "NOT PLAYED YET", 250, 140, 440, 70, 36, Quiet).Owner.Add(new KeyedLabel { key = "NotPlayedYet" });
            else
                SceneKit.Picture(world, card, "All Good", "check", 250, 130, 150, 150);
            return;
        }
        for (int i = 0; i < report.Weakest.Count; i++)
        {
            var words = SceneKit.Text(world, card, "Family " + (i + 1), report.Weakest[i].Words(), 250, 205 - i * 70, 440, 56, 36, Palette.Ink);
            words.Alignment = TextAlign.Left;
            words.Owner.Add(new FactFamilyLabel { family = report.Weakest[i] });
        }
    }
}
