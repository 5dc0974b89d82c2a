using Tamko.Platform.Core;

namespace Tamko.Platform.Physics;

/// <summary>Two colliders that started or stopped touching, seen from the object that gets the event.</summary>
public sealed record Contact(Collider Own, Collider Other)
{
    public SceneObject OtherObject => Other.Owner;
}
