using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// A button that acts only after being held down for <see cref="holdSeconds"/>, for what must not happen by
/// chance (wiping all progress). Its fill bar shows how long is left; letting go early starts again.
/// </summary>
public sealed class HoldToConfirm : Behaviour, IPressHandler, IReleaseHandler
{
    public float holdSeconds = 3f;
    public Slider? progress;
    public List<Binding> confirmed = new();

    public float held;
    private bool _down;

    public void OnPress(PointerEvent e)
    {
        _down = true;
        held = 0;
    }

    public void OnRelease(PointerEvent e) => Cancel();

    protected override void OnDisabled() => Cancel();

    private void Cancel()
    {
        _down = false;
        held = 0;
        progress?.SetValueWithoutNotify(0);
    }

    protected override void OnFrame()
    {
        if (!_down) return;
        held += Time.UnscaledDeltaTime;
        progress?.SetValueWithoutNotify(Math.Min(1f, held / holdSeconds));
        if (held < holdSeconds) return;
        _down = false;
        foreach (var b in confirmed.ToArray()) b.Invoke();
    }
}
