using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Input;

/// <summary>
/// Turns raw pointer input into press, release, click, drag and drop events. Inputs are queued by the host
/// and dispatched once per frame in the order they came, so a press and release within one frame are both seen.
/// A drop is delivered to the object under the pointer before the drag end goes to the dragged object, and both
/// come after the contacts that the drag's last move made. A press let go before it moved <see cref="DragThreshold"/>
/// is a tap, which the <see cref="Lift"/> answers (a tap on a piece lifts it, a tap on a place sends it there).
/// </summary>
public sealed class PointerSystem
{
    /// <summary>How far, in canvas pixels, a pressed pointer must move before it counts as a drag.</summary>
    public const float DragThreshold = 14f;

    /// <summary>The pointer that keyboard play presses with (<see cref="FocusSystem"/>); it never moves the mouse's position.</summary>
    public const int KeyboardPointer = -1;

    private sealed class Track
    {
        public Vector2 PressCanvas;
        public Vector2 LastCanvas;
        public SceneObject? PressHit;
        public SceneObject? ClickTarget;
        public SceneObject? DragTarget;
        public bool Dragging;

        /// <summary>Pressed on an object rather than at a point: a release that is no drag clicks that object.</summary>
        public bool OnObject;

        /// <summary>Carried by the game (<see cref="Carry"/>): the drag begins with the first move, however short.</summary>
        public bool Carried;
    }

    private readonly World _world;
    private readonly Queue<PointerInput> _queue = new();
    private readonly Dictionary<int, Track> _down = new();
    private readonly Stack<List<Behaviour>> _snapshots = new();
    private readonly List<SceneObject> _hitRoots = new();

    internal PointerSystem(World world)
    {
        _world = world;
        Lift = new PieceLift(world, this);
    }

    /// <summary>The piece a tap lifted (or Enter picked up), and the one a tap sent gliding to a place.</summary>
    public PieceLift Lift { get; }

    /// <summary>The last position of the mouse pointer, in screen pixels.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown(int pointerId = 0) => _down.ContainsKey(pointerId);

    public int DownCount => _down.Count;

    /// <summary>Whether some pointer is dragging something now.</summary>
    public bool Dragging
    {
        get
        {
            foreach (var track in _down.Values)
                if (track.Dragging) return true;
            return false;
        }
    }

    /// <summary>What the pointer did in the current frame (filled as the frame's input is dispatched).</summary>
    public PointerFrame Frame { get; } = new();

    public void Enqueue(PointerInput input) => _queue.Enqueue(input);

    /// <summary>Pointer input waiting for the next frame.</summary>
    internal int Queued => _queue.Count;

    public void Press(Vector2 screen, int pointerId = 0) => Enqueue(new PointerInput(PointerInputKind.Press, pointerId, screen));
    public void Move(Vector2 screen, int pointerId = 0) => Enqueue(new PointerInput(PointerInputKind.Move, pointerId, screen));
    public void Release(Vector2 screen, int pointerId = 0) => Enqueue(new PointerInput(PointerInputKind.Release, pointerId, screen));
    public void Wheel(Vector2 screen, float notches) => Enqueue(new PointerInput(PointerInputKind.Wheel, 0, screen, notches));

    internal void Dispatch()
    {
        Frame.Begin(_down, Position);
        Lift.Step(_world.Clock.UnscaledDeltaTime);
        while (_queue.Count > 0)
        {
            var input = _queue.Dequeue();
            Frame.Note(input, _down.ContainsKey(input.PointerId));
            if (input.PointerId == 0) Position = input.ScreenPosition;
            switch (input.Kind)
            {
                case PointerInputKind.Press: OnPress(input); break;
                case PointerInputKind.Move: OnMove(input); break;
                case PointerInputKind.Release: OnRelease(input); break;
                case PointerInputKind.Wheel: OnWheel(input); break;
            }
        }
        Frame.End();
    }

    private PointerEvent Event(PointerInput input, SceneObject? hit, Vector2 delta = default, SceneObject? dragged = null) => new()
    {
        PointerId = input.PointerId,
        ScreenPosition = input.ScreenPosition,
        CanvasPosition = _world.ScreenToCanvas(input.ScreenPosition),
        CanvasDelta = delta,
        Hit = hit,
        Dragged = dragged,
        Wheel = input.Wheel,
    };

    private void OnPress(PointerInput input, SceneObject? onObject = null)
    {
        if (_down.ContainsKey(input.PointerId)) OnRelease(input with { Kind = PointerInputKind.Release });
        if (input.PointerId != KeyboardPointer)
        {
            _world.Focus.PointerUsed();
            // A piece still gliding to its place lands first, so the finger meets every piece where it lies.
            Lift.Arrive();
        }
        var canvas = _world.ScreenToCanvas(input.ScreenPosition);
        var hit = onObject ?? HitTest(input.ScreenPosition);
        var track = new Track
        {
            PressCanvas = canvas,
            LastCanvas = canvas,
            PressHit = hit,
            ClickTarget = HandlerObject<IClickHandler>(hit),
            DragTarget = HandlerObject<IDragBeginHandler>(hit) ?? HandlerObject<IDragMoveHandler>(hit) ?? HandlerObject<IDragEndHandler>(hit),
            OnObject = onObject != null,
        };
        _down[input.PointerId] = track;
        Send<IPressHandler>(hit, Event(input, hit), (h, e) => h.OnPress(e));
    }

    // ---- the keyboard's pointer ----

    /// <summary>Presses the keyboard's pointer on an object, at the centre of its rectangle, whatever lies over it.</summary>
    public void PressOn(SceneObject obj)
        => OnPress(new PointerInput(PointerInputKind.Press, KeyboardPointer, _world.CanvasToScreen(FocusSystem.CentreOf(obj))), obj);

    /// <summary>Lets the keyboard's pointer go where it was pressed: a click on the object <see cref="PressOn"/> pressed.</summary>
    public void ReleaseKeyboardPointer()
    {
        if (!_down.TryGetValue(KeyboardPointer, out var track)) return;
        OnRelease(new PointerInput(PointerInputKind.Release, KeyboardPointer, _world.CanvasToScreen(track.LastCanvas)));
    }

    /// <summary>
    /// Carries an object as a finger would: pressed at its centre, drawn in a few moves to a canvas point and let
    /// go there, so the drag handlers, contacts and the drop under that point work as for the mouse. All of it
    /// happens at once, within the frame.
    /// </summary>
    public void Carry(SceneObject obj, Vector2 canvasTo)
    {
        const int moves = 4;
        var from = FocusSystem.CentreOf(obj);
        OnPress(new PointerInput(PointerInputKind.Press, KeyboardPointer, _world.CanvasToScreen(from)), obj);
        _down[KeyboardPointer].Carried = true;
        for (int i = 1; i <= moves; i++)
            OnMove(new PointerInput(PointerInputKind.Move, KeyboardPointer, _world.CanvasToScreen(Vector2.Lerp(from, canvasTo, i / (float)moves))));
        OnRelease(new PointerInput(PointerInputKind.Release, KeyboardPointer, _world.CanvasToScreen(canvasTo)));
    }

    private void OnMove(PointerInput input)
    {
        if (!_down.TryGetValue(input.PointerId, out var track)) return;
        var canvas = _world.ScreenToCanvas(input.ScreenPosition);
        var delta = canvas - track.LastCanvas;
        track.LastCanvas = canvas;
        if (!track.Dragging)
        {
            if (track.DragTarget == null || (!track.Carried && Vector2.Distance(canvas, track.PressCanvas) < DragThreshold)) return;
            track.Dragging = true;
            // A piece picked up by the finger is in the hand: a piece lifted by a tap is put down.
            if (input.PointerId != KeyboardPointer && PieceLift.IsPiece(track.DragTarget)) Lift.PutBack();
            var begin = Event(input, HitTest(input.ScreenPosition), canvas - track.PressCanvas, track.DragTarget);
            SendTo<IDragBeginHandler>(track.DragTarget, begin, (h, e) => h.OnDragBegin(e));
            delta = Vector2.Zero;
        }
        SendTo<IDragMoveHandler>(track.DragTarget, Event(input, HitTest(input.ScreenPosition), delta, track.DragTarget), (h, e) => h.OnDragMove(e));
    }

    private void OnRelease(PointerInput input)
    {
        if (!_down.TryGetValue(input.PointerId, out var track)) return;
        if (Vector2.Distance(_world.ScreenToCanvas(input.ScreenPosition), track.LastCanvas) > 0.01f)
            OnMove(input with { Kind = PointerInputKind.Move });
        _down.Remove(input.PointerId);
        var hit = track.OnObject && !track.Dragging && track.PressHit is { IsDestroyed: false } pressed ? pressed : HitTest(input.ScreenPosition);
        Send<IReleaseHandler>(track.PressHit, Event(input, hit), (h, e) => h.OnRelease(e));
        if (track.Dragging)
        {
            // The last move may have come in this very frame, after the frame's contact pass: look again, so
            // that a piece let go the moment it reached its place has touched it before its drag ends.
            _world.Physics.DetectContacts();
            Send<IDropHandler>(hit, Event(input, hit, default, track.DragTarget), (h, e) => h.OnDrop(e));
            SendTo<IDragEndHandler>(track.DragTarget, Event(input, hit, default, track.DragTarget), (h, e) => h.OnDragEnd(e));
        }
        else
        {
            if (track.ClickTarget != null && HandlerObject<IClickHandler>(hit) == track.ClickTarget)
                SendTo<IClickHandler>(track.ClickTarget, Event(input, hit), (h, e) => h.OnClick(e));
            // A press let go before it became a drag is a tap: on a piece it lifts it, elsewhere it places or puts back.
            if (input.PointerId != KeyboardPointer)
                Lift.Tapped(track.DragTarget is { IsDestroyed: false } piece && PieceLift.IsPiece(piece) ? piece : null, _world.ScreenToCanvas(input.ScreenPosition));
        }
    }

    private void OnWheel(PointerInput input)
    {
        var hit = HitTest(input.ScreenPosition);
        Send<IWheelHandler>(hit, Event(input, hit), (h, e) => h.OnWheel(e));
    }

    /// <summary>The nearest object, from <paramref name="hit"/> up, with an enabled behaviour of the handler type.</summary>
    public static SceneObject? HandlerObject<T>(SceneObject? hit) where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.Behaviours.Any(b => b is T && b.IsActiveAndEnabled)) return o;
        return null;
    }

    private void Send<T>(SceneObject? hit, PointerEvent e, Action<T, PointerEvent> call) where T : class
        => SendTo(HandlerObject<T>(hit), e, call);

    private void SendTo<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        // A handler may press or carry with the keyboard's pointer and so come back here: each call takes its own
        // snapshot of the behaviours, from lists kept for the next time.
        var behaviours = _snapshots.TryPop(out var kept) ? kept : new List<Behaviour>();
        behaviours.AddRange(target.Behaviours);
        foreach (var b in behaviours)
            if (b is T handler && b.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception failure) when (!_world.RethrowErrors)
                {
                    _world.LogFailure(b, "pointer event", failure);
                }
            }
        behaviours.Clear();
        _snapshots.Push(behaviours);
    }

    /// <summary>The topmost active pointer target under a screen point, or null.</summary>
    public SceneObject? HitTest(Vector2 screen) => HitTestCanvas(_world.ScreenToCanvas(screen));

    /// <summary>The topmost active pointer target under a canvas point, or null.</summary>
    public SceneObject? HitTestCanvas(Vector2 canvasPoint)
    {
        SceneObject? best = null;
        CanvasRoots(_hitRoots);
        foreach (var root in _hitRoots)
            Visit(root, canvasPoint, ref best);
        _hitRoots.Clear();
        return best;
    }

    /// <summary>
    /// Canvases in drawing order: lower sort order first, then build order. The host draws them in this order
    /// and the hit test looks at them in it, so what is drawn on top is what gets the pointer.
    /// </summary>
    public IEnumerable<SceneObject> CanvasRoots()
    {
        var roots = new List<SceneObject>();
        CanvasRoots(roots);
        return roots;
    }

    /// <summary>The same canvases, into a list the caller keeps: a host drawing every frame allocates nothing for them.</summary>
    public void CanvasRoots(List<SceneObject> into)
    {
        into.Clear();
        var roots = _world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r.Get<Canvas>() != null && r.ActiveInHierarchy && !r.IsDestroyed) into.Add(r);
        }
        // Sorted by sort order, keeping build order among equals: an insertion sort over a scene's few canvases.
        for (int i = 1; i < into.Count; i++)
        {
            var item = into[i];
            int order = item.Get<Canvas>()!.SortOrder;
            int j = i - 1;
            for (; j >= 0 && into[j].Get<Canvas>()!.SortOrder > order; j--) into[j + 1] = into[j];
            into[j + 1] = item;
        }
    }

    private static void Visit(SceneObject obj, Vector2 point, ref SceneObject? best)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var group = obj.Get<CanvasGroup>();
        if (group is { Enabled: true, BlocksPointer: false }) return;
        var scroll = obj.Get<ScrollView>();
        if (scroll is { Enabled: true, Clip: true } && !Contains(obj, point))
            return;
        if (IsTarget(obj) && Contains(obj, point)) best = obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], point, ref best);
    }

    /// <summary>Whether the hit test can land on the object: it has a rectangle and an image or label that catches the pointer.</summary>
    public static bool IsTarget(SceneObject obj)
        => obj.Rect != null
           && (obj.Get<Image>() is { Enabled: true, PointerTarget: true } || obj.Get<Label>() is { Enabled: true, PointerTarget: true });

    /// <summary>Whether a canvas point lies inside the object's rectangle.</summary>
    public static bool Contains(SceneObject obj, Vector2 canvasPoint)
    {
        if (obj.Rect == null) return false;
        var local = obj.InverseTransformPoint(new Vector3(canvasPoint, 0));
        var (min, max) = obj.Rect.LocalBounds();
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }
}
