using Tamko.Platform.Core;

namespace Tamko.Game.Games.Colouring;

/// <summary>Shows the paint chosen last on its object's picture (the "your paint" swatch beside a palette).</summary>
public sealed class ShowChosenPaint : Behaviour
{
    protected override void OnFrame() => PictureColor.Set(Owner, SpriteColorEdit.mainColor);
}
