using Tamko.Platform.Core;

namespace Tamko.Game.Menu;

/// <summary>
/// The play button's way in: a player who has never finished the tutorial level (level key "0") goes to it,
/// everybody else to the map.
/// </summary>
public sealed class LoadLevelMulti : Behaviour
{
    /// <summary>The scene for a first-time player.</summary>
    public string levelNumber1 = "";

    /// <summary>The scene for a returning player.</summary>
    public string mapLevel1 = "";

    protected override void OnEnabled() => World.Scenes.Load(Prefs.HasKey("0") ? mapLevel1 : levelNumber1);
}
