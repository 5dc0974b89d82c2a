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

namespace Tamko.Game.Games.Counting;

/// <summary>
/// "How many are there?": pictures pop in one by one on a board and the child taps their number. Counts are
/// drawn from <paramref name="Range1"/> to <paramref name="Range2"/> − 1. <paramref name="Mixed"/> mixes kinds
/// of pictures in one question; <paramref name="Scattered"/> varies their sizes and spaces them irregularly.
/// </summary>
public sealed record CountLevel(int Range1, int Range2, bool Mixed, bool Scattered, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Counting;

    /// <summary>The pictures a question counts.</summary>
    public static readonly IReadOnlyList<string> Pictures =
        ["apple", "banana", "strawberry", "orange", "cherry", "ball", "car", "teddy", "balloon", "duck", "fish", "cat", "dog"];

    /// <summary>The board the pictures are laid out on.</summary>
    public static readonly Area BoardArea = new(960, 525, 1720, 450);

    /// <summary>A scattered question fills at most this many cells (two rows of ten) with pictures and spacers.</summary>
    public const int ScatteredCells = 20;

    public const float TileSize = 200f;

    /// <summary>Centres of the five answer tiles; the shuffle moves the tiles between them.</summary>
    public static readonly IReadOnlyList<Vector3> TilePositions =
        Enumerable.Range(0, 5).Select(i => new Vector3(400 + i * 280, 160, 0)).ToList();

    public override void Build(World world)
    {
        if (Range1 < 1) throw new SceneDataException(SceneName, "Range1", $"a count starts at 1 or more, is {Range1}");
        // A count of n brings up to three spacers after each picture.
        if (Scattered && (Range2 - 1) * 4 > ScatteredCells)
            throw new SceneDataException(SceneName, "Range2", $"scattered counts must fit {ScatteredCells} cells with their spacers, so Range2 is at most {ScatteredCells / 4 + 1}, is {Range2}");
        // Two questions in a row never ask the same number, so there must be two to choose from.
        if (Range2 < Range1 + 2) throw new SceneDataException(SceneName, "Range2", $"needs two numbers from Range1 to Range2 − 1, has {Range1} to {Range2 - 1}");
        var items = Pictures.Select(Picture).ToArray();
        var spacer = Spacer();
        QuestionLevelKit.Build(world, this, "bg.meadow", Questions, i => QuestionTemplate(world, i, items, spacer));
    }

    private SceneObject QuestionTemplate(World world, int index, SceneObject[] items, SceneObject spacer)
    {
        var q = QuestionLevelKit.Question(world, index, new KeyedLabel { key = "HowManyAreThere" });

        var board = SceneKit.Picture(world, q, "Things", "panel", BoardArea).Owner;
        board.Add(Scattered
            // Two rows of ten cells, a little larger than their pitch: the pictures, 0.3 to 0.7 of a cell, rarely touch.
            ? new GridLayout { CellSize = new Vector2(250, 250), Spacing = new Vector2(-78, -35), Constraint = GridConstraint.FixedColumns, ConstraintCount = 10, ChildAlignment = LayoutAlign.MiddleCenter }
            // Rows of five, like a counting frame; the cells overlap so the pictures, drawn at 0.4, stand close.
            : new GridLayout { CellSize = new Vector2(470, 470), Spacing = new Vector2(-240, -260), Constraint = GridConstraint.FixedColumns, ConstraintCount = 5, ChildAlignment = LayoutAlign.MiddleCenter });
        board.Add(new Scoretime { addScore = Seconds });
        var count = board.Add(new Count
        {
            mixed = Mixed,
            randomPos = Scattered,
            items = items,
            emptyObject = spacer,
            range1 = Range1,
            range2 = Range2,
        });

        for (int i = 0; i < 5; i++)
        {
            var p = TilePositions[i];
            var tile = AnswerTile.Build(world, q, "Answer " + i, Area.Square(p.X, p.Y, TileSize), 120);
            if (i == FiveAnswers.RightIndex)
                QuestionLevelKit.Tappable(tile, null, wrong: false).PressActions.Add(Binding.Call(count, c => c.RightAnswer()));
            else
                QuestionLevelKit.Tappable(tile, null).PressActions.Add(Binding.Call(count, c => c.WrongAnswer()));
            count.answerText.Add(tile);
        }
        count.positionList.AddRange(TilePositions);
        return q;
    }

    /// <summary>A picture to count: hidden until its turn, then it pops in with a sound.</summary>
    private static SceneObject Picture(string art)
    {
        var picture = new SceneObject(art) { Rect = new UiRect(100, 100) };
        picture.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        var sound = picture.Add(new PlayAudio { clips = new[] { Sounds.Pop } });
        sound.Enabled = false;
        var appearance = picture.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.3f, strength = 0.35f });
        appearance.Enabled = false;
        return picture;
    }

    /// <summary>An empty cell between scattered pictures: a clear image and a silent sound.</summary>
    private static SceneObject Spacer()
    {
        var spacer = new SceneObject("Spacer") { Rect = new UiRect(100, 100) };
        spacer.Add(new Image { Color = new Color(1, 1, 1, 0), PointerTarget = false });
        var silent = spacer.Add(new PlayAudio());
        silent.Enabled = false;
        return spacer;
    }
}
