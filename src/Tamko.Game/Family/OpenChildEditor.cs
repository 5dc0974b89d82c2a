using Tamko.Platform.Core;

namespace Tamko.Game.Family;

/// <summary>Opens the new child's panel as soon as the screen starts: the game has no child yet.</summary>
public sealed class OpenChildEditor : Behaviour
{
    public ChildEditor? editor;

    protected override void OnStarted() => editor?.Open(null);
}
