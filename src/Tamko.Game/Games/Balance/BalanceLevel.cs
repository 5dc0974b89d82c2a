using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Balance;

/// <summary>
/// Balance questions: some of the same things on one pan and a weight on the other. <paramref name="Division"/>:
/// the weight shows what they all weigh and the child finds what one weighs; otherwise the weight of one is
/// written and the child finds what they all weigh. <paramref name="Range2"/> − 1 things at most, each weighing
/// <paramref name="Weight1"/> to <paramref name="Weight2"/> − 1.
/// </summary>
public sealed record BalanceLevel(bool Division, int Range2, int Weight1, int Weight2, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Weights;

    /// <summary>The things weighed; one kind per question.</summary>
    public static readonly IReadOnlyList<string> Things = ["apple", "orange", "strawberry", "banana", "ball", "teddy", "duck", "car"];

    /// <summary>The pan holds two rows of four.</summary>
    public const int MostThings = 8;

    public const float CentreX = 760f;
    public const float BeamY = 575f;
    public const float BeamLength = 860f;
    public static readonly Vector2 PanSize = new(440, 254);
    public const float ThingSize = 96f;
    public const float TileSize = 134f;

    /// <summary>The answers stand in a column right of the balance.</summary>
    public static readonly IReadOnlyList<Vector3> TilePositions =
        Enumerable.Range(0, 5).Select(i => new Vector3(1660, 700 - i * 150, 0)).ToList();

    public override void Build(World world)
    {
        if (Range2 < 2 || Range2 - 1 > MostThings)
            throw new SceneDataException(SceneName, "Range2", $"the pan holds 1 to {MostThings} things, so Range2 must be 2 to {MostThings + 1}, is {Range2}");
        if (Weight1 < 0 || Weight2 <= Weight1)
            throw new SceneDataException(SceneName, "Weight2", $"needs a weight from Weight1 to Weight2 − 1, has {Weight1} to {Weight2 - 1}");
        var things = Things.Select(Thing).ToArray();
        // The marks pop up in the top left corner: the answers stand in the right margin.
        QuestionLevelKit.Build(world, this, "bg.sea", Questions, i => QuestionTemplate(world, i, things), marks: LevelHud.MarkCorner);
    }

    private SceneObject QuestionTemplate(World world, int index, SceneObject[] things)
    {
        var q = QuestionLevelKit.Question(world, index, Division ? new KeyedLabel { key = "HowHeavyIsOne" } : new KeyedLabel { key = "HowHeavyAreAll" });
        var scoretime = q.Add(new Scoretime { addScore = Seconds });

        // The stand's knob, on which the beam turns, is 46 pixels below its top.
        const float standW = 200, standH = 470;
        SceneKit.Picture(world, q, "Stand", "balance.stand", CentreX, BeamY + 46 - standH / 2, standW, standH);
        var beam = SceneKit.Picture(world, q, "Beam", "balance.beam", CentreX, BeamY, BeamLength, 64).Owner;
        var left = Pan(world, beam, "Left Pan", -1);
        var right = Pan(world, beam, "Right Pan", 1);
        q.Add(new BalanceSwing { beam = beam, pans = { left, right } });

        // The things stand on the left pan's rim, in rows of four.
        float rim = PanSize.Y * 0.26f;
        var load = SceneKit.Box(world, left, "Load", PanSize.X / 2, rim + ThingSize + 4, 4 * ThingSize, 2 * ThingSize);
        load.Add(new GridLayout { CellSize = new Vector2(ThingSize, ThingSize), Constraint = GridConstraint.FixedColumns, ConstraintCount = 4, ChildAlignment = LayoutAlign.LowerCenter });

        var weight = SceneKit.Picture(world, right, "Weight", "balance.weight", PanSize.X / 2, rim + 84, 190, 175).Owner;
        var weightNumber = SceneKit.Text(world, weight, "Number", "?", 95, 64, 124, 110, 84, Palette.Ink).Owner;

        // What one thing weighs: "apple = ?" while it is asked, "apple = 3" when it is given.
        // It stands between the stand's knob and the prompt above.
        const float itemY = 676;
        var item = SceneKit.Picture(world, q, "Item", "apple", CentreX - 140, itemY, 110, 110).Owner;
        SceneKit.Text(world, q, "Equals", "=", CentreX, itemY, 110, 130, 96, Color.White, outline: true);
        var itemNumber = SceneKit.Text(world, q, "Item Weight", "?", CentreX + 140, itemY, 200, 130, 100, Palette.Sun, outline: true).Owner;

        var controller = load.Add(new WeightController
        {
            division = Division,
            multiplication = !Division,
            range1 = 0,
            range2 = Range2,
            rangeAlt1 = Weight1,
            rangeAlt2 = Weight2,
            questionText1 = Division ? weightNumber : itemNumber,
            itemImage = item,
            weightObjects = things,
        });
        controller.answerText.AddRange(QuestionLevelKit.Tiles(world, q, scoretime, TileSize, 84, TilePositions));
        controller.positionList.AddRange(TilePositions);
        return q;
    }

    /// <summary>A pan hanging by its top from one end of the beam.</summary>
    private static SceneObject Pan(World world, SceneObject beam, string name, int side)
    {
        var pan = world.Create(name, beam);
        pan.Rect = new UiRect(PanSize.X, PanSize.Y) { Pivot = new Vector2(0.5f, 0.985f) };
        pan.LocalPosition = new Vector3(side * (BeamLength / 2 - 32), 0, 0);
        pan.Add(new Image { Sprite = new Sprite("balance.pan"), PointerTarget = false });
        return pan;
    }

    private static SceneObject Thing(string art)
    {
        var thing = new SceneObject(art) { Rect = new UiRect(ThingSize, ThingSize) };
        thing.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        return thing;
    }
}
