/*
 * Collects the names of objects its owner begins to touch, in order, repeats included.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Physics;

namespace Tamko.Platform.Tests.Physics;

internal sealed class ContactRecorder : Behaviour, IContactHandler
{
    public List<string> Touched { get; } = new();

    public void OnContactBegin(Contact contact) => Touched.Add(contact.OtherObject.Name);
}
