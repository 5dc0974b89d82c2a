using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// A button that acts only after being held down for <see cref="holdSeconds"/>, for what must not happen by
/// chance (wiping all progress). Its fill bar, or the ring of pieces around it that light up in turn from the
/// press on, shows how long is left; letting go early starts again.
/// </summary>
public sealed class HoldToConfirm : Behaviour, IPressHandler, IReleaseHandler
{
    public float holdSeconds = 3f;
    public Slider? progress;
    public List<Binding> confirmed = new();

    /// <summary>Shown only while the button is held: the ring whose pieces light up as the hold goes on.</summary>
    public SceneObject? ring;
    public List<Image> ringPieces = new();
    public Color pieceWaiting = new(1, 1, 1, 0.85f);
    public Color pieceLit = Color.White;

    public float held;
    private bool _down;

    public void OnPress(PointerEvent e)
    {
        _down = true;
        held = 0;
        ring?.SetActive(true);
        LightRing();
    }

    public void OnRelease(PointerEvent e) => Cancel();

    protected override void OnDisabled() => Cancel();

    private void Cancel()
    {
        _down = false;
        held = 0;
        progress?.SetValueWithoutNotify(0);
        ring?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_down) return;
        held += Time.UnscaledDeltaTime;
        progress?.SetValueWithoutNotify(Math.Min(1f, held / holdSeconds));
        LightRing();
        if (held < holdSeconds) return;
        _down = false;
        ring?.SetActive(false);
        foreach (var b in confirmed.ToArray()) b.Invoke();
    }

    /// <summary>The share of the hold done, as pieces of the ring lit in order.</summary>
    private void LightRing()
    {
        int lit = (int)(Math.Min(1f, held / holdSeconds) * ringPieces.Count);
        for (int i = 0; i < ringPieces.Count; i++) ringPieces[i].Color = i < lit ? pieceLit : pieceWaiting;
    }
}
