namespace Tamko.Art;

/// <summary>
/// One maze: a grid of <see cref="Columns"/> x <see cref="Rows"/> cells (row 0 at the top) with walls between
/// them, the way through it from the start cell (bottom left) to the goal (top right), and the cells of that way
/// where its numbered spheres lie, in order.
/// </summary>
public sealed class MazePlan
{
    private readonly bool[,] _openRight;
    private readonly bool[,] _openDown;

    internal MazePlan(string name, int columns, int rows, bool[,] openRight, bool[,] openDown,
        IReadOnlyList<(int Column, int Row)> route, IReadOnlyList<(int Column, int Row)> spheres)
    {
        Name = name;
        Columns = columns;
        Rows = rows;
        _openRight = openRight;
        _openDown = openDown;
        Route = route;
        Spheres = spheres;
    }

    public string Name { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The cells of the way, from the start to the goal.</summary>
    public IReadOnlyList<(int Column, int Row)> Route { get; }

    /// <summary>The cells of the way that hold the spheres, in their order: the first is the start, the last the goal.</summary>
    public IReadOnlyList<(int Column, int Row)> Spheres { get; }

    /// <summary>A cell's side in the picture's design units; the hedge round the maze takes <see cref="Margin"/> more on each side.</summary>
    public const float Cell = 20f;

    public const float Margin = 4f;

    /// <summary>The picture's size in design units.</summary>
    public float DesignWidth => Columns * Cell + 2 * Margin;

    public float DesignHeight => Rows * Cell + 2 * Margin;

    /// <summary>A cell's centre as fractions of the picture's width and height, from its top left corner.</summary>
    public (float U, float V) CellCentre(int column, int row)
        => ((Margin + (column + 0.5f) * Cell) / DesignWidth, (Margin + (row + 0.5f) * Cell) / DesignHeight);

    /// <summary>No wall between a cell and the one to its right.</summary>
    public bool OpenRight(int column, int row) => column < Columns - 1 && _openRight[column, row];

    /// <summary>No wall between a cell and the one below it.</summary>
    public bool OpenDown(int column, int row) => row < Rows - 1 && _openDown[column, row];
}
