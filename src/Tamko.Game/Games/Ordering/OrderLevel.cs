using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// "Which one is missing?": a row that counts on, back or in steps, with one place shown as a question mark, and
/// five answers. Each of <paramref name="Patterns"/> is a pattern and its answer, "1-2-?-4=3". With
/// <paramref name="Pictures"/> the row is of dot cards counting up from 1 ("12345?=6"); otherwise of number tiles
/// (counting back "10-9-?=8", in twos "2-4-6-?=8"), whose wrong answers are <paramref name="Step"/> apart.
/// </summary>
public sealed record OrderLevel(bool Pictures, int Step, string[] Patterns, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Order;

    /// <summary>The rectangle of a row card or answer; both are drawn at 0.4 of it (180 canvas pixels).</summary>
    public const float CardSize = 450f;

    public static readonly Area RowArea = new(960, 585, 1800, 290);
    public static readonly Area ShelfArea = new(960, 205, 1420, 270);

    public override void Build(World world)
    {
        if (Patterns.Length == 0) throw new SceneDataException(SceneName, "Patterns", "needs at least one pattern, has none");
        var (patterns, answers) = Parse();
        // The marks pop up in the top left corner: a row of eight cards reaches the right margin.
        QuestionLevelKit.Build(world, this, "bg.sea", Questions, i => QuestionTemplate(world, i, patterns, answers), marks: LevelHud.MarkCorner);
    }

    private (string[] Patterns, int[] Answers) Parse()
    {
        var patterns = new string[Patterns.Length];
        var answers = new int[Patterns.Length];
        for (int i = 0; i < Patterns.Length; i++)
        {
            var parts = Patterns[i].Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out answers[i]))
                throw new SceneDataException(SceneName, $"Patterns[{i}]", $"\"{Patterns[i]}\" is not a pattern and its answer, such as \"1-2-?-4=3\"");
            patterns[i] = parts[0];
        }
        return (patterns, answers);
    }

    private SceneObject QuestionTemplate(World world, int index, string[] patterns, int[] answers)
    {
        var q = QuestionLevelKit.Question(world, index, new KeyedLabel { key = "WhichOneIsMissing" });
        var scoretime = q.Add(new Scoretime { addScore = Seconds });
        SceneKit.Picture(world, q, "Board", "panel", RowArea);
        var row = SceneKit.Box(world, q, "Row", RowArea);
        row.Add(new LinearLayout { Spacing = 200 - CardSize, ChildAlignment = LayoutAlign.MiddleCenter });
        SceneKit.Picture(world, q, "Shelf", "panel", ShelfArea);
        var answersPosition = SceneKit.Box(world, q, "Answers", ShelfArea);
        answersPosition.Add(new LinearLayout { Spacing = 260 - CardSize, ChildAlignment = LayoutAlign.MiddleCenter });

        // The cards the row and the answers are copied from wait, hidden, in the question itself, so their
        // right-answer reporters belong to its copy.
        var shelf = world.Create("Cards", q);
        shelf.SetActive(false);
        if (Pictures)
        {
            var cards = new List<SceneObject> { Card(world, shelf, "Card ?", "dots.question", scoretime) };
            for (int n = 1; n <= 9; n++) cards.Add(Card(world, shelf, "Card " + n, "dots." + n, scoretime));
            row.Add(new CountOrderController
            {
                orderTypeArray = patterns,
                answerArray = answers,
                itemsGroup = cards.ToArray(),
                answersPosition = answersPosition,
            });
        }
        else
        {
            var question = Card(world, shelf, "Card ?", "dots.question", scoretime);
            var number = Card(world, shelf, "Number Tile", "tile.answer", scoretime);
            SceneKit.Text(world, number, "Number", "", new Area(CardSize / 2, CardSize * 0.52f, CardSize * 0.9f, CardSize * 0.8f), 270, Palette.Ink);
            row.Add(new CountOrderController02
            {
                orderTypeArray = patterns,
                answerArray = answers,
                itemsGroup = [question, number],
                answersPosition = answersPosition,
                answerMultiplier = Step,
            });
        }
        return q;
    }

    private static SceneObject Card(World world, SceneObject shelf, string name, string art, Scoretime question)
    {
        var card = world.Create(name, shelf);
        card.Rect = new UiRect(CardSize, CardSize);
        card.Add(new Image { Sprite = new Sprite(art) });
        QuestionLevelKit.Tappable(card, question);
        return card;
    }
}
