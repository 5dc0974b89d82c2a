using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.Colouring;

/// <summary>
/// One region of a colouring picture: a check (<see cref="ColliderTrigger"/>, called by the scene) of whether its
/// picture has the colour it expects, or its second colour where it takes two. Once right, it stays right.
/// </summary>
public sealed class ColliderColorSelect : Behaviour, ISceneCheck
{
    /// <summary>The region had an expected colour at a check; never cleared.</summary>
    public bool sphereOk;

    /// <summary>The object whose picture colour is checked.</summary>
    public SceneObject? sprite;

    public Color expectedColor;

    /// <summary>A second colour satisfies the region too.</summary>
    public bool expectedColorSecondTrigger;

    public Color expectedColorSecond;

    public IEnumerable<SceneProblem> Validate()
    {
        if (sprite == null) yield return new SceneProblem("sprite", "needs the region's picture, is empty");
    }

    public void ColliderTrigger()
    {
        var color = PictureColor.Of(sprite);
        if (PictureColor.Same(color, expectedColor)) sphereOk = true;
        if (expectedColorSecondTrigger && PictureColor.Same(color, expectedColorSecond)) sphereOk = true;
    }
}
