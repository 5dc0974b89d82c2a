using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games;

/// <summary>Parts of the picture questions as a scene makes them: answer objects, picture templates, containers.</summary>
internal static class PictureParts
{
    public static readonly Vector3[] Positions =
        Enumerable.Range(0, 5).Select(i => new Vector3(300 + 300 * i, 120, 0)).ToArray();

    /// <summary>A canvas-sized question object with its settings.</summary>
    public static (SceneObject Question, Scoretime Settings) Question(World world, string name = "Question", SceneObject? parent = null)
    {
        var question = world.Create(name, parent);
        question.Rect = new UiRect(1920, 1080) { Pivot = Vector2.Zero, Anchor = Vector2.Zero };
        return (question, question.Add(new Scoretime { addScore = 10 }));
    }

    /// <summary>Five answer objects with a label and both reporters switched off, each tap switching both on.</summary>
    public static List<SceneObject> Answers(World world, SceneObject question, Scoretime settings, int first = 0)
    {
        var answers = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var answer = world.Create($"Answer {i + first}", question);
            answer.Rect = new UiRect(150, 150) { Anchor = Vector2.Zero };
            answer.LocalPosition = Positions[i];
            answer.Add(new Image());
            world.Create("Text", answer).Add(new Label());
            answer.Add(new Animator());
            var shake = answer.Add(new SetBoolParameter { parameterName = "wrong", Enabled = false });
            var right = answer.Add(new ScoretimeActivator { st = settings, Enabled = false });
            var wrong = answer.Add(new SetBoolParameterActivator { sbp = shake, Enabled = false });
            answer.Add(new Button { PressActions = [Binding.Enable(right), Binding.Enable(wrong)] });
            answers.Add(answer);
        }
        return answers;
    }

    /// <summary>A picture template that pops in with a sound when its parts are switched on.</summary>
    public static SceneObject Picture(string art, bool sound = true)
    {
        var picture = new SceneObject(art) { Rect = new UiRect(100, 100) };
        picture.Add(new Image { Sprite = new Sprite(art) });
        picture.Add(new ShowMotion()).Enabled = false;
        if (sound) picture.Add(new PlayAudio { clips = [new Tamko.Platform.Audio.AudioClip("pop", 100, new float[10])] }).Enabled = false;
        return picture;
    }

    /// <summary>A container with a grid, as the pictures are laid out in.</summary>
    public static SceneObject Grid(World world, SceneObject parent, string name)
    {
        var grid = world.Create(name, parent);
        grid.Rect = new UiRect(1500, 500);
        grid.Add(new GridLayout { CellSize = new Vector2(300, 300) });
        return grid;
    }

    public static SceneObject LabelObject(World world, SceneObject parent, string name)
    {
        var obj = world.Create(name, parent);
        obj.Rect = new UiRect(300, 100);
        obj.Add(new Label());
        return obj;
    }

    public static string TextOf(SceneObject? holder) => holder!.GetInChildren<Label>(includeInactive: true)!.Text;

    public static string[] Texts(IEnumerable<SceneObject> answers) => answers.Select(a => TextOf(a)).ToArray();

    /// <summary>Whether a picture has been revealed: its image is on.</summary>
    public static bool Shown(SceneObject picture) => picture.Get<Image>()!.Enabled;
}
