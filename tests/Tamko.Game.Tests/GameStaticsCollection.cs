namespace Tamko.Game.Tests;

/// <summary>
/// The game keeps a few process-wide values (running score, pause flag, lives, map scroll value, language
/// entries); test classes that touch them run one after another in this collection and reset them first.
/// </summary>
[CollectionDefinition("Game statics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
