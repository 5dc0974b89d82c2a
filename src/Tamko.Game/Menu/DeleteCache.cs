using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Wipes every stored setting and result; the next start is a first start.</summary>
public sealed class DeleteCache : Behaviour
{
    protected override void OnEnabled()
    {
        Log("Delete Cache");
        Prefs.DeleteAll();
    }
}
