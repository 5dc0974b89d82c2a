using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Put on a panel or button that opens a part of the map, so that the map opens there next time.</summary>
public sealed class ScrollVerticalMap : Behaviour
{
    /// <summary>The map scroll position to store, 0 (bottom) to 1 (top).</summary>
    public float sv;

    protected override void OnEnabled() => Prefs.SetFloat("Menu Scroll Position", sv);
}
