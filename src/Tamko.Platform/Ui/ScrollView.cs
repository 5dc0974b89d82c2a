using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Ui;

/// <summary>
/// A vertical scroll view: its own rectangle is the viewport, <see cref="Content"/> a taller child that moves.
/// The position is normalized: 0 shows the bottom end of the content, 1 the top end. Drag and wheel scroll it;
/// a released drag glides on and slows down.
/// </summary>
public sealed class ScrollView : Behaviour, IDragBeginHandler, IDragMoveHandler, IDragEndHandler, IWheelHandler, ILayoutPass
{
    private float _position = 1f;
    private float _velocity;
    private bool _dragging;
    private bool _movedSinceFrame;

    public SceneObject? Content { get; set; }

    /// <summary>Only the part of the content inside the viewport is drawn and can be pressed.</summary>
    public bool Clip { get; set; } = true;

    /// <summary>
    /// A promise about the content, for drawing long lists quickly: when above zero, everything each child of the
    /// content shows lies within that child's rectangle grown by this many times its own width and height on every
    /// side (the map's rows, whose stepping stones reach into the row above). A renderer may then skip the
    /// children far outside the view without looking at what they hold. Zero (the default) promises nothing.
    /// </summary>
    public float RowsReach { get; set; }

    /// <summary>Canvas pixels scrolled by one wheel notch.</summary>
    public float WheelStep { get; set; } = 160f;

    public float VerticalPosition
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0f, 1f);
            PlaceContent();
        }
    }

    /// <summary>How far the content can move, in canvas pixels.</summary>
    public float Range => Content?.Rect == null || Owner?.Rect == null ? 0 : Math.Max(0, Content.Rect.Height - Owner.Rect.Height);

    public bool IsDragging => _dragging;

    public void OnDragBegin(PointerEvent e) { _dragging = true; _velocity = 0; }

    public void OnDragMove(PointerEvent e)
    {
        if (Range <= 0) return;
        // Dragging the content up shows what lies below it: the position falls.
        float change = -e.CanvasDelta.Y / Range;
        VerticalPosition = _position + change;
        float dt = Math.Max(Time.UnscaledDeltaTime, 1f / 120f);
        _velocity = change / dt;
        _movedSinceFrame = true;
    }

    public void OnDragEnd(PointerEvent e) => _dragging = false;

    public void OnWheel(PointerEvent e)
    {
        if (Range <= 0) return;
        VerticalPosition = _position + e.Wheel * WheelStep / Range;
        _velocity = 0;
    }

    protected internal override void OnFrame()
    {
        if (_dragging)
        {
            // A finger that stops and is then lifted must not fling the list: the speed is that of the last frame.
            if (!_movedSinceFrame) _velocity = 0;
            _movedSinceFrame = false;
            return;
        }
        if (_velocity == 0) return;
        VerticalPosition = _position + _velocity * Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(0.05f, Time.UnscaledDeltaTime);
        if (Math.Abs(_velocity) < 0.002f || _position is 0f or 1f) _velocity = 0;
    }

    /// <summary>
    /// Moves the view by canvas pixels, positive towards the top end (the arrow keys do this); false when it is
    /// already at that end or has nothing to scroll.
    /// </summary>
    public bool ScrollBy(float pixels)
    {
        if (Range <= 0) return false;
        float before = _position;
        _velocity = 0;
        VerticalPosition = _position + pixels / Range;
        return _position != before;
    }

    /// <summary>Stops a glide still under way.</summary>
    public void StopMovement() => _velocity = 0;

    public void ApplyLayout() => PlaceContent();

    private void PlaceContent()
    {
        if (Content?.Rect == null || Owner?.Rect == null) return;
        // The content hangs from the top of the viewport and moves up as the position falls.
        Content.Rect.Anchor = new Vector2(Content.Rect.Anchor.X, 1f);
        Content.Rect.Pivot = new Vector2(Content.Rect.Pivot.X, 1f);
        var p = Content.LocalPosition;
        Content.LocalPosition = new Vector3(p.X, (1f - _position) * Range, p.Z);
    }
}
