using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Division;

/// <summary>
/// Sharing: a loose pile of things and <paramref name="CharacterMin"/> to <paramref name="CharacterMax"/> − 1
/// friends, each asking with a question mark how many it gets. Each gets <paramref name="Range1"/> + 1 to
/// <paramref name="Range2"/> − 1.
/// </summary>
public sealed record SharingDivisionLevel(int CharacterMin, int CharacterMax, int Range1, int Range2, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Division;

    /// <summary>The things to share; as the game's design has it, the last one is never drawn.</summary>
    public static readonly IReadOnlyList<string> Things = ["strawberry", "apple", "cherry", "ball", "orange", "banana"];

    /// <summary>The pile, above the friends.</summary>
    public static readonly Area Pile = new(960, 600, 1760, 190);
    private const float Thing = 80;

    /// <summary>The friends' row. Its layout units are scaled up on the canvas, so the small pictures in the
    /// friends (placed in layout units) come out large enough to see.</summary>
    public static readonly Area Friends = new(960, 360, 1840, 250);
    private const float FriendsScale = 1.9f;

    /// <summary>A friend in layout units; its small picture and question mark stand to its right.</summary>
    private static readonly Vector2 FriendSize = new(100, 130);
    private const float FriendRightOverhang = 120;
    private const float BetweenFriends = FriendRightOverhang + 30;

    public const int MostFriends = 4;

    public override void Build(World world)
    {
        if (CharacterMin < 1) throw new SceneDataException(SceneName, "CharacterMin", $"must be at least 1, is {CharacterMin}");
        if (CharacterMax <= CharacterMin) throw new SceneDataException(SceneName, "CharacterMax", $"must be above CharacterMin ({CharacterMin}), is {CharacterMax}");
        if (CharacterMax - 1 > MostFriends) throw new SceneDataException(SceneName, "CharacterMax", $"must be at most {MostFriends + 1}, so the friends fit side by side, is {CharacterMax}");
        if (Range1 < 0) throw new SceneDataException(SceneName, "Range1", $"must be 0 or more, is {Range1}");
        if (Range2 <= Range1 + 1) throw new SceneDataException(SceneName, "Range2", $"must be above Range1 + 1 ({Range1 + 1}), is {Range2}");
        if ((CharacterMax - 1) * (Range2 - 1) > 20) throw new SceneDataException(SceneName, "Range2", $"gives piles of up to {(CharacterMax - 1) * (Range2 - 1)} things; at most 20 fit");
        // The marks pop up in the top left corner: the pile and the friends reach the right margin.
        QuestionLevelKit.Build(world, this, "bg.meadow", Questions, i => Question(world, i + 1), marks: LevelHud.MarkCorner);
    }

    private SceneObject Question(World world, int number)
    {
        var q = QuestionSequence.Template("Question " + number);
        q.Add(new Scoretime { addScore = Seconds });
        // The written question says what to do.
        var formula = QuestionSequence.WrittenQuestion(world, q);

        var pilePanel = SceneKit.Picture(world, q, "Pile Panel", "panel", Pile).Owner;
        var pile = SceneKit.Box(world, pilePanel, "Pile", Pile.W / 2, Pile.H / 2, Pile.W - 40, Pile.H - 20);
        pile.Add(new GridLayout
        {
            CellSize = new Vector2(Thing, Thing),
            Spacing = new Vector2(8, 6),
            ChildAlignment = LayoutAlign.MiddleCenter,
        });

        // Shifted left by half the overhang, so the row with its question marks sits in the middle.
        var friends = SceneKit.Box(world, q, "Friends", Friends.X - FriendRightOverhang / 2 * FriendsScale, Friends.Y,
            Friends.W / FriendsScale, Friends.H / FriendsScale);
        friends.LocalScale = new Vector3(FriendsScale, FriendsScale, 1);
        friends.Add(new LinearLayout { Spacing = BetweenFriends, ChildAlignment = LayoutAlign.MiddleCenter });

        var controller = new DivisionCharacter
        {
            formula = formula,
            range1 = Range1,
            range2 = Range2,
            characterMin = CharacterMin,
            characterMax = CharacterMax,
            characterPanel = friends,
            itemPanel = pile,
            emptyObject = new SceneObject("Spacer") { Rect = new UiRect(Thing, Thing) },
            questionMarkText = QuestionMark(),
        };
        controller.characters.AddRange(CharacterMultiplicationLevel.Friends.Select(f => Picture(f, f, FriendSize)));
        controller.items.AddRange(Things.Select(t => Picture(t, t, new Vector2(Thing, Thing))));
        EqualGroupsTiles.Build(world, q, controller, formulas: false);
        q.Add(controller);
        return q;
    }

    private static SceneObject QuestionMark()
    {
        var mark = new SceneObject("Question Mark") { Rect = new UiRect(64, 64) };
        mark.Add(new Image { Sprite = new Sprite("tag.question"), PointerTarget = false });
        var text = new SceneObject("Text") { Rect = new UiRect(50, 50), LocalPosition = new Vector3(2, 3, 0) };
        text.Add(new Label { Text = "?", FontSize = 44, Color = Palette.Ocean });
        mark.AddChild(text);
        return mark;
    }

    private static SceneObject Picture(string name, string art, Vector2 size)
    {
        var picture = new SceneObject(name) { Rect = new UiRect(size.X, size.Y) };
        picture.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        return picture;
    }
}
