using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>The level map's scroll view: opens at the stored position and glides to a requested level.</summary>
public sealed class ScrollCenterScript : Behaviour
{
    /// <summary>The in-process copy of the map scroll position, 0 (bottom, level 1) to 1 (top).</summary>
    public static float scrollVertical;
}
