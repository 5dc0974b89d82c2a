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
        QuestionLevelKit.Build(world, this, "bg.meadow", Questions, i => Question(world, i + 1));
    }

    private SceneObject Question(World world, int number)
    {
        var q = QuestionLevelKit.Question(world, number - 1, new TextAddition());
        var scoretime = q.Add(new Scoretime { addScore = Seconds });
        var board = EquationBoard.Build(world, q, new Area(960, 520, 1320, 300), 170);

        var row = TapAnswer.Row(formulas: false);
        var markers = row.Select((p, i) => SceneKit.Box(world, q, "Place " + (i + 1), p.X, p.Y, TapAnswer.NumberSize, TapAnswer.NumberSize)).ToList();
        var tiles = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var tile = TapAnswer.Tile(world, q, i, formulas: false, row);
            tile.Name = "Answer " + (i + 1);
            // The third tile carries the sum; the scene gives each tile only the reporter that applies to it.
            if (i == 2) QuestionLevelKit.Tappable(tile, scoretime, wrong: false);
            else QuestionLevelKit.Tappable(tile, null);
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
