using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Counting;

/// <summary>
/// "How many fingers?": one hand, or two hands with a plus or a minus between them, and five numbered answers.
/// Each hand shows <paramref name="Range1"/> to <paramref name="Range2"/> − 1 fingers.
/// </summary>
public sealed record FingerLevel(Hands Kind, int Range1, int Range2, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Counting;

    /// <summary>The board the hands stand on.</summary>
    public static readonly Area BoardArea = new(960, 505, 1300, 450);

    /// <summary>A hand's rectangle; the hands are drawn at 0.4 of it (368 canvas pixels), as the controller scales them.</summary>
    public const float HandSize = 920f;

    public const float TileSize = 200f;

    public static IReadOnlyList<Vector3> TilePositions => CountLevel.TilePositions;

    public override void Build(World world)
    {
        if (Range1 < 1 || Range2 > 6)
            throw new SceneDataException(SceneName, "Range1", $"a hand shows 1 to 5 fingers, the range is {Range1} to {Range2 - 1}");
        // Two questions in a row never ask the same number, so there must be two to choose from.
        if (Range2 < Range1 + 2) throw new SceneDataException(SceneName, "Range2", $"needs two numbers from Range1 to Range2 − 1, has {Range1} to {Range2 - 1}");
        var hands = Enumerable.Range(1, 5).Select(Hand).ToArray();
        QuestionLevelKit.Build(world, this, "bg.candy", Questions, i => QuestionTemplate(world, i, hands));
    }

    private SceneObject QuestionTemplate(World world, int index, SceneObject[] hands)
    {
        var q = QuestionLevelKit.Question(world, index, new KeyedLabel { key = "HowManyFingers" });

        var board = SceneKit.Picture(world, q, "Board", "panel", BoardArea).Owner;
        var holder = SceneKit.Box(world, board, "Hands", BoardArea.W / 2, BoardArea.H / 2, BoardArea.W, BoardArea.H);
        // Hands drawn 400 wide with their centres 560 apart, leaving the middle for the sign.
        holder.Add(new LinearLayout { Spacing = 560 - HandSize, ChildAlignment = LayoutAlign.MiddleCenter });
        holder.Add(new Scoretime { addScore = Seconds });
        var sign = SceneKit.Text(world, board, "Sign", "+", BoardArea.W / 2, BoardArea.H / 2, 200, 300, 300, Palette.Coral, outline: true).Owner;
        var fingers = holder.Add(new FingerCount
        {
            singular = Kind == Hands.One,
            addition = Kind == Hands.Sum,
            subtraction = Kind == Hands.Difference,
            functionSign = sign,
            items = hands,
            range1 = Range1,
            range2 = Range2,
        });

        for (int i = 0; i < 5; i++)
        {
            var p = TilePositions[i];
            var tile = AnswerTile.Build(world, q, "Answer " + i, Area.Square(p.X, p.Y, TileSize), 120);
            if (i == FiveAnswers.RightIndex)
                QuestionLevelKit.Tappable(tile, null, wrong: false).PressActions.Add(Binding.Call(fingers, c => c.RightAnswer()));
            else
                QuestionLevelKit.Tappable(tile, null).PressActions.Add(Binding.Call(fingers, c => c.WrongAnswer()));
            fingers.answerText.Add(tile);
        }
        fingers.positionList.AddRange(TilePositions);
        return q;
    }

    private static SceneObject Hand(int fingers)
    {
        var hand = new SceneObject("Hand " + fingers) { Rect = new UiRect(HandSize, HandSize) };
        hand.Add(new Image { Sprite = new Sprite("hand." + fingers), PointerTarget = false });
        return hand;
    }
}

