using System.Numerics;
using Tamko.Game.Core;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// Shows a child who cannot read the prompt what to do when a level starts. Where the level asks for one of
/// its answers, the hint never picks one (a child copies what the hand does): the hand waits beside the answers
/// and they wiggle one after the other, "tap one of these" (<see cref="Choose"/>). Otherwise a hand taps the
/// given points one after the other (<see cref="Tap"/>), or carries a faint copy from a free spot to a place
/// (<see cref="Drag"/>), never a real piece. The hint begins only once the answers are on screen, settled, and
/// after <see cref="rounds"/> rounds the hand goes away. While the child holds a piece (dragged, or lifted by a tap
/// or a key) the hand steps out of sight and its rounds wait. It only draws and never takes a tap; the points are
/// in the parent's own coordinates.
/// </summary>
public sealed class GestureHint : Behaviour
{
    public const float HandSize = 180f;
    public const float RingSize = 150f;

    /// <summary>Where a tapping hand comes from and goes to, from each point: down and to the right, out of the way.</summary>
    public static readonly Vector2 Rest = new(90, -90);

    /// <summary>The clear space between the waiting hand and the nearest answer, wiggle included.</summary>
    public const float Gap = 60f;

    /// <summary>How long each answer wiggles, and how far it turns (degrees) and grows meanwhile.</summary>
    public const float WiggleSeconds = 0.6f;
    public const float WiggleTurn = 7f;
    public const float WiggleGrowth = 0.08f;

    /// <summary>How long the answers wiggle in all at most: many choices (a palette) wiggle quicker.</summary>
    public const float MostWiggling = 4.2f;

    /// <summary>The fingertip, where the picture's pivot sits: the hand is placed by where its finger is.</summary>
    private static readonly Vector2 Fingertip = new(0.28f, 0.15f);

    /// <summary>The points the hand taps, or the path of its drag (pressed at the first, let go at the last).</summary>
    public List<Vector2> points = new();

    public bool drag;

    /// <summary>"Tap one of these": the answers wiggle in turn while the hand waits beside them.</summary>
    public bool choose;

    /// <summary>The choices a choosing hint wiggles, when they are not the tapped answers below its parent.</summary>
    public List<SceneObject> among = new();

    public int rounds = 2;

    /// <summary>
    /// For a drag whose free place is known only once the level is on screen: asked once, when the gesture
    /// begins, for the path to follow (null keeps <see cref="points"/>).
    /// </summary>
    public Func<List<Vector2>?>? pathOnStart;

    /// <summary>Seconds before the first round, so the level is on screen before the hand is.</summary>
    public float delay = 0.5f;

    /// <summary>The ring shown where the hand presses.</summary>
    public SceneObject? ring;

    /// <summary>What a drag carries, shown under the finger while it is pressed down.</summary>
    public SceneObject? carried;

    /// <summary>Seconds since the gesture began.</summary>
    public float elapsed;

    /// <summary>Whether the answers were on screen and settled, so the gesture has begun.</summary>
    public bool Started => _started;

    private List<Key>? _keys;
    private bool _started;
    private float _settled;

    // The answers under the hint's parent: those it waits for, and (choosing) those it wiggles, left to right.
    private readonly List<SceneObject> _answers = new();
    private readonly List<Vector3> _lastPlaces = new();
    private int _lastCount;

    // The answer wiggling now, the pose it had before and the pose the wiggle gave it.
    private SceneObject? _wiggling;
    private Pose _before;
    private Pose _written;

    // How far the waiting hand is turned (degrees) so that its finger points at the answers.
    private float _turn;

    // How long each answer wiggles, once they are known.
    private float _each = WiggleSeconds;

    private const float SettleSeconds = 0.25f;
    private const float FadeSeconds = 0.3f;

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
    /// "Tap one of these": once the tapped answers below <paramref name="parent"/> (or the given
    /// <paramref name="among"/>, choices that are not marked as answers) are on screen, the hand waits beside them
    /// (right of them where there is room, else left, above or below) and they wiggle in turn.
    /// </summary>
    public static GestureHint Choose(World world, SceneObject parent, IEnumerable<SceneObject>? among = null)
    {
        var hint = Build(world, parent, [Vector2.Zero], drag: false);
        hint.choose = true;
        hint.rounds = 1;
        if (among != null) hint.among.AddRange(among);
        return hint;
    }

    /// <summary>
    /// A hand that appears at <paramref name="from"/>, presses, drags to <paramref name="to"/> and lets go; a faint
    /// copy of <paramref name="carried"/>, when given, travels under the finger. Start it on a free spot, not on a
    /// piece: the hand shows the way to a place, never which piece to take.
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
        hand.Rect!.Pivot = Fingertip;
        return hand.Add(new GestureHint { points = points.ToList(), drag = drag, ring = ring });
    }

    /// <summary>How long one round lasts.</summary>
    public float RoundSeconds => Keys[^1].Time;

    /// <summary>How long the hint lasts once its gesture has begun, delay included.</summary>
    public float TotalSeconds => delay + rounds * RoundSeconds;

    // A choice knows its round only once it has found its answers.
    private List<Key> Keys => choose && !_started ? s_notYet : _keys ??= drag ? DragKeys() : TapKeys();

    private static readonly List<Key> s_notYet = [new Key(0, Vector2.Zero, 0, 0), new Key(2 * FadeSeconds, Vector2.Zero, 0, 0)];

    protected override void OnEnabled()
    {
        elapsed = 0;
        if (choose) _keys = null;
        _started = false;
        _settled = 0;
        _lastCount = -1;
        Show(-1);
    }

    protected override void OnFrame()
    {
        if (!_started)
        {
            WaitForAnswers();
            return;
        }
        if (choose && AnswerGone())
        {
            // The child has answered already: the question moved on under the hint.
            Owner.SetActive(false);
            return;
        }
        if (PieceHeld())
        {
            // The child is moving a piece: the hand steps out of the way, its rounds waiting until the piece is down.
            Show(-1);
            return;
        }
        elapsed += Time.UnscaledDeltaTime;
        if (points.Count == 0 || elapsed >= TotalSeconds)
        {
            Owner.SetActive(false);
            return;
        }
        Show(elapsed - delay);
    }

    /// <summary>A piece lifted by a tap or the keyboard, gliding to the place a tap chose, or dragged.</summary>
    private bool PieceHeld()
    {
        var pointer = World.Pointer;
        return pointer.Lift.Lifted != null || pointer.Lift.Gliding != null || pointer.Dragging;
    }

    protected override void OnDisabled()
    {
        StopWiggle();
        ring?.SetActive(false);
        carried?.SetActive(false);
    }

    /// <summary>
    /// Keeps the hand hidden until the answers below the parent are all shown and have stood still for a moment
    /// (a choice needs at least one); then the gesture begins.
    /// </summary>
    private void WaitForAnswers()
    {
        Show(-1);
        FindAnswers(Owner.Parent);
        bool still = _answers.Count == _lastCount;
        for (int i = 0; i < _answers.Count; i++)
        {
            var place = _answers[i].WorldPosition;
            if (!IsShown(_answers[i]) || i >= _lastPlaces.Count || _lastPlaces[i] != place) still = false;
        }
        _lastCount = _answers.Count;
        _lastPlaces.Clear();
        for (int i = 0; i < _answers.Count; i++) _lastPlaces.Add(_answers[i].WorldPosition);
        _settled = still && (!choose || _answers.Count > 0) ? _settled + Time.UnscaledDeltaTime : 0;
        if (_settled < SettleSeconds) return;
        _started = true;
        if (pathOnStart?.Invoke() is { Count: >= 2 } path)
        {
            points = path;
            _keys = null;
        }
        if (choose)
        {
            _each = Math.Min(WiggleSeconds, MostWiggling / _answers.Count);
            SortLeftToRight();
            _keys = ChooseKeys();
            StartRoutine(Wiggling());
        }
    }

    /// <summary>The answers below <paramref name="root"/>: tapped ones, and (unless choosing) dragged pieces.</summary>
    private void FindAnswers(SceneObject? root)
    {
        _answers.Clear();
        if (among.Count > 0)
        {
            foreach (var choice in among)
                if (choice.ActiveInHierarchy && choice.Rect != null) _answers.Add(choice);
        }
        else if (root != null) Collect(root);
    }

    private void Collect(SceneObject obj)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child == Owner) continue;
            if (child.Rect != null && (child.Get<TappedAnswer>() != null || (!choose && IsDragged(child)))) _answers.Add(child);
            Collect(child);
        }
    }

    private static bool IsDragged(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is { IsActiveAndEnabled: true } and (IDragBeginHandler or IDragEndHandler) and not Slider and not ScrollView) return true;
        return false;
    }

    /// <summary>Drawn and at rest: its picture or text is on, and it (and what holds it) is neither popping nor fading.</summary>
    private static bool IsShown(SceneObject answer)
    {
        var image = answer.Get<Image>();
        var label = answer.Get<Label>();
        if (image is { Enabled: false } || (image == null && label is { Enabled: false })) return false;
        for (var o = answer; o != null; o = o.Parent)
        {
            var pose = o.Pose;
            if (pose.Alpha < 0.99f || MathF.Abs(pose.Scale.X - 1) > 0.01f || MathF.Abs(pose.Scale.Y - 1) > 0.01f) return false;
        }
        return true;
    }

    private bool AnswerGone()
    {
        for (int i = 0; i < _answers.Count; i++)
            if (!_answers[i].ActiveInHierarchy) return true;
        return false;
    }

    private void SortLeftToRight()
    {
        for (int i = 1; i < _answers.Count; i++)
            for (int j = i; j > 0 && Before(_answers[j], _answers[j - 1]); j--)
                (_answers[j], _answers[j - 1]) = (_answers[j - 1], _answers[j]);
    }

    private static bool Before(SceneObject a, SceneObject b)
    {
        var (ca, cb) = (FocusSystem.CentreOf(a), FocusSystem.CentreOf(b));
        return ca.X < cb.X - 1 || (MathF.Abs(ca.X - cb.X) <= 1 && ca.Y > cb.Y);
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
        Owner.Pose = Pose.Identity with { Scale = new Vector3(scale, scale, 1), Rotation = _turn, Alpha = a.Alpha + (b.Alpha - a.Alpha) * u };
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

    /// <summary>
    /// The hand fades in beside the answers, nods towards each as it wiggles (never nearer than half the gap) and
    /// fades out.
    /// </summary>
    private List<Key> ChooseKeys()
    {
        var (rest, towards) = WaitingPlace();
        var keys = new List<Key>();
        float t = 0;
        void Add(float seconds, Vector2 position, float alpha) => keys.Add(new Key(t += seconds, position, 0, alpha));
        keys.Add(new Key(0, rest, 0, 0));
        Add(FadeSeconds, rest, 1);
        var nod = rest + towards * (Gap / 2);
        for (int i = 0; i < _answers.Count; i++)
        {
            Add(_each / 2, nod, 1);
            Add(_each / 2, rest, 1);
        }
        Add(FadeSeconds, rest, 0);
        return keys;
    }

    /// <summary>
    /// Where the hand waits, in the parent's coordinates, and the way towards the answers: the first side of
    /// their box (right, left, above, below) where the whole hand, as turned there, fits on the canvas clear of
    /// every answer, <see cref="Gap"/> from them (half of it as it nods). Above or below it stands at the answers'
    /// right end, so it keeps off the middle of the screen where the question is.
    /// </summary>
    private (Vector2 Waiting, Vector2 Towards) WaitingPlace()
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i < _answers.Count; i++)
        {
            var (a, b) = CanvasBox(_answers[i]);
            (lo, hi) = (Vector2.Min(lo, a), Vector2.Max(hi, b));
        }
        var centre = (lo + hi) / 2;
        var canvas = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        ReadOnlySpan<Vector2> towards = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];
        // The picture's finger points down and to the left; on each side it is turned to point at the answers.
        ReadOnlySpan<float> turns = [-35f, 100f, 30f, -150f];
        int best = -1;
        var fingertip = Vector2.Zero;
        for (int side = 0; side < towards.Length && best < 0; side++)
        {
            var (near, far) = TurnedBox(turns[side]);
            var boxSize = far - near;
            // The hand's box, beside the answers' box on this side: by the middle of a side, at the right end above or
            // below (where the question's pictures seldom reach), and inside the canvas.
            var along = Vector2.Clamp(new Vector2(hi.X - boxSize.X, centre.Y - boxSize.Y / 2), Vector2.Zero, Vector2.Max(Vector2.Zero, canvas - boxSize));
            var boxLo = side switch
            {
                0 => new Vector2(hi.X + Gap, along.Y),
                1 => new Vector2(lo.X - Gap - boxSize.X, along.Y),
                2 => new Vector2(along.X, hi.Y + Gap),
                _ => new Vector2(along.X, lo.Y - Gap - boxSize.Y),
            };
            if (!Fits(boxLo, boxLo + boxSize, canvas)) continue;
            best = side;
            fingertip = boxLo - near;
        }
        if (best < 0)
        {
            // Nowhere clear: above the answers' right end, as near as the canvas lets.
            best = 2;
            var (near, far) = TurnedBox(turns[best]);
            fingertip = new Vector2(Math.Min(hi.X, canvas.X) - (far.X - near.X), Math.Min(hi.Y + Gap, canvas.Y - (far.Y - near.Y))) - near;
        }
        _turn = turns[best];
        // Placed once by its place on the canvas, the hand says where that is in its parent's terms.
        Owner.WorldPosition = new Vector3(fingertip, 0);
        return (new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y), towards[best]);
    }

    /// <summary>The hand's box turned by <paramref name="degrees"/> about its fingertip, from the fingertip.</summary>
    private static (Vector2 Near, Vector2 Far) TurnedBox(float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var near = new Vector2(float.MaxValue);
        var far = new Vector2(float.MinValue);
        for (int c = 0; c < 4; c++)
        {
            var corner = (new Vector2(c % 2, c / 2) - Fingertip) * HandSize;
            var p = Vector2.Transform(corner, turn);
            (near, far) = (Vector2.Min(near, p), Vector2.Max(far, p));
        }
        return (near, far);
    }

    private bool Fits(Vector2 lo, Vector2 hi, Vector2 canvas)
    {
        if (lo.X < 0 || lo.Y < 0 || hi.X > canvas.X || hi.Y > canvas.Y) return false;
        for (int i = 0; i < _answers.Count; i++)
        {
            var (a, b) = CanvasBox(_answers[i]);
            if (lo.X < b.X + Gap / 2 && a.X - Gap / 2 < hi.X && lo.Y < b.Y + Gap / 2 && a.Y - Gap / 2 < hi.Y) return false;
        }
        return true;
    }

    /// <summary>The box around an answer's rectangle on the canvas.</summary>
    private static (Vector2 Min, Vector2 Max) CanvasBox(SceneObject obj)
    {
        var (min, max) = obj.Rect!.LocalBounds();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int c = 0; c < 4; c++)
        {
            var p = obj.TransformPoint(new Vector3(c % 2 == 0 ? min.X : max.X, c < 2 ? min.Y : max.Y, 0));
            (lo, hi) = (Vector2.Min(lo, new Vector2(p.X, p.Y)), Vector2.Max(hi, new Vector2(p.X, p.Y)));
        }
        return (lo, hi);
    }

    /// <summary>
    /// Wiggles the answer whose turn it is, after every behaviour's frame step (a routine resumes after them), so
    /// an animation that sets the answer's pose each frame (its shake) is wiggled on, not undone. Only the drawn
    /// pose changes: the answer's place, size and what a tap reaches stay as they are.
    /// </summary>
    private IEnumerator<Wait?> Wiggling()
    {
        while (true)
        {
            float t = elapsed - delay - FadeSeconds;
            int turn = t < 0 ? -1 : (int)(t / _each);
            var answer = turn >= 0 && turn < _answers.Count ? _answers[turn] : null;
            if (answer != _wiggling) StopWiggle();
            if (answer != null)
            {
                if (_wiggling == null || answer.Pose != _written) _before = answer.Pose;
                _wiggling = answer;
                float u = (t - turn * _each) / _each;
                float swell = MathF.Sin(u * MathF.PI);
                float grow = 1 + WiggleGrowth * swell;
                var wiggle = Pose.Identity with
                {
                    Rotation = WiggleTurn * swell * MathF.Sin(u * MathF.PI * 4),
                    Scale = new Vector3(grow, grow, 1),
                };
                _written = Motion.Combine(_before, wiggle);
                answer.Pose = _written;
            }
            yield return null;
        }
    }

    /// <summary>Gives the wiggled answer back its own pose, unless something else has set it since.</summary>
    private void StopWiggle()
    {
        if (_wiggling != null && _wiggling.Pose == _written) _wiggling.Pose = _before;
        _wiggling = null;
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

    /// <summary>The hand shows at the start, presses, follows the path (as long on each stretch as it is long) and lets go.</summary>
    private List<Key> DragKeys()
    {
        const float moveSeconds = 1.1f;
        var keys = new List<Key>();
        float t = 0;
        void Add(float seconds, Vector2 position, float press, float alpha) => keys.Add(new Key(t += seconds, position, press, alpha));
        keys.Add(new Key(0, points[0], 0, 0));
        Add(0.3f, points[0], 0, 1);
        Add(0.15f, points[0], 1, 1);
        float length = 0;
        for (int i = 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        for (int i = 1; i < points.Count; i++)
            Add(length > 0 ? moveSeconds * Vector2.Distance(points[i - 1], points[i]) / length : moveSeconds / (points.Count - 1), points[i], 1, 1);
        Add(0.15f, points[^1], 0, 1);
        Add(0.35f, points[^1], 0, 0);
        return keys;
    }
}
