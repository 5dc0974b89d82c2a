using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;

namespace Tamko.Game.Games.AdditionObjects;

/// <summary>
/// Plain sums, "3 + 4 = ?", with five answer tiles that change places over five markers; the third tile
/// carries the right answer. Operands are drawn from <paramref name="Range1"/> to <paramref name="Range2"/> − 1.
/// </summary>
public sealed record AdditionLevel(int Range1, int Range2, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Addition;

    public override void Build(World world)
    {
        if (Range2 <= Range1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 ({Range1}), is {Range2}");
        if (Questions < 1) throw new SceneDataException(SceneName, "Questions", $"must be at least 1, is {Questions}");
        var hud = LevelHud.Build(world, this, "bg.meadow", timed: true, lives: true);
        var loader = QuestionSequence.Build(world, hud, this, Enumerable.Range(1, Questions).Select(i => Question(world, i)));
        hud.Title.Add(new LevelNumber { questionLoader = loader });
        GestureHint.Choose(world, hud.Play);
    }

    private SceneObject Question(World world, int number)
    {
        var q = QuestionSequence.Template("Question " + number);
        var scoretime = q.Add(new Scoretime { addScore = Seconds });
        QuestionSequence.Prompt(world, q, new TextAddition());
        var board = EquationBoard.Build(world, q, new Area(960, 520, 1320, 300), 170);

        var row = TapAnswer.Row(formulas: false);
        var markers = row.Select((p, i) => SceneKit.Box(world, q, "Place " + (i + 1), p.X, p.Y, TapAnswer.NumberSize, TapAnswer.NumberSize)).ToList();
        var tiles = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var tile = TapAnswer.Tile(world, q, i, formulas: false, row);
            tile.Name = "Answer " + (i + 1);
            // The third tile carries the sum; the scene gives each tile only the reporter that applies to it.
            if (i == 2) TapAnswer.ReportsRight(tile, scoretime);
            else TapAnswer.ReportsWrong(tile);
            tiles.Add(tile);
        }
        q.Add(new AdditionController
        {
            range1 = Range1,
            range2 = Range2,
            questionText1 = board.First,
            questionText2 = board.Second,
            answerText1 = tiles[0],
            answerText2 = tiles[1],
            answerText3 = tiles[2],
            answerText4 = tiles[3],
            answerText5 = tiles[4],
            positionList = markers,
        });
        return q;
    }
}
