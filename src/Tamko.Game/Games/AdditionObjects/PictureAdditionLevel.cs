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

namespace Tamko.Game.Games.AdditionObjects;

/// <summary>
/// Sums as pictures: two groups of the same thing, "[3 apples] + [2 apples] = ?", the pictures popping in one
/// by one with a sound so the child can count along. Operands are drawn from <paramref name="Range1"/> to
/// <paramref name="Range2"/> − 1.
/// </summary>
public sealed record PictureAdditionLevel(int Range1, int Range2, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Addition;

    /// <summary>The picture kinds; as the game's design has it, the last one is never drawn.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["apple", "strawberry", "duck", "ball", "teddy", "orange", "car"];

    /// <summary>The two panels the groups are counted on, with the sign, "=" and the asked "?" between and after.</summary>
    public static readonly Area FirstPanel = new(395, 500, 690, 470);
    public static readonly Area SecondPanel = new(1225, 500, 690, 470);
    public static readonly Area ResultPanel = new(1800, 500, 190, 230);
    private const float PanelPadding = 30;

    /// <summary>At most this many pictures side by side in a group; more go on a second row.</summary>
    private const int Columns = 3;

    public override void Build(World world)
    {
        if (Range1 < 0) throw new SceneDataException(SceneName, "Range1", $"must be 0 or more (a number of pictures), is {Range1}");
        if (Range2 <= Range1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 ({Range1}), is {Range2}");
        if (Range2 - 1 > 2 * Columns) throw new SceneDataException(SceneName, "Range2", $"must be at most {2 * Columns + 1}, so a group fits on two rows, is {Range2}");
        // The marks pop up in the top left corner: the result stands in the right margin.
        QuestionLevelKit.Build(world, this, "bg.meadow", Questions, i => Question(world, i + 1), marks: LevelHud.MarkCorner);
    }

    private SceneObject Question(World world, int number)
    {
        var q = QuestionLevelKit.Question(world, number - 1, new TextAdd());
        var scoretime = q.Add(new Scoretime { addScore = Seconds });

        var group1 = GroupPanel(world, q, "Group 1", FirstPanel);
        var group2 = GroupPanel(world, q, "Group 2", SecondPanel);
        float middle = FirstPanel.Y;
        var sign = SceneKit.Text(world, q, "Sign", "+", (FirstPanel.X + FirstPanel.W / 2 + SecondPanel.X - SecondPanel.W / 2) / 2, middle, 140, 200, 150, Palette.Coral, outline: true);
        SceneKit.Text(world, q, "Equals", "=", 1650, middle, 110, 200, 150, Palette.Coral, outline: true);
        var asked = SceneKit.Picture(world, q, "Result Panel", "panel", ResultPanel).Owner;
        SceneKit.Text(world, asked, "Result", "?", ResultPanel.W / 2, ResultPanel.H / 2, ResultPanel.W, ResultPanel.H, 150, Palette.Ocean);

        var controller = new AdditionControllerItem
        {
            item = true,
            addition = true,
            function = sign,
            range1 = Range1,
            range2 = Range2,
            itemGroupLayout1 = group1,
            itemGroupLayout2 = group2,
        };
        controller.items.AddRange(Kinds.Select(PictureTemplate));
        var row = TapAnswer.Row(formulas: false);
        for (int i = 0; i < 5; i++)
        {
            var tile = TapAnswer.Tile(world, q, i, formulas: false, row);
            // Both reporters; the controller keeps the one that applies.
            QuestionLevelKit.Tappable(tile, scoretime);
            controller.answerText.Add(tile);
        }
        controller.positionList.AddRange(row);
        q.Add(controller);
        return q;
    }

    /// <summary>A panel with the grid a group's pictures are laid out in, sized so the largest group fits.</summary>
    private SceneObject GroupPanel(World world, SceneObject q, string name, Area area)
    {
        var panel = SceneKit.Picture(world, q, name + " Panel", "panel", area).Owner;
        var group = SceneKit.Box(world, panel, name, area.W / 2, area.H / 2, area.W - 2 * PanelPadding, area.H - 2 * PanelPadding);
        int largest = Range2 - 1;
        int columns = Math.Clamp(largest, 1, Columns);
        int rows = (largest + Columns - 1) / Columns;
        const float gapShare = 0.25f;
        float picture = Math.Min(190, Math.Min(
            (area.W - 2 * PanelPadding) / (columns + gapShare * (columns - 1)),
            (area.H - 2 * PanelPadding) / (rows + gapShare * (rows - 1))));
        // A picture fills only part of its cell, so neighbouring cells overlap to keep the gap between pictures small.
        float cell = picture / AdditionControllerItem.PictureScale;
        group.Add(new GridLayout
        {
            CellSize = new Vector2(cell, cell),
            Spacing = new Vector2(picture * (1 + gapShare) - cell, picture * (1 + gapShare) - cell),
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = columns,
            ChildAlignment = LayoutAlign.MiddleCenter,
        });
        return group;
    }

    /// <summary>A picture that pops in with a sound when the reveal switches its parts on.</summary>
    private static SceneObject PictureTemplate(string art)
    {
        var picture = new SceneObject(art) { Rect = new UiRect(100, 100) };
        picture.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        picture.Add(new ShowMotion { motion = Tamko.Platform.Animation.MotionKind.Pop, duration = 0.3f, strength = 0.35f }).Enabled = false;
        picture.Add(new PlayAudio { clips = [Sounds.Pop] }).Enabled = false;
        return picture;
    }
}
