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
/// Times as equal groups carried by friends: <paramref name="CharacterMin"/> to <paramref name="CharacterMax"/> − 1
/// different characters (at most three), each with a tray of <paramref name="Range1"/> to <paramref name="Range2"/> − 1 things.
/// With <paramref name="Formulas"/> the child picks the written multiplication that tells the picture.
/// </summary>
public sealed record CharacterMultiplicationLevel(int CharacterMin, int CharacterMax, int Range1, int Range2, bool Formulas, int Seconds, int Questions = 5)
    : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Multiplication;

    /// <summary>The friends who carry the trays.</summary>
    public static readonly IReadOnlyList<string> Friends =
        ["friend.bear", "friend.bunny", "friend.frog", "friend.panda", "friend.pig", "friend.lion", "friend.penguin", "friend.fox"];

    /// <summary>The things on the trays; as the game's design has it, the last one is never drawn.</summary>
    public static readonly IReadOnlyList<string> Things = ["apple", "strawberry", "orange", "cherry", "ball", "duck", "banana"];

    /// <summary>The row the characters stand in.</summary>
    public static readonly Area Row = new(960, 480, 1840, 440);

    /// <summary>One character, and the tray held in front of its tummy, wider than the character.</summary>
    private static readonly Vector2 PanelSize = new(320, 416);
    private static readonly Area TrayArea = new(160, 75, 540, 160);
    private const float Thing = 88;

    /// <summary>The most characters side by side, and the most things in a tray's row.</summary>
    public const int MostCharacters = 3;
    public const int MostThings = 5;

    /// <summary>Room between two characters: the trays stick out at their sides.</summary>
    private static readonly float Between = TrayArea.W - PanelSize.X + 30;

    public override void Build(World world)
    {
        if (CharacterMin < 1) throw new SceneDataException(SceneName, "CharacterMin", $"must be at least 1, is {CharacterMin}");
        if (CharacterMax <= CharacterMin) throw new SceneDataException(SceneName, "CharacterMax", $"must be above CharacterMin ({CharacterMin}), is {CharacterMax}");
        if (CharacterMax - 1 > MostCharacters) throw new SceneDataException(SceneName, "CharacterMax", $"must be at most {MostCharacters + 1}, so the characters fit side by side, is {CharacterMax}");
        if (Range1 < 0) throw new SceneDataException(SceneName, "Range1", $"must be 0 or more, is {Range1}");
        if (Range2 <= Range1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 ({Range1}), is {Range2}");
        if (Range2 - 1 > MostThings) throw new SceneDataException(SceneName, "Range2", $"must be at most {MostThings + 1}, so a tray holds the things in one row, is {Range2}");
        // The written answers reach the bottom corners, where the meadow has its flower beds.
        // The marks pop up in the top left corner: the characters reach the right margin.
        QuestionLevelKit.Build(world, this, Formulas ? "bg.sky" : "bg.meadow", Questions, i => Question(world, i + 1), marks: LevelHud.MarkCorner);
    }

    private SceneObject Question(World world, int number)
    {
        // Pictures answered with a number show the written question instead of a prompt.
        var q = QuestionLevelKit.Question(world, number - 1, Formulas ? new TextHowMany() : null);
        q.Add(new Scoretime { addScore = Seconds });
        var formula = QuestionSequence.WrittenQuestion(world, q, 880, 480);
        formula.Alignment = TextAlign.Right;
        // The small picture of the thing, just after the written question.
        SceneKit.Picture(world, formula.Owner, "Thing", Things[0], 540, QuestionSequence.PromptArea.H / 2, 100, 100);

        var row = SceneKit.Box(world, q, "Characters", Row);
        row.Add(new LinearLayout { Spacing = Between, ChildAlignment = LayoutAlign.MiddleCenter });
        var panel = SceneKit.Picture(world, row, "Character", Friends[0], Row.W / 2, Row.H / 2, PanelSize.X, PanelSize.Y).Owner;
        var tray = SceneKit.Picture(world, panel, "Tray", "tray", TrayArea).Owner;
        tray.Add(new LinearLayout { Spacing = 10, ChildAlignment = LayoutAlign.MiddleCenter });

        var controller = new MultiplicationCharacter
        {
            answerMultiplication = Formulas,
            formula = formula,
            range1 = Range1,
            range2 = Range2,
            characterMin = CharacterMin,
            characterMax = CharacterMax,
            characterPanel = panel,
            itemPanel = tray,
        };
        controller.characters.AddRange(Friends.Select(f => new Sprite(f)));
        controller.items.AddRange(Things.Select(ThingTemplate));
        EqualGroupsTiles.Build(world, q, controller, Formulas);
        q.Add(controller);
        return q;
    }

    private static SceneObject ThingTemplate(string art)
    {
        var thing = new SceneObject(art) { Rect = new UiRect(Thing, Thing) };
        thing.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        return thing;
    }
}
