using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Physics;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Input;

/// <summary>
/// Playing with the keyboard: a focus that Tab and the arrow keys move over the controls of the screen, and that
/// Enter or Space presses as a finger would (pressed while the key is down, a click when it comes up). A control
/// is what a tap could reach: an enabled button, slider or draggable object whose rectangle's centre the pointer's
/// hit test reaches, so a panel over it, a scroll view's clip or a group that lets the pointer through hide it.
/// <para>
/// Enter on a draggable picks it up: the focus then moves over the places it can be put (objects that take a drop
/// or have a collider), and Enter puts it on the focused one by carrying it there as a finger would; Escape puts it
/// back. Up and down move within a scroll view while it has a control that way, and scroll it where it has none;
/// left and right move a focused slider. The focus shows (<see cref="Visible"/>) from the first of these keys
/// until the mouse or a finger presses; the host draws a ring around <see cref="Current"/> meanwhile.
/// </para>
/// </summary>
public sealed class FocusSystem
{
    /// <summary>How far a slider moves for one arrow key, as a fraction of its range.</summary>
    public const float SliderStep = 0.1f;

    /// <summary>How far up or down one arrow key scrolls a scroll view, as a fraction of its height.</summary>
    public const float ScrollStep = 0.3f;

    private readonly World _world;
    private string? _pressingKey;
    private Vector2 _lastCentre;

    /// <summary>Where the focus was when its control went away, until a key moves it: it goes back when it can.</summary>
    private Vector2? _lostAt;

    internal FocusSystem(World world)
    {
        _world = world;
        world.Scenes.SceneLoaded += _ => NewScene();
        NewScene();
    }

    /// <summary>A new scene starts with nothing focused or carried; a shown focus lands on its middle control.</summary>
    private void NewScene()
    {
        Current = null;
        Carried = null;
        _pressingKey = null;
        _lostAt = null;
        _lastCentre = new Vector2(ScreenInfo.CanvasWidth / 2, ScreenInfo.CanvasHeight / 2);
    }

    /// <summary>The focused control, or while something is carried the focused place; null before the first key.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>
    /// The object picked up with Enter, waiting to be put on a place: the pointer's lifted piece
    /// (<see cref="PieceLift"/>), so it shows lifted as a tapped piece does, and a tap can put it down.
    /// </summary>
    public SceneObject? Carried
    {
        get => _world.Pointer.Lift.Lifted;
        private set => _world.Pointer.Lift.Hold(value);
    }

    /// <summary>Whether the keyboard is in use: the host shows the focus only then.</summary>
    public bool Visible { get; private set; }

    // ---- what the focus can land on ----

    /// <summary>The controls of the screen a tap could reach now, in reading order (rows from the top, left to right).</summary>
    public IReadOnlyList<SceneObject> Controls() => InReadingOrder(CanvasObjects().Where(o => IsControl(o) && IsReachable(o)));

    /// <summary>The places the carried object can be put on now, in reading order; none while nothing is carried.</summary>
    public IReadOnlyList<SceneObject> Places() => Carried == null ? Array.Empty<SceneObject>() : InReadingOrder(CanvasObjects().Where(IsPlace));

    /// <summary>An object that reacts to taps, presses or drags: an interactable button, a slider, a draggable.</summary>
    public static bool IsControl(SceneObject obj)
    {
        foreach (var b in obj.Behaviours)
        {
            if (!b.IsActiveAndEnabled) continue;
            switch (b)
            {
                case Button button:
                    if (button.Interactable) return true;
                    break;
                case Slider slider:
                    if (slider.Interactive) return true;
                    break;
                case ScrollView:
                    break;
                case IFocusSpot:
                    return true;
                case IClickHandler or IPressHandler or IDragBeginHandler or IDragMoveHandler or IDragEndHandler:
                    if (obj.Get<Button>() == null && !HoldsSpots(obj)) return true;
                    break;
            }
        }
        return false;
    }

    /// <summary>The spot of a part the focus visits on its own, or null for a whole control.</summary>
    public static IFocusSpot? SpotOf(SceneObject obj)
    {
        foreach (var b in obj.Behaviours)
            if (b is IFocusSpot spot && b.IsActiveAndEnabled) return spot;
        return null;
    }

    /// <summary>Whether a control's parts are visited instead of the control itself.</summary>
    private static bool HoldsSpots(SceneObject obj)
    {
        foreach (var child in obj.Children)
            if (child.ActiveInHierarchy && SpotOf(child) != null) return true;
        return false;
    }

    /// <summary>An object a drag moves (not a slider or a scroll view, which drags only set or scroll).</summary>
    public static bool IsDraggable(SceneObject obj)
        => obj.Behaviours.Any(b => b.IsActiveAndEnabled && b is IDragBeginHandler or IDragMoveHandler or IDragEndHandler && b is not Slider and not ScrollView);

    /// <summary>Whether a tap at the centre of the object's rectangle would reach it or something on it.</summary>
    public bool IsReachable(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed || obj.Rect == null) return false;
        var centre = CentreOf(obj);
        if (!OnCanvas(centre)) return false;
        var hit = _world.Pointer.HitTestCanvas(centre);
        if (hit == null) return false;
        // A part is reached where the tap goes to the control it is part of.
        return IsWithin(hit, SpotOf(obj) != null && obj.Parent != null ? obj.Parent : obj);
    }

    /// <summary>The centre of an object's rectangle in canvas pixels; for a part, its spot.</summary>
    public static Vector2 CentreOf(SceneObject obj)
    {
        if (SpotOf(obj) is { } spot) return spot.Spot;
        if (obj.Rect == null) return new Vector2(obj.WorldPosition.X, obj.WorldPosition.Y);
        var (min, max) = obj.Rect.LocalBounds();
        var c = obj.TransformPoint(new Vector3((min + max) / 2f, 0));
        return new Vector2(c.X, c.Y);
    }

    /// <summary>The box around an object's rectangle in canvas pixels, as it is placed (turns and scales included); for a part, its own box.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsOf(SceneObject obj)
    {
        if (SpotOf(obj) is { } spot) return spot.Box;
        if (obj.Rect == null) return (CentreOf(obj), CentreOf(obj));
        var (min, max) = obj.Rect.LocalBounds();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
        {
            var p = obj.TransformPoint(new Vector3(corner, 0));
            lo = Vector2.Min(lo, new Vector2(p.X, p.Y));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Y));
        }
        return (lo, hi);
    }

    // ---- what the game can do with it ----

    /// <summary>Moves the focus onto a control (shown from now on).</summary>
    public void Focus(SceneObject obj)
    {
        Visible = true;
        SetCurrent(obj);
    }

    /// <summary>
    /// Picks an object up, as Enter on it does: the focus goes to the place nearest to it. False, with nothing
    /// picked up, when it is no draggable or there is no place to put it.
    /// </summary>
    public bool PickUp(SceneObject obj)
    {
        if (!IsDraggable(obj) || !IsReachable(obj)) return false;
        var previous = Carried;
        Carried = obj;
        var place = Nearest(CentreOf(obj), Places());
        if (place == null)
        {
            Carried = previous;
            return false;
        }
        Visible = true;
        SetCurrent(place);
        return true;
    }

    /// <summary>Puts the carried object back where it lies, with the focus on it again.</summary>
    public void PutBack()
    {
        if (Carried == null) return;
        var piece = Carried;
        Carried = null;
        if (IsControl(piece) && IsReachable(piece)) SetCurrent(piece);
        else Current = null;
    }

    // ---- keys, from the keyboard system ----

    /// <summary>While something is carried the focus has the keys before any key handler: Escape puts it back.</summary>
    internal bool TakesFirst(string key) => Carried != null && IsFocusKey(key);

    private static bool IsFocusKey(string key) => key is "tab" or "left" or "right" or "up" or "down" or "enter" or "space" or "escape";

    /// <summary>A key went down that no handler took (or, while carrying, before them); true when it did something.</summary>
    internal bool OnKeyDown(string key)
    {
        if (!IsFocusKey(key)) return false;
        _lostAt = null;
        if (key == "escape")
        {
            if (Carried == null) return false;
            PutBack();
            return true;
        }
        if (!Visible || !IsValid(Current))
        {
            // The first key only shows where the focus is, so nothing is pressed or moved unseen.
            Visible = true;
            if (!IsValid(Current)) SetCurrent(key == "tab" ? Candidates().FirstOrDefault() : Nearest(_lastCentre, Candidates()));
            return Current != null;
        }
        switch (key)
        {
            case "tab": Next(); break;
            case "enter" or "space": Activate(key); break;
            case "left" or "right" when Carried == null && Current!.Get<Slider>() is { Interactive: true, IsActiveAndEnabled: true } slider:
                slider.Value += (key == "right" ? 1 : -1) * SliderStep * (slider.MaxValue - slider.MinValue);
                break;
            default: Arrow(key); break;
        }
        return true;
    }

    /// <summary>A key came up: the press that Enter or Space began becomes a click.</summary>
    internal void OnKeyUp(string key)
    {
        if (_pressingKey != key) return;
        _pressingKey = null;
        _world.Pointer.ReleaseKeyboardPointer();
    }

    /// <summary>The mouse or a finger pressed: the focus hides; what was carried stays lifted, for the tap to place or put back.</summary>
    internal void PointerUsed() => Visible = false;

    /// <summary>
    /// Once a frame, after the keys: a focus whose control went away (a question changed, a panel covered it)
    /// moves to the nearest control there is now; a carried object that went away is dropped from the hand.
    /// Until a key moves it on, the focus goes back to where it was as soon as something there can take it again:
    /// memory cards covered while a pair turns back, or a pair gone and the board open again, keep the focus on
    /// the board rather than on the pause button it went to meanwhile.
    /// </summary>
    internal void Refresh()
    {
        if (Carried != null && !(IsDraggable(Carried) && Carried.ActiveInHierarchy && !Carried.IsDestroyed))
        {
            Carried = null;
            if (Current != null && !IsControl(Current)) Current = null;
        }
        if (!Visible) return;
        if (_lostAt is { } lost)
        {
            var back = Nearest(lost, Candidates());
            if (back != null && back != Current && Vector2.DistanceSquared(CentreOf(back), lost) < Vector2.DistanceSquared(_lastCentre, lost))
                SetCurrent(back);
            // Back on the very control it left: nothing more to wait for.
            if (back != null && back == Current && Vector2.DistanceSquared(CentreOf(back), lost) < 1f) _lostAt = null;
        }
        if (IsValid(Current))
        {
            _lastCentre = CentreOf(Current!);
            return;
        }
        _lostAt ??= _lastCentre;
        SetCurrent(Nearest(_lastCentre, Candidates()));
    }

    // ---- moving ----

    private IReadOnlyList<SceneObject> Candidates() => Carried != null ? Places() : Controls();

    private bool IsValid(SceneObject? obj)
        => obj != null && (Carried != null ? IsPlace(obj) : IsControl(obj) && IsReachable(obj));

    private void SetCurrent(SceneObject? obj)
    {
        Current = obj;
        if (obj != null) _lastCentre = CentreOf(obj);
    }

    private void Next()
    {
        var list = Candidates();
        if (list.Count == 0) return;
        int i = Current == null ? -1 : IndexOf(list, Current);
        SetCurrent(list[(i + 1) % list.Count]);
    }

    private static int IndexOf(IReadOnlyList<SceneObject> list, SceneObject obj)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == obj) return i;
        return -1;
    }

    private void Arrow(string key)
    {
        var direction = key switch
        {
            "left" => -Vector2.UnitX,
            "right" => Vector2.UnitX,
            "up" => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var from = Current!;
        var list = Candidates();
        bool vertical = direction.Y != 0;
        if (vertical && Carried == null && ScrollViewOf(from) is { } own)
        {
            // Within a scroll view the focus stays in it while it can scroll that way.
            var inside = list.Where(o => IsWithin(o, own.Owner)).ToList();
            if (Toward(from, inside, direction) is { } step) { SetCurrent(step); return; }
            if (Scroll(own, direction.Y))
            {
                if (!IsReachable(from)) SetCurrent(Nearest(CentreOf(from), Controls().Where(o => IsWithin(o, own.Owner)).ToList()) ?? from);
                return;
            }
        }
        if (Toward(from, list, direction) is { } target)
        {
            SetCurrent(target);
            return;
        }
        if (vertical && Carried == null)
            foreach (var view in ScrollViewsOnScreen())
                if (Scroll(view, direction.Y)) return;
    }

    private void Activate(string key)
    {
        var current = Current!;
        if (Carried != null)
        {
            var piece = Carried;
            var home = CentreOf(piece);
            Carried = null;
            _world.Pointer.Carry(piece, CentreOf(current));
            // On to the next loose piece, nearest to where this one came from.
            var controls = Controls();
            SetCurrent(Nearest(home, controls.Where(IsDraggable).ToList()) ?? Nearest(home, controls));
            return;
        }
        if (IsDraggable(current))
        {
            PickUp(current);
            return;
        }
        if (current.Get<Slider>() != null) return;
        if (_pressingKey != null) return;
        _pressingKey = key;
        _world.Pointer.PressOn(current);
    }

    private bool Scroll(ScrollView view, float up)
    {
        float height = view.Owner.Rect?.Height ?? ScreenInfo.CanvasHeight;
        return view.ScrollBy(up * ScrollStep * height);
    }

    private static ScrollView? ScrollViewOf(SceneObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.Get<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        return null;
    }

    private IEnumerable<ScrollView> ScrollViewsOnScreen()
        => CanvasObjects().Select(o => o.Get<ScrollView>()).OfType<ScrollView>().Where(v => v.IsActiveAndEnabled && IsReachable(v.Owner));

    /// <summary>The candidate that lies most nearly in a direction: distance along it, with sideways distance counted twice.</summary>
    private static SceneObject? Toward(SceneObject from, IReadOnlyList<SceneObject> list, Vector2 direction)
    {
        var origin = CentreOf(from);
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var o in list)
        {
            if (o == from) continue;
            var v = CentreOf(o) - origin;
            float along = Vector2.Dot(v, direction);
            if (along < 1f) continue;
            float score = along + 2f * (v - along * direction).Length();
            if (score < bestScore) { bestScore = score; best = o; }
        }
        return best;
    }

    private static SceneObject? Nearest(Vector2 point, IReadOnlyList<SceneObject> list)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var o in list)
        {
            float d = Vector2.DistanceSquared(CentreOf(o), point);
            if (d < bestDistance) { bestDistance = d; best = o; }
        }
        return best;
    }

    // ---- places ----

    /// <summary>
    /// Where the carried object can go: an object that takes a drop or has a collider, is no draggable itself, lies
    /// on the canvas and is not covered (a tap at its centre reaches it, a piece lying on it, or nothing at all).
    /// </summary>
    private bool IsPlace(SceneObject obj)
    {
        if (Carried == null || !obj.ActiveInHierarchy || obj.IsDestroyed || obj.Rect == null) return false;
        if (IsWithin(obj, Carried) || IsDraggable(obj)) return false;
        if (!obj.Behaviours.Any(b => b.IsActiveAndEnabled && b is IDropHandler or Collider)) return false;
        var centre = CentreOf(obj);
        if (!OnCanvas(centre)) return false;
        var hit = _world.Pointer.HitTestCanvas(centre);
        return hit == null || IsWithin(hit, obj) || IsWithin(obj, hit) || IsWithin(hit, Carried) || OnDraggable(hit);
    }

    internal static bool OnDraggable(SceneObject hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (IsDraggable(o)) return true;
        return false;
    }

    // ---- helpers ----

    private IEnumerable<SceneObject> CanvasObjects()
    {
        foreach (var root in _world.Pointer.CanvasRoots())
            foreach (var o in root.SelfAndDescendants())
                if (o.ActiveInHierarchy && !o.IsDestroyed && o.Rect != null) yield return o;
    }

    private static bool OnCanvas(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= ScreenInfo.CanvasWidth && p.Y <= ScreenInfo.CanvasHeight;

    /// <summary>Whether <paramref name="obj"/> is <paramref name="ancestor"/> or lies below it.</summary>
    internal static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>Rows from the top, each left to right: a row holds the objects whose centres lie level with its first.</summary>
    private static IReadOnlyList<SceneObject> InReadingOrder(IEnumerable<SceneObject> objects)
    {
        var byHeight = objects.Select(o => (Obj: o, Centre: CentreOf(o), Half: (o.Rect?.Height ?? 0) * Math.Abs(o.LossyScale.Y) / 2f))
            .OrderByDescending(p => p.Centre.Y).ToList();
        var ordered = new List<SceneObject>(byHeight.Count);
        for (int i = 0; i < byHeight.Count;)
        {
            var first = byHeight[i];
            int end = i + 1;
            while (end < byHeight.Count && first.Centre.Y - byHeight[end].Centre.Y < Math.Max(1f, Math.Min(first.Half, byHeight[end].Half))) end++;
            ordered.AddRange(byHeight.Skip(i).Take(end - i).OrderBy(p => p.Centre.X).Select(p => p.Obj));
            i = end;
        }
        return ordered;
    }
}
