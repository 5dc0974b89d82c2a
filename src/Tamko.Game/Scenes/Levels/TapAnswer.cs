using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// Answer tiles in a row along the bottom of a question, and what a tap on one reports: a right answer, a
/// wrong one (the tile shakes, and the level loses a life), or a call to the question's controller. The
/// reporters sit switched off; the tap switches them on.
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

    /// <summary>Tile <paramref name="index"/> of the row, named "Answer " and the index.</summary>
    public static SceneObject Tile(World world, SceneObject question, int index, bool formulas, List<Vector3> row)
    {
        var at = row[index];
        var area = formulas
            ? new Area(at.X, at.Y, FormulaSize.X, FormulaSize.Y)
            : Area.Square(at.X, at.Y, NumberSize);
        var tile = AnswerTile.Build(world, question, "Answer " + index, area, formulas ? FormulaFont : NumberFont);
        tile.Add(new Button());
        tile.Add(new TappedAnswer());
        return tile;
    }

    /// <summary>A tap reports a right answer to the question's settings.</summary>
    public static void ReportsRight(SceneObject tile, Scoretime question)
    {
        var right = tile.Add(new ScoretimeActivator { st = question });
        right.Enabled = false;
        tile.Get<Button>()!.PressActions.Add(Binding.Enable(right));
    }

    /// <summary>A tap reports a wrong answer: the tile shakes, a life and five points go.</summary>
    public static void ReportsWrong(SceneObject tile)
    {
        tile.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 26f) } });
        var shake = tile.Add(new SetBoolParameter { parameterName = "wrong" });
        shake.Enabled = false;
        var wrong = tile.Add(new SetBoolParameterActivator { sbp = shake });
        wrong.Enabled = false;
        tile.Get<Button>()!.PressActions.Add(Binding.Enable(wrong));
    }
}
