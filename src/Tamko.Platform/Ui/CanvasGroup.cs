using Tamko.Platform.Core;

namespace Tamko.Platform.Ui;

/// <summary>Fades a whole subtree and decides whether it catches pointer events.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, pointer events pass through the subtree to what lies under it.</summary>
    public bool BlocksPointer { get; set; } = true;
}
