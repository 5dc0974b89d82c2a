using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>Public fields of several kinds, for the dump; counts presses and stores them as a preference.</summary>
internal sealed class Counter : Behaviour
{
    public int presses;
    public bool flag = true;
    public string title = "hi";
    public float ratio = 0.5f;
    public SceneObject? target;
    public List<int> numbers = new() { 1, 2, 3 };

    public void Pressed()
    {
        presses++;
        World.Preferences.SetInt("presses", presses);
        World.Preferences.SetString("last", "Go");
    }
}
