using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Multiplication;

/// <summary>Scene parts of the equal-groups questions, and the draws the shuffle of five positions takes.</summary>
internal static class MultiplicationParts
{
    /// <summary>Draws for the shuffle of five positions that the tests do not look at.</summary>
    public static readonly int[] Shuffle = [0, 0, 0, 0];

    public static SceneObject Thing(string name)
    {
        var thing = new SceneObject(name) { Rect = new UiRect(80, 80) };
        thing.Add(new Image { Sprite = new Sprite(name) });
        return thing;
    }

    /// <summary>A counting score display for the right answer to switch on.</summary>
    public static CountText ScoreDisplay(World world)
    {
        var display = world.Create("Score").Add(new CountText());
        display.Enabled = false;
        return display;
    }

    /// <summary>Answer objects whose taps call the controller, as the scene binds them.</summary>
    public static List<SceneObject> Answers(World world, SceneObject question)
    {
        var answers = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var answer = world.Create($"Answer {i}", question);
            answer.Rect = new UiRect(150, 150) { Anchor = Vector2.Zero };
            answer.LocalPosition = PictureParts.Positions[i];
            answer.Add(new Image());
            world.Create("Text", answer).Add(new Label());
            answers.Add(answer);
        }
        return answers;
    }
}
