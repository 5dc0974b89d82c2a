using Tamko.Platform.Core;

namespace Tamko.Game.Games.Drawing;

/// <summary>
/// The drawing tools of a scene (brush, lines, rays): the chosen one is on, the others off, and none while the
/// pointer is held down on a control (a button, a panel), so pressing a button draws nothing under it. Put it
/// before the tools: it decides in its frame step, before theirs.
/// </summary>
public sealed class ToolBox : Behaviour, ISceneCheck
{
    public List<Behaviour> tools = new();

    /// <summary>The index of the tool in use.</summary>
    public int chosen;

    /// <summary>The pointer went down on a control and is still held.</summary>
    public bool heldOnControl;

    public IEnumerable<SceneProblem> Validate()
    {
        if (tools.Count == 0) yield return new SceneProblem("tools", "needs at least one tool, is empty");
        else if (chosen < 0 || chosen >= tools.Count) yield return new SceneProblem("chosen", $"must be 0 to {tools.Count - 1}, is {chosen}");
    }

    public void Choose(int index)
    {
        if (index >= 0 && index < tools.Count) chosen = index;
    }

    protected override void OnStarted() => Apply();

    protected override void OnFrame()
    {
        var frame = World.Pointer.Frame;
        if (frame.Pressed) heldOnControl = World.Pointer.HitTest(frame.PressPosition) != null;
        else if (!frame.Held) heldOnControl = false;
        Apply();
        // Let go this frame: the tools come back from the next one.
        if (!frame.Down) heldOnControl = false;
    }

    private void Apply()
    {
        for (int i = 0; i < tools.Count; i++)
            if (tools[i] != null) tools[i].Enabled = i == chosen && !heldOnControl;
    }
}
