using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// How a timed level of questions is put together: the frame and its player in one call, a question template
/// with its prompt, the one way to make an answer tappable, and a set of tappable number tiles.
/// </summary>
public static class QuestionLevelKit
{
    /// <summary>
    /// Builds a timed level of questions: checks the number of questions (1 to <paramref name="most"/>), makes the
    /// frame on <paramref name="background"/> with its countdown, score and five hearts, the player over one
    /// template per question (<paramref name="question"/> gets its index from 0), the level number in the title
    /// (or <paramref name="title"/>'s word), and for a level answered by a tap the hint that points at the answers.
    /// </summary>
    public static LevelHud Build(World world, LevelDesign level, string background, int questions, Func<int, SceneObject> question,
        Behaviour? title = null, int most = int.MaxValue, Area? marks = null, bool tutorial = false, SceneObject? highlight = null)
    {
        if (questions < 1 || questions > most)
            throw new SceneDataException(level.SceneName, "Questions", most == int.MaxValue
                ? $"needs at least one question, has {questions}"
                : $"must be 1 to {most}, is {questions}");
        var hud = LevelHud.Build(world, level, background, timed: true, lives: true);
        if (marks is { } area) hud.PlaceMarks(area);
        var loader = QuestionSequence.Build(world, hud, level, Enumerable.Range(0, questions).Select(question), tutorial, highlight);
        hud.Title.Add(title ?? new LevelNumber { questionLoader = loader });
        // The tutorial shows its own hand on the right answer.
        if (level.AnsweredByTap && !tutorial) GestureHint.Choose(world, hud.Play);
        return hud;
    }

    /// <summary>
    /// Question <paramref name="index"/> (from 0) as a template, named "Question 1" and on, with its prompt along
    /// the top written by <paramref name="prompt"/> (a keyed label) and read by the speaker; null for a question that
    /// says what to do itself (<see cref="QuestionSequence.WrittenQuestion"/>). The question's allowance is a
    /// <c>Scoretime</c> on the object that carries its controller.
    /// </summary>
    public static SceneObject Question(World world, int index, Behaviour? prompt)
    {
        var q = QuestionSequence.Template("Question " + (index + 1));
        if (prompt != null) QuestionSequence.Prompt(world, q, prompt);
        return q;
    }

    /// <summary>
    /// Square number tiles of <paramref name="size"/> on <paramref name="question"/>, centred on <paramref name="centres"/>,
    /// named "Answer 0" and on in the order of the centres, each made <see cref="Tappable"/> with the question's
    /// <paramref name="allowance"/>.
    /// </summary>
    public static List<SceneObject> Tiles(World world, SceneObject question, Scoretime allowance, float size, float font, IReadOnlyList<Vector3> centres)
    {
        var tiles = new List<SceneObject>(centres.Count);
        for (int i = 0; i < centres.Count; i++)
        {
            var tile = AnswerTile.Build(world, question, "Answer " + i, Area.Square(centres[i].X, centres[i].Y, size), font);
            Tappable(tile, allowance);
            tiles.Add(tile);
        }
        return tiles;
    }

    /// <summary>
    /// The one way to make an answer tappable: it sounds when tapped, answers to its number key (it is marked
    /// <see cref="TappedAnswer"/>) and carries the reporters a tap switches on: the right-answer reporter of
    /// <paramref name="question"/> when one is given, and the wrong-answer reporter (the answer shakes, a life goes)
    /// unless <paramref name="wrong"/> is false. A controller that knows which answer is right removes the reporter
    /// that does not apply; one told of every tap adds its call to the press actions.
    /// </summary>
    public static Button Tappable(SceneObject answer, Scoretime? question, bool wrong = true)
    {
        answer.Add(new TappedAnswer());
        var button = SceneKit.TapSound(answer.Add(new Button()));
        if (question != null)
        {
            var right = answer.Add(new ScoretimeActivator { st = question });
            right.Enabled = false;
            button.PressActions.Add(Binding.Enable(right));
        }
        if (wrong)
        {
            answer.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 26f) } });
            var shake = answer.Add(new SetBoolParameter { parameterName = "wrong" });
            shake.Enabled = false;
            var report = answer.Add(new SetBoolParameterActivator { sbp = shake });
            report.Enabled = false;
            button.PressActions.Add(Binding.Enable(report));
        }
        return button;
    }
}
