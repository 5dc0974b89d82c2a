using Tamko.Platform.Rendering;

namespace Tamko.Game.Scenes;

/// <summary>The colours the scenes share, so every screen speaks the same bright language.</summary>
public static class Palette
{
    /// <summary>
    /// SceneKit.Text uses this both as its default text colour and for its outlines, so changing it
    /// alters both.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#2B2D42");
    public static readonly Color Sky = Color.Hex("#8FD3FF");
    public static readonly Color Grass = Color.Hex("#7BD389");
    public static readonly Color Sun = Color.Hex("#FFD23F");
    public static readonly Color Coral = Color.Hex("#FF6B6B");
    public static readonly Color Berry = Color.Hex("#C44DFF");
    public static readonly Color Ocean = Color.Hex("#3A86FF");
    public static readonly Color Mint = Color.Hex("#3BCEAC");
    public static readonly Color Orange = Color.Hex("#FF9F1C");
    public static readonly Color Dim = new(0.1f, 0.1f, 0.2f, 0.55f);

    /// <summary>The number of a level not open yet: light, so that greyed on its greyed button it still reads well.</summary>
    public static readonly Color Locked = Color.Hex("#F4F6FF");

    /// <summary>The bar over the top of the map, which the map scrolls below.</summary>
    public static readonly Color MapBar = Color.Hex("#E4F6D8");
}
