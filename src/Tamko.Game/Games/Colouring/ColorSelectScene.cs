using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Colouring;

/// <summary>Sets the chosen colour a scene opens with. Put it before the palette, whose buttons read it when created.</summary>
public sealed class ColorSelectScene : Behaviour
{
    public Color startSceneColor;

    protected override void OnCreated() => SpriteColorEdit.mainColor = startSceneColor;
}
