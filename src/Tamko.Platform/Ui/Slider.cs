using Tamko.Platform.Core;
using Tamko.Platform.Input;

namespace Tamko.Platform.Ui;

/// <summary>A horizontal slider: pressing or dragging along its rectangle sets its value.</summary>
public sealed class Slider : Behaviour, IPressHandler, IDragBeginHandler, IDragMoveHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public List<Binding> ValueChangedActions { get; set; } = new();

    /// <summary>
    /// False for a bar that only shows a value (the countdown): drawn without a knob, deaf to the pointer.
    /// </summary>
    public bool Interactive { get; set; } = true;

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Sets the value without running the change actions (showing a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    private void SetValue(float value, bool notify)
    {
        var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (v == _value) return;
        _value = v;
        if (notify)
            foreach (var b in ValueChangedActions.ToArray()) b.Invoke(v);
    }

    public void OnPress(PointerEvent e) => FollowPointer(e);
    public void OnDragBegin(PointerEvent e) => FollowPointer(e);
    public void OnDragMove(PointerEvent e) => FollowPointer(e);

    private void FollowPointer(PointerEvent e)
    {
        if (Owner.Rect == null || !Interactive) return;
        var local = Owner.InverseTransformPoint(new System.Numerics.Vector3(e.CanvasPosition, 0));
        var (min, max) = Owner.Rect.LocalBounds();
        float t = max.X > min.X ? Math.Clamp((local.X - min.X) / (max.X - min.X), 0f, 1f) : 0f;
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
