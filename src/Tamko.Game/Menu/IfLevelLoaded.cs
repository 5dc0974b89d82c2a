using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>Hides its object in one named scene.</summary>
public sealed class IfLevelLoaded : Behaviour
{
    public string levelName = "";

    protected override void OnFrame()
    {
        if (World.Scenes.CurrentName != levelName) return;
        Owner.SetActive(false);
        Enabled = false;
    }
}
