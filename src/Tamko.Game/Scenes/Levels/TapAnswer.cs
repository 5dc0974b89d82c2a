using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// Answer tiles in a row along the bottom of a question; <see cref="QuestionLevelKit.Tappable"/> makes them
/// tappable.
/// </summary>
public static class TapAnswer
{
    public const float RowY = 120;

    /// <summary>A tile with a number on it.</summary>
    public const float NumberSize = 180;
    public const float NumberFont = 110;

    /// <summary>A tile with a written calculation on it.</summary>
    public static readonly Vector2 FormulaSize = new(330, 170);
    public const float FormulaFont = 80;

    /// <summary>Centres of five tiles, side by side around the middle of the canvas.</summary>
    public static List<Vector3> Row(bool formulas)
    {
        float pitch = formulas ? FormulaSize.X + 45 : NumberSize + 70;
        return Enumerable.Range(0, 5).Select(i => new Vector3(ScreenInfo.CanvasWidth / 2f + (i - 2) * pitch, RowY, 0)).ToList();
    }

    /// <summary>Tile <paramref name="index"/> of the row, named "Answer " and the index, not yet tappable.</summary>
    public static SceneObject Tile(World world, SceneObject question, int index, bool formulas, List<Vector3> row)
    {
        var at = row[index];
        var area = formulas
            ? new Area(at.X, at.Y, FormulaSize.X, FormulaSize.Y)
            : Area.Square(at.X, at.Y, NumberSize);
        return AnswerTile.Build(world, question, "Answer " + index, area, formulas ? FormulaFont : NumberFont);
    }
}
