using System.Globalization;
using System.Numerics;
using Tamko.Art;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Clocks;

/// <summary>
/// Reading clocks. <paramref name="Analog"/>: a big clock and five written times; otherwise a digital clock
/// and five small clock faces. <paramref name="Minutes"/> says which minutes come up; <paramref name="Afternoon"/>
/// writes the hours of the afternoon, 13 to 24.
/// </summary>
public sealed record ClockLevel(bool Analog, ClockMinutes Minutes, bool Afternoon, int Seconds, int Questions = 5) : LevelDesign
{
    public override LevelTopic Topic => LevelTopic.Clocks;

    /// <summary>The big clock: its centre and radius.</summary>
    public static readonly Vector2 ClockCentre = new(960, 505);
    public const float ClockRadius = 225f;

    /// <summary>The digital clock's body.</summary>
    public static readonly Area DigitalArea = new(960, 515, 780, 350);

    /// <summary>Written answers are wide tiles; clock-face answers square ones holding a face of <see cref="FaceSize"/>.</summary>
    public static readonly Vector2 TextTileSize = new(300, 180);
    public static readonly Vector2 FaceTileSize = new(240, 240);
    public const float FaceSize = 206f;

    public IReadOnlyList<Vector3> TilePositions => Analog
        ? Enumerable.Range(0, 5).Select(i => new Vector3(300 + i * 330, 145, 0)).ToList()
        : Enumerable.Range(0, 5).Select(i => new Vector3(400 + i * 280, 160, 0)).ToList();

    public override void Build(World world)
    {
        QuestionLevelKit.Build(world, this, "bg.sky", Questions, i => QuestionTemplate(world, i));
    }

    private SceneObject QuestionTemplate(World world, int index)
    {
        var q = QuestionLevelKit.Question(world, index, Analog ? new TextWhatTimeIsIt() : new KeyedLabel { key = "WhichClock" });
        var scoretime = q.Add(new Scoretime { addScore = Seconds });

        // The copies on the answer faces are drawn at a tenth of the big hands, so in the digital form the big
        // (hidden) clock is ten times an answer face.
        float handRadius = Analog ? ClockRadius : FaceSize / 2 / 0.1f;
        var clock = SceneKit.Box(world, q, "Clock", ClockCentre.X, ClockCentre.Y, 2 * ClockRadius, 2 * ClockRadius);
        var face = SceneKit.Picture(world, clock, "Face", "clock.face", ClockRadius, ClockRadius, 2 * ClockRadius, 2 * ClockRadius).Owner;
        for (int n = 1; n <= 12; n++)
        {
            float a = n * MathF.PI / 6f, r = ClockGeometry.NumberRadius * ClockRadius;
            SceneKit.Text(world, face, "Number " + n, n.ToString(CultureInfo.InvariantCulture),
                ClockRadius + MathF.Sin(a) * r, ClockRadius * 0.98f + MathF.Cos(a) * r, 90, 70, ClockRadius * 0.21f, Palette.Ink);
        }
        var hourHand = Hand(world, clock, "Hour Hand", "clock.hand.hour", ClockGeometry.HourLength, handRadius);
        var minuteHand = Hand(world, clock, "Minute Hand", "clock.hand.minute", ClockGeometry.MinuteLength, handRadius);

        var digital = SceneKit.Picture(world, q, "Digital Clock", "clock.digital", DigitalArea).Owner;
        float screenY = DigitalArea.H * 0.55f;
        SceneKit.Text(world, digital, "Colon", ":", DigitalArea.W / 2, screenY + 12, 80, 220, 190, Color.White);
        SceneKit.Text(world, digital, "Hour", "00", DigitalArea.W * 0.29f, screenY, 280, 220, 190, Color.White);
        SceneKit.Text(world, digital, "Minute", "00", DigitalArea.W * 0.71f, screenY, 280, 220, 190, Color.White);

        var controller = q.Add(new ClockController
        {
            hourHand = hourHand,
            minuteHand = minuteHand,
            clockImage = face,
            clockText = digital,
            imageClock = Analog,
            quarter = Minutes == ClockMinutes.QuarterPastAndTo,
            half = Minutes == ClockMinutes.HalfPast,
            all_15_Zone = Minutes == ClockMinutes.QuarterHours,
            all_5_Zone = Minutes == ClockMinutes.FiveMinutes,
            pm = Afternoon,
        });
        var size = Analog ? TextTileSize : FaceTileSize;
        for (int i = 0; i < 5; i++)
        {
            var p = TilePositions[i];
            var tile = AnswerTile.Build(world, q, "Answer " + i, new Area(p.X, p.Y, size.X, size.Y), 96);
            var small = SceneKit.Picture(world, tile, "Face", "clock.face.small", size.X / 2, size.Y / 2, FaceSize, FaceSize).Owner;
            // 12, 3, 6 and 9 on the small faces, so they can be read like the big one.
            for (int n = 3; n <= 12; n += 3)
            {
                float a = n * MathF.PI / 6f, r = 0.47f * FaceSize / 2;
                SceneKit.Text(world, small, "Number " + n, n.ToString(CultureInfo.InvariantCulture),
                    FaceSize / 2 + MathF.Sin(a) * r, FaceSize / 2 * 0.98f + MathF.Cos(a) * r, 56, 40, 34, Palette.Ink);
            }
            QuestionLevelKit.Tappable(tile, scoretime);
            controller.answerText.Add(tile);
        }
        controller.positionList.AddRange(TilePositions);
        return q;
    }

    /// <summary>A hand pointing at 12, turning about the clock's centre (its pivot, placed on the parent's centre).</summary>
    private static SceneObject Hand(World world, SceneObject clock, string name, string art, float length, float radius)
    {
        var hand = world.Create(name, clock);
        hand.Rect = new UiRect(ClockGeometry.HandWidth * radius, (length + ClockGeometry.Tail) * radius)
        {
            Pivot = new Vector2(0.5f, ClockGeometry.HandPivot(length)),
        };
        hand.Add(new Image { Sprite = new Sprite(art), PointerTarget = false });
        return hand;
    }
}
