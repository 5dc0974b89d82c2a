using Tamko.Game.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests;

/// <summary>
/// A test that runs the game's scenes: the game's statics are fresh when it starts and when it ends, and it has
/// a folder of its own for the files the game writes (preferences, profiles, histories).
/// </summary>
public abstract class GameStaticsFolder : IDisposable
{
    protected GameStaticsFolder(string name)
    {
        GameStatics.Reset();
        Dir = Directory.CreateTempSubdirectory($"tamko-{name}-").FullName;
    }

    /// <summary>The test's own folder, deleted when it ends.</summary>
    protected string Dir { get; }

    /// <summary>The whole game with <paramref name="seed"/>, its preferences in <paramref name="prefs"/> in the folder; no scene loaded yet.</summary>
    protected HeadlessRunner Game(int seed, string prefs = "prefs.json")
        => HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: seed, preferencesPath: Path.Combine(Dir, prefs));

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(Dir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
