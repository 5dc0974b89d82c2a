using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Counting;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Counting;

/// <summary>Question objects for the counting controllers, built as a level would: five labelled answers and picture templates.</summary>
internal static class CountingParts
{
    public static readonly Vector3[] Positions =
        Enumerable.Range(0, 5).Select(i => new Vector3(300 + 300 * i, 200, 0)).ToArray();

    /// <summary>
    /// A question object under <paramref name="parent"/> (or a root) with a Scoretime, five answers and the
    /// controller, configured before it is added so its start sees the final values.
    /// </summary>
    public static T Question<T>(World world, SceneObject? parent, Action<T> configure) where T : Behaviour, new()
    {
        var question = world.Create("Question", parent);
        question.Rect = new UiRect(1600, 600);
        question.Add(new Scoretime { addScore = 10, fadeInTime = 0.2f });
        var controller = new T();
        var answers = Enumerable.Range(0, 5).Select(i => Answer(world, question, i)).ToList();
        switch (controller)
        {
            case Count count:
                count.answerText = answers;
                count.positionList = Positions.ToList();
                count.items = [Picture("apple"), Picture("ball"), Picture("car")];
                count.emptyObject = Spacer();
                break;
            case FingerCount fingers:
                fingers.answerText = answers;
                fingers.positionList = Positions.ToList();
                fingers.items = Enumerable.Range(1, 5).Select(n => new SceneObject("Hand " + n) { Rect = new UiRect(100, 100) }).ToArray();
                fingers.functionSign = world.Create("Sign", question);
                fingers.functionSign.Add(new Label());
                break;
        }
        configure(controller);
        question.Add(controller);
        return controller;
    }

    private static SceneObject Answer(World world, SceneObject question, int index)
    {
        var answer = world.Create($"Answer {index}", question);
        answer.Rect = new UiRect(200, 200) { Anchor = Vector2.Zero };
        world.Create("Number", answer).Add(new Label());
        return answer;
    }

    /// <summary>A picture template as the levels make them: hidden image, a sound and an appearance, both off.</summary>
    public static SceneObject Picture(string name)
    {
        var picture = new SceneObject(name) { Rect = new UiRect(100, 100) };
        picture.Add(new Image());
        picture.Add(new PlayAudio { clips = [new Tamko.Platform.Audio.AudioClip("pop", 100, new float[10])], Enabled = false });
        picture.Add(new ShowMotion { Enabled = false });
        return picture;
    }

    public static SceneObject Spacer()
    {
        var spacer = new SceneObject("Spacer") { Rect = new UiRect(100, 100) };
        spacer.Add(new Image());
        spacer.Add(new PlayAudio { Enabled = false });
        return spacer;
    }

    public static string[] Labels(IEnumerable<SceneObject> answers)
        => answers.Select(a => a.GetInChildren<Label>(includeInactive: true)!.Text).ToArray();
}
