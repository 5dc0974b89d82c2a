using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Patterns;

/// <summary>
/// "Complete the pattern": a row of shapes repeating a pattern, a question mark in it, and five shapes to choose
/// from. Each of <paramref name="Patterns"/> is a pattern of the digits 1 to k and "?" with the digit that belongs
/// at the "?": "12121?=2" is A B A B A and B.
/// </summary>
public sealed record PatternLevel(string[] Patterns, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Patterns;

    /// <summary>The shapes a pattern is drawn from; they differ in outline as well as colour.</summary>
    public static readonly IReadOnlyList<string> Shapes =
        ["circle", "square", "triangle", "star", "heart", "diamond", "hexagon", "moon", "cloud"];

    /// <summary>The rectangle of a shape; the row and the answers draw it at 0.4 (180 canvas pixels).</summary>
    public const float CardSize = 450f;

    public static readonly Area RowArea = new(960, 585, 1800, 290);
    public static readonly Area ShelfArea = new(960, 205, 1420, 270);

    public override void Build(World world)
    {
        if (Patterns.Length == 0) throw new SceneDataException(SceneName, "Patterns", "needs at least one pattern, has none");
        var patterns = new string[Patterns.Length];
        var answers = new int[Patterns.Length];
        for (int i = 0; i < Patterns.Length; i++)
        {
            var parts = Patterns[i].Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out answers[i]))
                throw new SceneDataException(SceneName, $"Patterns[{i}]", $"\"{Patterns[i]}\" is not a pattern and its answer, such as \"12121?=2\"");
            patterns[i] = parts[0];
        }
        // The marks pop up in the top left corner: a long row reaches the right margin.
        QuestionLevelKit.Build(world, this, "bg.candy", Questions, i => QuestionTemplate(world, i, patterns, answers), marks: LevelHud.MarkCorner);
    }

    private SceneObject QuestionTemplate(World world, int index, string[] patterns, int[] answers)
    {
        var q = QuestionLevelKit.Question(world, index, new TextCompleteThePattern());
        var scoretime = q.Add(new Scoretime { addScore = Seconds });
        SceneKit.Picture(world, q, "Board", "panel", RowArea);
        var row = SceneKit.Box(world, q, "Row", RowArea);
        row.Add(new LinearLayout { Spacing = 200 - CardSize, ChildAlignment = LayoutAlign.MiddleCenter });
        SceneKit.Picture(world, q, "Shelf", "panel", ShelfArea);
        var answersPosition = SceneKit.Box(world, q, "Answers", ShelfArea);
        answersPosition.Add(new LinearLayout { Spacing = 260 - CardSize, ChildAlignment = LayoutAlign.MiddleCenter });

        // The shapes wait, hidden, in the question itself, so their right-answer reporters belong to its copy.
        var shelf = world.Create("Shapes", q);
        shelf.SetActive(false);
        var pictures = new List<SceneObject> { Picture(world, shelf, "Question Mark", "dots.question", scoretime) };
        pictures.AddRange(Shapes.Select(s => Picture(world, shelf, s, "shape." + s, scoretime)));
        row.Add(new PatternController
        {
            patternTypeArray = patterns,
            answerArray = answers,
            itemsGroup = pictures.ToArray(),
            answersPosition = answersPosition,
        });
        return q;
    }

    /// <summary>A shape that pops up with a sound when its turn comes, and reports a tap.</summary>
    private static SceneObject Picture(World world, SceneObject shelf, string name, string art, Scoretime question)
    {
        var picture = world.Create(name, shelf);
        picture.Rect = new UiRect(CardSize, CardSize);
        picture.Add(new Image { Sprite = new Sprite(art) });
        // Its own sound first: the reveal plays the first sound on the picture, the tap sound comes after it.
        var sound = picture.Add(new PlayAudio { clips = new[] { Sounds.Pop } });
        sound.Enabled = false;
        var appearance = picture.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.3f, strength = 0.3f });
        appearance.Enabled = false;
        QuestionLevelKit.Tappable(picture, question);
        return picture;
    }
}
