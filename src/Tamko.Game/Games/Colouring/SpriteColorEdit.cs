using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// A paint of the palette, on the palette button that shows it. Each time it is switched on (a press), its
/// colour becomes the chosen one: <see cref="mainColor"/>, the colour of <see cref="spriteRenderer"/> and the
/// stored "PaletteColor" channels. It then switches itself off.
/// </summary>
public sealed class SpriteColorEdit : Behaviour
{
    /// <summary>The colour chosen last, shared by every palette and kept across scenes; clear at process start.</summary>
    public static Color mainColor;

    /// <summary>The button's colour, read from the image on its own object when it starts.</summary>
    public Color newcolor;

    /// <summary>The picture (a world sprite or a canvas image) that takes the chosen colour, such as the brush's stamp template.</summary>
    public SceneObject? spriteRenderer;

    protected override void OnCreated() => PictureColor.Set(spriteRenderer, mainColor);

    protected override void OnStarted()
    {
        var image = Owner.Get<Image>();
        if (image != null) newcolor = image.Color;
    }

    protected override void OnFrame()
    {
        mainColor = newcolor;
        PictureColor.Set(spriteRenderer, mainColor);
        Prefs.SetFloat("PaletteColorR", mainColor.R);
        Prefs.SetFloat("PaletteColorG", mainColor.G);
        Prefs.SetFloat("PaletteColorB", mainColor.B);
        Prefs.SetFloat("PaletteColorA", mainColor.A);
        Enabled = false;
    }
}
