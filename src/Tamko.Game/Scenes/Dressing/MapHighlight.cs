using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>A glow behind the map button of the level most recently finished ("MapHighlightObject").</summary>
public sealed class MapHighlight : Behaviour
{
    public int level;

    protected override void OnStarted()
    {
        bool lit = Prefs.HasKey("MapHighlightObject") && Prefs.GetInt("MapHighlightObject") == level;
        Owner.SetActive(lit);
    }
}
