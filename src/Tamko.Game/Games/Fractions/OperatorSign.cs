using Tamko.Platform.Core;

namespace Tamko.Game.Games.Fractions;

/// <summary>
/// The sign between two fractions, drawn as bold bars in a box as tall as a digit instead of as a letter, so a
/// minus is more than a hairline: the bar across always, the upright bar only for a plus. The question writes
/// the sign into the label on this object as well, which itself stays unseen.
/// </summary>
public sealed class OperatorSign : Behaviour
{
    /// <summary>The upright bar, shown for a plus.</summary>
    public SceneObject? upright;

    /// <summary>Shows the sign: "+" or "-".</summary>
    public void Show(string sign) => upright?.SetActive(sign == "+");
}
