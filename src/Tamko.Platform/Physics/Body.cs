using Tamko.Platform.Core;

namespace Tamko.Platform.Physics;

/// <summary>Marks an object that moves (a dragged piece): its colliders report contacts with other colliders.</summary>
public sealed class Body : Behaviour
{
}
