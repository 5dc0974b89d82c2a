using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Multiplication;

/// <summary>
/// Times as a strip of equal plates joined by plus signs: three plates of four apples are "3 x 4". Group size
/// and number of groups are both drawn from <paramref name="Range1"/> to <paramref name="Range2"/> − 1. With
/// <paramref name="Formulas"/> the child picks the written multiplication that tells the strip.
/// </summary>
public sealed record GroupMultiplicationLevel(int Range1, int Range2, bool Formulas, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Multiplication;

    /// <summary>The things on the plates, one per question in turn; each has a plate for every group size.</summary>
    public static readonly IReadOnlyList<string> Things = ["apple", "strawberry", "ball", "duck"];

    /// <summary>The largest group the plates show.</summary>
    public const int LargestGroup = 5;

    public static readonly Area Strip = new(960, 455, 1860, 420);
    private const float Plate = 270;
    private const float Sign = 90;

    public override void Build(World world)
    {
        if (Range1 < 1) throw new SceneDataException(SceneName, "Range1", $"must be at least 1 (a group holds something), is {Range1}");
        if (Range2 <= Range1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 ({Range1}), is {Range2}");
        if (Range2 - 1 > LargestGroup) throw new SceneDataException(SceneName, "Range2", $"must be at most {LargestGroup + 1}: there are plates for groups up to {LargestGroup}, and that many groups fit side by side, is {Range2}");
        // The marks pop up in the top left corner: the groups reach the right margin.
        QuestionLevelKit.Build(world, this, "bg.sky", Questions, i => Question(world, i + 1), marks: LevelHud.MarkCorner);
    }

    private SceneObject Question(World world, int number)
    {
        // Pictures answered with a number show the written question instead of a prompt.
        var q = QuestionLevelKit.Question(world, number - 1, Formulas ? new TextMultiplication() : null);
        var formula = QuestionSequence.WrittenQuestion(world, q);

        // The strip is the controller's own object: what it lays out is only the plates and the signs.
        var strip = SceneKit.Box(world, q, "Strip", Strip);
        strip.Add(new Scoretime { addScore = Seconds });
        strip.Add(new LinearLayout { Spacing = 6, ChildAlignment = LayoutAlign.MiddleCenter });
        var controller = new MultiplicationCount
        {
            answerMultiplication = Formulas,
            formula = formula,
            range1 = Range1,
            range2 = Range2,
            functionSign = Picture("Plus", "sign.plus", Sign),
        };
        string thing = Things[(number - 1) % Things.Count];
        for (int n = 1; n <= LargestGroup; n++) controller.items.Add(Picture($"{n} {thing}", $"group.{thing}.{n}", Plate));

        EqualGroupsTiles.Build(world, q, controller, Formulas);
        strip.Add(controller);
        return q;
    }

    private static SceneObject Picture(string name, string art, float size)
    {
        var picture = new SceneObject(name) { Rect = new UiRect(size, size) };
        picture.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        return picture;
    }
}
