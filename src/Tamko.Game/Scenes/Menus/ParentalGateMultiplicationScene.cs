using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The multiplication gate in front of the grown-ups' page, reached from the options: "4 x 5 = ?" and five answers.
/// A child tapping at random finds one right answer in five, so its pass leads on to the digit gate, whose own
/// pass opens the page: only both together let a child through.
/// </summary>
public static class ParentalGateMultiplicationScene
{
    public const string Name = "ParentalGateMultiplication";

    /// <summary>Centres of the five answer tiles on the panel; the shuffle moves the tiles between them.</summary>
    public static readonly IReadOnlyList<Vector3> AnswerPositions =
        Enumerable.Range(0, 5).Select(i => new Vector3(650 + (i - 2) * 245, 170, 0)).ToList();

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.sky", "FOR GROWN-UPS", new KeyedLabel { key = "ForGrownUps" });
        var panel = SceneKit.Picture(world, canvas, "Gate Panel", "panel", 960, 460, 1300, 800, pointerTarget: true).Owner;
        SceneKit.Text(world, panel, "Ask Your Parents", "Ask Your Parents", 650, 720, 1000, 100, 72, Palette.Berry)
            .Owner.Add(new TextAskYourParents());

        var question = SceneKit.Fill(world, panel, "Question");
        var settings = question.Add(new Scoretime());
        var board = EquationBoard.Build(world, question, new Area(650, 480, 900, 240), 150);
        board.Sign.Text = "x";
        var gate = question.Add(new ParentalGateMultiplication
        {
            questionText1 = board.First,
            questionText2 = board.Second,
            loadScene = ParentalGateScene.Name,
        });
        for (int i = 0; i < 5; i++) gate.answerText.Add(Answer(world, question, i, settings));
        gate.positionList.AddRange(AnswerPositions);
        gate.restClock = GateRestClock.Build(world, question, 650, 170);
    }

    /// <summary>
    /// One answer tile, carrying both reporters switched off; its press switches both on and the gate removes
    /// the one that does not apply. A wrong pick shakes the tile.
    /// </summary>
    private static SceneObject Answer(World world, SceneObject question, int index, Scoretime settings)
    {
        var p = AnswerPositions[index];
        var tile = AnswerTile.Build(world, question, "Answer " + index, Area.Square(p.X, p.Y, 220), 120);
        tile.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 26f) } });
        var shake = tile.Add(new SetBoolParameter { parameterName = "wrong", Enabled = false });
        var right = tile.Add(new ScoretimeActivator { st = settings, Enabled = false });
        var wrong = tile.Add(new SetBoolParameterActivator { sbp = shake, Enabled = false });
        var button = SceneKit.TapSound(tile.Add(new Button()));
        button.PressActions.Add(Binding.Enable(right));
        button.PressActions.Add(Binding.Enable(wrong));
        return tile;
    }
}
