using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The multiplication gate in front of the grown-ups' page, reached from the options: "4 x 5 = ?" and five answers.</summary>
public static class ParentalGateMultiplicationScene
{
    public const string Name = "ParentalGateMultiplication";

    /// <summary>Centres of the five answer tiles on the panel; the shuffle moves the tiles between them.</summary>
    public static readonly IReadOnlyList<Vector3> AnswerPositions =
        Enumerable.Range(0, 5).Select(i => new Vector3(650 + (i - 2) * 245, 170, 0)).ToList();

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.sky", "FOR GROWN-UPS", new TextForGrownUps());
        var panel = SceneKit.Picture(world, canvas, "Gate Panel", "panel", 960, 460, 1300, 800, pointerTarget: true).Owner;
        SceneKit.Text(world, panel, "Ask Your Parents", "Ask Your Parents", 650, 720, 1000, 100, 72, Palette.Berry)
            .Owner.Add(new TextAskYourParents());

        var question = SceneKit.Fill(world, panel, "Question");
        var settings = question.Add(new Scoretime());
        var board = SceneKit.Picture(world, question, "Board", "tile.answer", 650, 480, 900, 220).Owner;
        var first = SceneKit.Text(world, board, "First", "", 150, 110, 200, 200, 150).Owner;
        SceneKit.Text(world, board, "Sign", "x", 320, 110, 140, 200, 150, Palette.Coral);
        var second = SceneKit.Text(world, board, "Second", "", 480, 110, 200, 200, 150).Owner;
        SceneKit.Text(world, board, "Equals", "=", 640, 110, 140, 200, 150, Palette.Coral);
        SceneKit.Text(world, board, "Result", "?", 790, 110, 160, 200, 150, Palette.Ocean);

        var gate = question.Add(new ParentalGateMultiplication
        {
            questionText1 = first,
            questionText2 = second,
            loadScene = GrownUpsScene.Name,
        });
        for (int i = 0; i < 5; i++)
        {
            var tile = QuizLevel.AnswerTile(world, question, i, settings);
            tile.LocalPosition = AnswerPositions[i];
            gate.answerText.Add(tile);
        }
        gate.positionList.AddRange(AnswerPositions);
        SceneKit.Check(Name, gate.Validate());
    }
}
