using Tamko.Platform.Core;

namespace Tamko.Platform.Tests.Core;

/// <summary>A behaviour with every kind of field a template copy has to deal with.</summary>
internal sealed class Holder : Behaviour
{
    public SceneObject? Self;
    public SceneObject? Child;
    public Holder? ChildHolder;
    public SceneObject? Outside;
    public List<SceneObject> Items = new();
    public SceneObject[] Slots = [];
    public List<int> Numbers = new();
    public int Count;
    public string Text = "";
    public int Presses;
}
