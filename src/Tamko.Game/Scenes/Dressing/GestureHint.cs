using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Shows a child who cannot read the prompt what to do when a level starts: a hand taps the given points one
/// after the other, or presses on the first point, drags to the second and lets go. A soft ring marks each
/// press. After <see cref="rounds"/> rounds the hand goes away. It only draws and never takes a tap.
/// Build it with <see cref="Tap"/> or <see cref="Drag"/>; the points are in the parent's own coordinates.
/// </summary>
public sealed class GestureHint : Behaviour
{
    public const float HandSize = 180f;
    public const float RingSize = 150f;

    /// <summary>Where the hand comes from and goes to, from each point: down and to the right, out of the way.</summary>
    public static readonly Vector2 Rest = new(90, -90);

    /// <summary>The points the hand taps, or the start and the end of its drag.</summary>
    public List<Vector2> points = new();

    public bool drag;
    public int rounds = 2;

    /// <summary>Seconds before the first round, so the level is on screen before the hand is.</summary>
    public float delay = 0.5f;

    /// <summary>The ring shown where the hand presses.</summary>
    public SceneObject? ring;

    /// <summary>What a drag carries, shown under the finger while it is pressed down.</summary>
    public SceneObject? carried;

    /// <summary>Seconds since the hint was shown.</summary>
    public float elapsed;

    private List<Key>? _keys;

    /// <summary>One moment of a round: where the hand is, how far it is pressed down (0..1) and how visible.</summary>
    private readonly record struct Key(float Time, Vector2 Position, float Press, float Alpha);

    /// <summary>A hand that taps each point in turn, once.</summary>
    public static GestureHint Tap(World world, SceneObject parent, params Vector2[] points)
    {
        var hint = Build(world, parent, points, drag: false);
        hint.rounds = 1;
        return hint;
    }

    /// <summary>
    /// A hand that presses at <paramref name="from"/>, drags to <paramref name="to"/> and lets go; a faint copy of
    /// <paramref name="carried"/>, when given, travels under the finger.
    /// </summary>
    public static GestureHint Drag(World world, SceneObject parent, Vector2 from, Vector2 to, Sprite? carried = null, Vector2 carriedSize = default)
    {
        SceneObject? ghost = null;
        if (carried != null)
        {
            ghost = SceneKit.Box(world, parent, "Gesture Carried", from.X, from.Y, carriedSize.X, carriedSize.Y);
            ghost.Add(new Image { Sprite = carried, PointerTarget = false, Color = new Color(1, 1, 1, 0.75f) });
            ghost.SetActive(false);
        }
        var hint = Build(world, parent, [from, to], drag: true);
        hint.carried = ghost;
        return hint;
    }

    private static GestureHint Build(World world, SceneObject parent, Vector2[] points, bool drag)
    {
        var ring = SceneKit.Block(world, parent, "Gesture Ring", new Color(1, 1, 1, 0.6f), points[0].X, points[0].Y, RingSize, RingSize, RingSize / 2).Owner;
        ring.Get<Image>()!.PointerTarget = false;
        ring.SetActive(false);
        var hand = SceneKit.Picture(world, parent, "Gesture Hand", "hand.pointer", points[0].X, points[0].Y, HandSize, HandSize).Owner;
        // The pivot is the fingertip of the picture, so the finger touches the point and presses around it.
        hand.Rect!.Pivot = new Vector2(0.28f, 0.15f);
        return hand.Add(new GestureHint { points = points.ToList(), drag = drag, ring = ring });
    }

    /// <summary>How long one round lasts.</summary>
    public float RoundSeconds => Keys[^1].Time;

    /// <summary>How long the whole hint lasts, delay included.</summary>
    public float TotalSeconds => delay + rounds * RoundSeconds;

    private List<Key> Keys => _keys ??= drag ? DragKeys() : TapKeys();

    protected override void OnEnabled()
    {
        elapsed = 0;
        Show(-1);
    }

    protected override void OnFrame()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (points.Count == 0 || elapsed >= TotalSeconds)
        {
            Owner.SetActive(false);
            return;
        }
        Show(elapsed - delay);
    }

    protected override void OnDisabled()
    {
        ring?.SetActive(false);
        carried?.SetActive(false);
    }

    /// <summary>Puts the hand and the ring where they are at <paramref name="t"/> seconds into the rounds.</summary>
    private void Show(float t)
    {
        if (t < 0)
        {
            Owner.Pose = Pose.Identity with { Alpha = 0 };
            ring?.SetActive(false);
            carried?.SetActive(false);
            return;
        }
        float round = t % RoundSeconds;
        var keys = Keys;
        int i = 1;
        while (i < keys.Count - 1 && keys[i].Time <= round) i++;
        var (a, b) = (keys[i - 1], keys[i]);
        float u = b.Time > a.Time ? Math.Clamp((round - a.Time) / (b.Time - a.Time), 0, 1) : 1;
        u = u * u * (3 - 2 * u);
        var position = Vector2.Lerp(a.Position, b.Position, u);
        float press = a.Press + (b.Press - a.Press) * u;
        Owner.LocalPosition = new Vector3(position, 0);
        float scale = 1 - 0.15f * press;
        Owner.Pose = Pose.Identity with { Scale = new Vector3(scale, scale, 1), Alpha = a.Alpha + (b.Alpha - a.Alpha) * u };
        if (carried != null)
        {
            carried.LocalPosition = Owner.LocalPosition;
            carried.SetActive(press > 0.5f);
        }
        ShowRing(round);
    }

    /// <summary>The ring grows and fades for a moment from each press.</summary>
    private void ShowRing(float round)
    {
        if (ring == null) return;
        const float ringSeconds = 0.5f;
        var keys = Keys;
        for (int i = 1; i < keys.Count; i++)
        {
            if (keys[i].Press < 1 || keys[i - 1].Press >= 1) continue;
            float since = round - keys[i].Time;
            if (since < 0 || since >= ringSeconds) continue;
            float u = since / ringSeconds;
            ring.LocalPosition = new Vector3(keys[i].Position, 0);
            ring.Pose = Pose.Identity with { Scale = new Vector3(0.3f + 0.7f * u, 0.3f + 0.7f * u, 1), Alpha = 1 - u };
            ring.SetActive(true);
            return;
        }
        ring.SetActive(false);
    }

    private List<Key> TapKeys()
    {
        var keys = new List<Key>();
        float t = 0;
        void Add(float seconds, Vector2 position, float press, float alpha) => keys.Add(new Key(t += seconds, position, press, alpha));
        keys.Add(new Key(0, points[0] + Rest, 0, 0));
        Add(0.25f, points[0] + Rest, 0, 1);
        foreach (var p in points)
        {
            Add(0.3f, p, 0, 1);
            Add(0.1f, p, 1, 1);
            Add(0.15f, p, 0, 1);
        }
        Add(0.35f, points[^1] + Rest, 0, 1);
        Add(0.25f, points[^1] + Rest, 0, 0);
        return keys;
    }

    private List<Key> DragKeys()
    {
        var (from, to) = (points[0], points[^1]);
        var keys = new List<Key>();
        float t = 0;
        void Add(float seconds, Vector2 position, float press, float alpha) => keys.Add(new Key(t += seconds, position, press, alpha));
        keys.Add(new Key(0, from + Rest, 0, 0));
        Add(0.25f, from + Rest, 0, 1);
        Add(0.4f, from, 0, 1);
        Add(0.15f, from, 1, 1);
        Add(1.1f, to, 1, 1);
        Add(0.15f, to, 0, 1);
        Add(0.35f, to + Rest, 0, 1);
        Add(0.25f, to + Rest, 0, 0);
        return keys;
    }
}
