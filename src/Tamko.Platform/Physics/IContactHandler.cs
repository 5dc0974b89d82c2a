namespace Tamko.Platform.Physics;

/// <summary>Behaviours that want to know when their object's colliders touch others (only a moving body's contacts are found).</summary>
public interface IContactHandler
{
    void OnContactBegin(Contact contact);
}
