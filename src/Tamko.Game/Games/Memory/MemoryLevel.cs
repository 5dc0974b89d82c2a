using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Memory;

/// <summary>
/// A memory board of <paramref name="Pairs"/> pairs of cards, face down. The numbers run from
/// <paramref name="FirstNumber"/> up; one card of each pair shows its number as <paramref name="FaceA"/>, the
/// other as <paramref name="FaceB"/> (a numeral to match with its dots, say). <paramref name="Board"/> picks the
/// controller; the two shuffled boards have a countdown of <paramref name="Seconds"/>, banked at the end.
/// </summary>
public sealed record MemoryLevel(int Pairs, CardFace FaceA, CardFace FaceB, MemoryBoard Board, int Seconds = 0, int FirstNumber = 1) : LevelDesign
{
    public static readonly Vector2 CardSize = new(220, 290);

    /// <summary>Where the cards lie: the middle of the play area under the countdown.</summary>
    public static readonly Area BoardArea = new(960, 440, 1600, 700);

    public const string TurnOverClip = "TurnOver";
    public const string TurnBackClip = "TurnBack";

    private static readonly string[] Fruit = ["apple", "strawberry", "banana", "cherry", "orange"];

    private static readonly Color[] NumberColours =
        new[] { "#FF5A5F", "#3E9BF5", "#4CC73A", "#FF9F1C", "#9B63F2", "#FF5FA8", "#1FB5A8", "#E8383F", "#2B59C3" }.Select(Color.Hex).ToArray();

    public bool Timed => Board != MemoryBoard.Plain;

    private static readonly LevelTopic MemoryTopic = new("Memory", "FIND THE PAIRS", () => xmlReader.Word("FindThePairs"));

    public override LevelTopic Topic => MemoryTopic;

    public override void Build(World world)
    {
        if (Pairs < 2 || Pairs > 6) throw new SceneDataException(SceneName, "Pairs", $"must be 2 to 6, is {Pairs}");
        if (FirstNumber < 1 || FirstNumber + Pairs - 1 > 9)
            throw new SceneDataException(SceneName, "FirstNumber", $"must leave the numbers between 1 and 9, is {FirstNumber} with {Pairs} pairs");
        if (Timed && (Seconds < 10 || Seconds > 300))
            throw new SceneDataException(SceneName, "Seconds", $"a timed board needs 10 to 300 seconds, has {Seconds}");

        var hud = LevelHud.Build(world, this, "bg.candy", timed: Timed, lives: false);
        hud.Title.Add(new KeyedLabel { key = "FindThePairs" });
        hud.TitleIsPrompt();
        if (hud.Countdown?.Get<Countdown>() is { } clock)
        {
            clock.timeLeft = Seconds;
            clock.timeLeft2 = Seconds;
        }

        var board = SceneKit.Fill(world, hud.Play, "Board");
        // A calm table under the cards, so they stand out from the busy background.
        var slots = Slots();
        float tableW = (slots.Max(s => s.X) - slots.Min(s => s.X)) + CardSize.X + 80;
        SceneKit.Picture(world, board, "Table", "panel", BoardArea.X, BoardArea.Y, tableW, BoardArea.H + 10);
        var cards = new List<SceneObject>();
        var numbers = new List<int>();
        for (int n = 0; n < Pairs; n++)
        {
            int number = FirstNumber + n;
            cards.Add(Card(world, board, $"Card {number}a", number, FaceA));
            cards.Add(Card(world, board, $"Card {number}b", number, FaceB));
            numbers.Add(number);
            numbers.Add(number);
        }

        // Over the cards: blocks taps while a pair is resolved.
        var blocker = SceneKit.Block(world, board, "Touch Blocker", Color.Clear, BoardArea.X, BoardArea.Y, BoardArea.W, BoardArea.H).Owner;
        blocker.SetActive(false);

        var loadScene = LevelHud.NextScene(this);
        switch (Board)
        {
            case MemoryBoard.Randomizer2:
                {
                    var controller = board.Add(new MemoryGameControllerRandomizer2
                    {
                        cardList = cards.Select((c, i) => c.Add(new MemoryCard2 { cardNumber = numbers[i] })).ToArray(),
                        positionList = slots.ToArray(),
                        colliderBox = blocker,
                        reverseClipName = TurnBackClip,
                        Final = hud.Final,
                        loadScene = loadScene,
                        countdown = hud.Countdown,
                        scoreUpdate = hud.ScoreDisplay,
                    });
                    foreach (var card in cards)
                    {
                        card.Add(new BoxCollider { Size = new Vector3(CardSize, 0) });
                        card.Add(new MemoryCardTap { gc = controller });
                    }
                    Cheer(world, board, controller.cardList);
                    break;
                }
            default:
                {
                    var controller = Board == MemoryBoard.Randomizer
                        ? new MemoryGameControllerRandomizer { positionList = slots.ToArray(), countdown = hud.Countdown, scoreUpdate = hud.ScoreDisplay }
                        : new MemoryGameController();
                    controller.colliderBox = blocker;
                    controller.reverseClipName = TurnBackClip;
                    controller.Final = hud.Final;
                    controller.loadScene = loadScene;
                    board.Add(controller);
                    controller.cardList = cards.Select((c, i) =>
                    {
                        var memory = c.Add(new MemoryCard { cardNumber = numbers[i], gc = controller });
                        c.Add(new Button()).PressActions.Add(Binding.Call(memory, m => m.ChangeCardNumber()));
                        return memory;
                    }).ToArray();
                    Cheer(world, board, controller.cardList);
                    break;
                }
        }

        // The shuffled boards deal the cards themselves; the plain one shows them in a fixed, mixed order.
        for (int i = 0; i < cards.Count; i++)
            cards[i].WorldPosition = slots[Board == MemoryBoard.Plain ? FixedSlot(i, cards.Count) : i];
        GestureHint.Tap(world, hud.Play, new Vector2(slots[0].X, slots[0].Y), new Vector2(slots[1].X, slots[1].Y));
    }

    /// <summary>The card centres, row by row from the top, in canvas pixels.</summary>
    private List<Vector3> Slots()
    {
        int count = Pairs * 2;
        int rows = 2, columns = count / rows;
        float gapX = Math.Min(40, (BoardArea.W - columns * CardSize.X) / Math.Max(1, columns - 1));
        float width = columns * CardSize.X + (columns - 1) * gapX;
        const float gapY = 50;
        float top = BoardArea.Y + (rows * CardSize.Y + (rows - 1) * gapY) / 2 - CardSize.Y / 2;
        var slots = new List<Vector3>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                slots.Add(new Vector3(BoardArea.X - width / 2 + CardSize.X / 2 + c * (CardSize.X + gapX), top - r * (CardSize.Y + gapY), 0));
        return slots;
    }

    /// <summary>A fixed order in which no pair lies side by side: every card moves a stride of slots on.</summary>
    private static int FixedSlot(int card, int count)
    {
        int stride = count / 2 + 1;
        while (Gcd(stride, count) != 1) stride++;
        return card * stride % count;
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>A face-down card: the back, the face (shown halfway through the turn), the turn clips and their sound.</summary>
    private static SceneObject Card(World world, SceneObject board, string name, int number, CardFace face)
    {
        var card = SceneKit.Box(world, board, name, 0, 0, CardSize.X, CardSize.Y);
        card.Add(new Image { Sprite = new Sprite("card.back") });

        var front = SceneKit.Box(world, card, "Face", CardSize.X / 2, CardSize.Y / 2, CardSize.X, CardSize.Y);
        front.Add(new Image { Sprite = new Sprite("card.face"), PointerTarget = false });
        FaceContent(world, front, number, face);
        front.SetActive(false);

        var flip = card.Add(new PlayAudio { clips = new[] { Sounds.Get("card") } });
        flip.Enabled = false;
        var clips = card.Add(new ClipPlayer());
        clips.AddClip(TurnClip(TurnOverClip, flip, Binding.Activate(front)));
        clips.AddClip(TurnClip(TurnBackClip, flip, Binding.Deactivate(front)));
        var turn = card.Add(new PlayClip { character = card, clipName = TurnOverClip });
        turn.Enabled = false;
        return card;
    }

    /// <summary>The card narrows to an edge and widens again, lifted a little; halfway it changes side.</summary>
    private static AnimationClip TurnClip(string name, PlayAudio sound, Binding changeSide)
    {
        var clip = new AnimationClip(name, 0.32f, u =>
        {
            float across = MathF.Max(0.02f, MathF.Abs(MathF.Cos(u * MathF.PI)));
            float lift = 1f + 0.08f * MathF.Sin(u * MathF.PI);
            return Pose.Identity with { Scale = new Vector3(across * lift, lift, 1) };
        });
        clip.Events.Add((0f, Binding.Enable(sound)));
        clip.Events.Add((0.5f, changeSide));
        return clip;
    }

    private static void FaceContent(World world, SceneObject front, int number, CardFace face)
    {
        var centre = CardSize / 2;
        if (face == CardFace.Numeral)
        {
            SceneKit.Text(world, front, "Number", number.ToString(CultureInfo.InvariantCulture),
                centre.X, centre.Y + 6, CardSize.X * 0.8f, CardSize.Y * 0.7f, 180, NumberColours[(number - 1) % NumberColours.Length], outline: true);
            return;
        }
        string art = face == CardFace.Dots ? "dot" : Fruit[(number - 1) % Fruit.Length];
        float size = face == CardFace.Dots ? 64 : 72;
        foreach (var (dx, dy) in DiePattern(number))
            SceneKit.Picture(world, front, "Mark", art, centre.X + dx * 68, centre.Y + 6 + dy * 84, size, size);
    }

    /// <summary>Where a die puts its dots, on a 3 x 3 grid around the middle (x to the right, y up).</summary>
    private static IEnumerable<(int X, int Y)> DiePattern(int n)
    {
        var corners = new[] { (-1, 1), (1, -1), (1, 1), (-1, -1) };
        if (n % 2 == 1) yield return (0, 0);
        if (n >= 2) { yield return corners[0]; yield return corners[1]; }
        if (n >= 4) { yield return corners[2]; yield return corners[3]; }
        if (n >= 6) { yield return (-1, 0); yield return (1, 0); }
        if (n >= 8) { yield return (0, 1); yield return (0, -1); }
    }

    /// <summary>The chime and sparkles of a pair leaving the board.</summary>
    private static void Cheer(World world, SceneObject board, IEnumerable<Behaviour> cards)
    {
        var cheer = board.Add(new PairCheer { cards = cards.ToList() });
        cheer.chime = board.Add(new AudioSource { Clip = Sounds.Right });
        foreach (var _ in cheer.cards)
        {
            var spot = SceneKit.Box(world, board, "Sparkles", 0, 0, 10, 10);
            cheer.sparkles.Add(spot.Add(new ParticleBurst { EmitOnEnable = false, Count = 26, Speed = 520, Lifetime = 0.9f, Size = 20, Gravity = -600 }));
        }
    }
}
