using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Quiz;

/// <summary>
/// One sum whose five candidate answers are dragged: the right one into the box after "=", the others into
/// the basket (they fly there whenever they are let go). When all five are placed the level ends.
/// </summary>
public sealed record DragAnswerLevel(int Range1, int Range2, int Seconds) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Addition;

    public override bool AnsweredByTap => false;

    public const float TileSize = 190f;

    public override void Build(World world)
    {
        var hud = LevelHud.Build(world, this, "bg.meadow", timed: true, lives: false);
        var countdown = hud.Countdown!.Get<Countdown>()!;
        countdown.timeLeft = Seconds;
        countdown.timeLeft2 = Seconds;
        hud.Title.Add(new TextAddition());

        var play = hud.Play;
        var prompt = SceneKit.Text(world, play, "Prompt", "DRAG THE ANSWERS", QuestionSequence.PromptArea, QuestionSequence.PromptSize, Color.White, outline: true).Owner;
        prompt.Add(new KeyedLabel { key = "DragTheAnswers" });
        prompt.Add(new SpokenPrompt());

        var boardArea = new Area(960, 585, 1320, 290);
        var board = EquationBoard.Build(world, play, boardArea, 160, slotSize: TileSize + 20);
        var answerBox = board.Result;

        var basket = SceneKit.Picture(world, play, "Basket", "panel", 1400, 160, 900, 270).Owner;
        var places = new List<SceneObject>();
        for (int i = 0, spot = 0; i < 5; i++)
        {
            if (i == 2) { places.Add(answerBox); continue; }
            places.Add(SceneKit.Picture(world, basket, "Spot " + (spot + 1), "tile.slot", 135 + spot * 210, 140, TileSize, TileSize).Owner);
            spot++;
        }
        foreach (var p in places)
            p.Add(new BoxCollider { Size = new Vector3(TileSize * 0.45f, TileSize * 0.45f, 1) });

        var controllerObj = SceneKit.Fill(world, play, "Question");
        var controller = controllerObj.Add(new AdditionController02
        {
            addition = true,
            function = board.Sign,
            range1 = Range1,
            range2 = Range2,
            questionText1 = board.First,
            questionText2 = board.Second,
            countdown = hud.Countdown,
            scoreUpdate = hud.ScoreDisplay,
            Final = hud.Final,
            // The controller moves on by itself when it is done: to the next level, or the map after the last.
            loadScene = LevelHud.NextScene(this),
        });
        for (int i = 0; i < 5; i++)
        {
            var tile = AnswerTile.Build(world, controllerObj, "Answer " + i, Area.Square(300 + i * 250, 380, TileSize), 110);
            // The wrong numbers fly to their spot in the basket wherever they are let go.
            DraggablePiece.Make(tile, places[i], new Vector2(TileSize * 0.45f), flyHome: i != 2);
            controller.answerText.Add(tile);
            controller.positionList.Add(new Vector3(300 + i * 250, 380, 0));
        }
        var boxCentre = boardArea.Centre - boardArea.Size / 2 + new Vector2(answerBox.LocalPosition.X, answerBox.LocalPosition.Y);
        // A blank tile comes from the board's right end, above the numbers, into the answer box.
        GestureHint.Drag(world, play, new Vector2(boardArea.X + boardArea.W / 2 - 60, boxCentre.Y), boxCentre,
            new Sprite("tile.answer"), new Vector2(TileSize, TileSize));
    }
}
