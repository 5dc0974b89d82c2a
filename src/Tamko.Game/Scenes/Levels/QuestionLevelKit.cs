using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// What the number-sense levels of questions share: the question sequence player with the level number in the
/// title, the empty question template, its prompt, and answer objects that shake when they are a wrong pick.
/// </summary>
public static class QuestionLevelKit
{
    /// <summary>
    /// The level's question sequence player (<see cref="QuestionSequence"/>), with the level number in the title.
    /// </summary>
    public static QuestionLoader01 Player(World world, LevelHud hud, LevelDesign level, IEnumerable<SceneObject> questions)
    {
        var loader = QuestionSequence.Build(world, hud, level, questions);
        hud.Title.Add(new LevelNumber { questionLoader = loader });
        return loader;
    }

    /// <summary>An empty question template covering the canvas, so its children are placed in canvas pixels.</summary>
    public static SceneObject Question(string name) => new(name)
    {
        Rect = new UiRect(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) { Pivot = Vector2.Zero, Anchor = Vector2.Zero },
    };

    /// <summary>The short instruction at the top of a question.</summary>
    public static SceneObject Prompt(World world, SceneObject question, Behaviour word, float y = 790)
    {
        var prompt = SceneKit.Text(world, question, "Prompt", "", 960, y, 1700, 90, 62, Platform.Rendering.Color.White, outline: true).Owner;
        prompt.Add(word);
        return prompt;
    }

    /// <summary>
    /// Makes an answer object tappable with both reporters: they sit switched off and a press switches both
    /// on; the question's controller removes the one that does not apply. A wrong pick shakes the object.
    /// </summary>
    public static Button WithReporters(SceneObject answer, Scoretime question)
    {
        var button = Tappable(answer, out var shake);
        var right = answer.Add(new ScoretimeActivator { st = question });
        right.Enabled = false;
        var wrong = answer.Add(new SetBoolParameterActivator { sbp = shake });
        wrong.Enabled = false;
        button.PressActions.Add(Binding.Enable(right));
        button.PressActions.Add(Binding.Enable(wrong));
        return button;
    }

    /// <summary>Makes an answer object tappable as a wrong answer only: a press costs a life and shakes it.</summary>
    public static Button WithWrongReporter(SceneObject answer)
    {
        var button = Tappable(answer, out var shake);
        var wrong = answer.Add(new SetBoolParameterActivator { sbp = shake });
        wrong.Enabled = false;
        button.PressActions.Add(Binding.Enable(wrong));
        return button;
    }

    /// <summary>Makes an answer object tappable with no reporter; the caller binds what a press does.</summary>
    public static Button Tappable(SceneObject answer, out SetBoolParameter shake)
    {
        answer.Add(new Animator { Rules = { new AnimatorRule("wrong", MotionKind.Shake, 0.5f, 26f) } });
        shake = answer.Add(new SetBoolParameter { parameterName = "wrong" });
        shake.Enabled = false;
        return SceneKit.TapSound(answer.Add(new Button()));
    }
}
