namespace Tamko.Desktop.Tests;

/// <summary>
/// Tests that send real mouse input with xdotool and pause between its steps: they run on their own, after the
/// others, because other windows drawing in software at the same time slow the game's frames past those pauses.
/// </summary>
[CollectionDefinition("Quick hands", DisableParallelization = true)]
public sealed class QuickHandsCollection
{
}
