namespace Tamko.Desktop.Tests;

/// <summary>
/// The tests that move the mouse in a real window with xdotool run one after another: each starts a game whose
/// frames must keep up with the moves, and several games drawing at once on a loaded machine fall behind.
/// </summary>
[CollectionDefinition("Window input", DisableParallelization = true)]
public sealed class WindowInputCollection
{
}
