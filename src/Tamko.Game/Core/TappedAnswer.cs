using Tamko.Platform.Core;

namespace Tamko.Game.Core;

/// <summary>
/// Marks an answer a tap picks, whatever the tap reports (its reporters, or a call to its question's controller):
/// the number keys pick these. A picture that only shows loses the mark with its reporters.
/// </summary>
public sealed class TappedAnswer : Behaviour
{
}
