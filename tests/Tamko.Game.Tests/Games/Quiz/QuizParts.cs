/*
 * Makes question objects for the quiz tests and reads their results back. Question creates the
 * labels and five answer tiles, applies the caller's settings and attaches the controller last;
 * texts and the choice of reporter are left to the controller once it runs. TextOf and Candidates
 * then show what it made.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Quiz;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Quiz;

/// <summary>Builds quiz question objects as a scene would: labels, five answer objects with both reporters.</summary>
internal static class QuizParts
{
    /// <summary>
    /// x runs from 300 to 1500 in steps of 300. Tiles are 200 wide, so neighbours stay 100 apart
    /// and a tap meets one tile.
    /// </summary>
    public static readonly Vector3[] Positions =
        Enumerable.Range(0, 5).Select(i => new Vector3(300 + 300 * i, 300, 0)).ToArray();

    /// <summary>
    /// A question object with a Scoretime and a controller whose labels and answers are children of it; with
    /// no parent and <paramref name="template"/> set it belongs to no world, ready to be copied by a player.
    /// </summary>
    public static T Question<T>(World world, SceneObject? parent, string name, Action<T>? configure = null, int addScore = 10, bool template = false)
        where T : MixedOperationController, new()
    {
        var question = template ? new SceneObject(name) : world.Create(name, parent);
        question.Rect = new UiRect(1920, 1080) { Pivot = Vector2.Zero, Anchor = Vector2.Zero };
        var settings = question.Add(new Scoretime { addScore = addScore });
        // ToList gives each controller its own list, so a change to it leaves the shared Positions
        // alone.
        var controller = new T
        {
            function = world.Create("Sign", question).Add(new Label()),
            questionText1 = LabelObject(world, question, "First", ""),
            questionText2 = LabelObject(world, question, "Second", ""),
            positionList = Positions.ToList(),
        };
        for (int i = 0; i < 5; i++) controller.answerText.Add(Answer(world, question, i, settings));
        // The "?" stays visible when the result is the asked number.
        if (controller is AdditionController03 asking) asking.resultText = LabelObject(world, question, "Result", "?");
        // Runs after the defaults, so the caller can override them, and before the controller
        // joins its object.
        configure?.Invoke(controller);
        question.Add(controller);
        return controller;
    }

    private static SceneObject LabelObject(World world, SceneObject parent, string name, string text)
    {
        var obj = world.Create(name, parent);
        obj.Add(new Label { Text = text });
        return obj;
    }

    private static SceneObject Answer(World world, SceneObject question, int index, Scoretime settings)
    {
        var answer = world.Create($"Answer {index}", question);
        answer.Rect = new UiRect(200, 200) { Anchor = Vector2.Zero };
        answer.Add(new Image());
        LabelObject(world, answer, "Text", "");
        answer.Add(new Animator());
        // Both reporters start switched off and a press enables them. The controller takes one
        // away from each tile, so a press reports either right or wrong.
        var shake = answer.Add(new SetBoolParameter { parameterName = "Wrong", Enabled = false });
        var right = answer.Add(new ScoretimeActivator { st = settings, Enabled = false });
        var wrong = answer.Add(new SetBoolParameterActivator { sbp = shake, Enabled = false });
        answer.Add(new Button { PressActions = [Binding.Enable(right), Binding.Enable(wrong)] });
        return answer;
    }

    /// <summary>
    /// Finds a label on the object itself or below it, active or not, so it serves question labels
    /// and answer tiles alike.
    /// </summary>
    public static string TextOf(SceneObject? holder) => holder!.GetInChildren<Label>(includeInactive: true)!.Text;

    public static int[] Candidates(MixedOperationController c) => [c.anumber0, c.anumber1, c.anumber2, c.anumber3, c.anumber4];

    /// <summary>
    /// Writes all four flags, which also clears an operation set by default; mix stays as it was.
    /// </summary>
    public static void UseOperation(MixedOperationController c, string sign)
    {
        c.addition = sign == "+";
        c.subtraction = sign == "-";
        c.multiplication = sign == "x";
        c.division = sign == "/";
    }
}
