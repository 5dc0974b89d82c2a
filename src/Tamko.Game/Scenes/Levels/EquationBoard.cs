using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// "3 + 4 = ?" on a board: the two operands, the sign, "=" and the result, which is a text or an empty slot the
/// answer is dragged into. The quiz and the drag-answer levels share it, and so can any written question.
/// </summary>
public sealed class EquationBoard
{
    public required SceneObject Board { get; init; }
    public required SceneObject First { get; init; }
    public required Label Sign { get; init; }
    public required SceneObject Second { get; init; }

    /// <summary>The result: a text showing "?" or, with a slot, the empty place for the answer.</summary>
    public required SceneObject Result { get; init; }

    /// <summary>
    /// Builds the board over <paramref name="area"/>. With <paramref name="slotSize"/> above 0 the result is an
    /// empty slot of that size instead of a text.
    /// </summary>
    public static EquationBoard Build(World world, SceneObject parent, Area area, float fontSize, float slotSize = 0)
    {
        var board = SceneKit.Picture(world, parent, "Board", "panel", area).Owner;
        // The five cells sit at fixed fractions of the board's width, all on its middle line.
        float y = area.H / 2;
        Area Cell(float x, float w) => new(area.W * x, y, area.W * w, 220);
        var first = SceneKit.Text(world, board, "First", "", Cell(0.18f, 0.17f), fontSize).Owner;
        var sign = SceneKit.Text(world, board, "Sign", "+", Cell(0.33f, 0.12f), fontSize, Palette.Coral);
        var second = SceneKit.Text(world, board, "Second", "", Cell(0.485f, 0.17f), fontSize).Owner;
        SceneKit.Text(world, board, "Equals", "=", Cell(0.635f, 0.12f), fontSize, Palette.Coral);
        var result = slotSize > 0
            ? SceneKit.Picture(world, board, "Answer Box", "tile.slot", Area.Square(area.W * 0.8f, y, slotSize)).Owner
            : SceneKit.Text(world, board, "Result", "?", Cell(0.8f, 0.18f), fontSize, Palette.Ocean).Owner;
        return new EquationBoard { Board = board, First = first, Sign = sign, Second = second, Result = result };
    }
}
