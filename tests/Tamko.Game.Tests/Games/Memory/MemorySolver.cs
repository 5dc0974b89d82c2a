using Tamko.Game.Games.Memory;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Memory;

/// <summary>Turns over the two cards of each pair, one pair after another, waiting each time for the pair to leave.</summary>
internal sealed class MemorySolver : ILevelSolver
{
    public Type LevelType => typeof(MemoryLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var memory = (MemoryLevel)level;
        for (int n = memory.FirstNumber; n < memory.FirstNumber + memory.Pairs; n++)
        {
            runner.Tap(runner.Find($"Card {n}a"));
            runner.Tap(runner.Find($"Card {n}b"));
            runner.Seconds(1.2);
        }
    }
}
