using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// A level scene made of the real level frame (<see cref="LevelHud"/>: countdown, score, hearts, panels and
/// the ending) around the content a test builds into it, so a test wires only what it is about.
/// </summary>
internal sealed record LevelFixture(Action<World, LevelHud> Content, bool Timed, bool Lives) : LevelDesign
{
    public LevelHud Hud { get; private set; } = null!;

    public override void Build(World world)
    {
        Hud = LevelHud.Build(world, this, "bg.sky", Timed, Lives);
        Content(world, Hud);
    }

    /// <summary>Runs the fixture as level <paramref name="number"/> of a build list of <paramref name="sceneCount"/> scenes.</summary>
    public static (HeadlessRunner Runner, LevelHud Hud) Run(Action<World, LevelHud> content, int number = 7, bool timed = true,
        bool lives = true, int sceneCount = 1, int seed = 1, string? prefsPath = null)
    {
        var level = new LevelFixture(content, timed, lives) { Number = number };
        var catalog = new SceneCatalog().Add(level.SceneName, level.Build);
        for (int i = 1; i < sceneCount; i++) catalog.Add($"Scene {i}", _ => { });
        var runner = HeadlessRunner.Create(catalog, seed, prefsPath).Load(level.SceneName);
        return (runner, level.Hud);
    }
}
