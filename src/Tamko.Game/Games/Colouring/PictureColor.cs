using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>The colour of an object's picture: its world sprite, or else its canvas image.</summary>
public static class PictureColor
{
    public static Color Of(SceneObject? obj)
    {
        if (obj?.Get<SpriteRenderer>() is { } sprite) return sprite.Color;
        if (obj?.Get<Image>() is { } image) return image.Color;
        return Color.Clear;
    }

    public static void Set(SceneObject? obj, Color color)
    {
        if (obj?.Get<SpriteRenderer>() is { } sprite) sprite.Color = color;
        else if (obj?.Get<Image>() is { } image) image.Color = color;
    }

    /// <summary>
    /// Two colours are the same when the squares of their four channels' differences add up to less than 1e-10:
    /// a paint is the same as itself, and a hair's breadth off is another colour.
    /// </summary>
    public static bool Same(Color a, Color b)
    {
        double dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10;
    }
}
