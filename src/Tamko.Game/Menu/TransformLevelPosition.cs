using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Asks the map to glide to this level button; switching the behaviour on again asks again.</summary>
public sealed class TransformLevelPosition : Behaviour
{
    public ScrollCenterScript? scroll;

    protected override void OnEnabled()
    {
        scroll?.CenterToItem(Owner);
        Enabled = false;
    }
}
