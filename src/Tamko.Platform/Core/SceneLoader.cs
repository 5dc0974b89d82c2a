namespace Tamko.Platform.Core;

/// <summary>
/// Loads scenes of the build list. A load requested during a frame takes effect at its end: the new scene is
/// built first; if that fails, the error is logged and the current scene stays. Otherwise every object that does
/// not survive scene loads is destroyed and the new scene's objects come alive.
/// </summary>
public sealed class SceneLoader
{
    private readonly World _world;
    private int? _pending;

    internal SceneLoader(World world, SceneCatalog catalog)
    {
        _world = world;
        Catalog = catalog;
    }

    public SceneCatalog Catalog { get; }

    /// <summary>Build index of the current scene; -1 before the first load.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public string CurrentName => CurrentIndex >= 0 ? Catalog[CurrentIndex].Name : "";

    /// <summary>Build index of the scene shown before the current one; -1 when there was none.</summary>
    public int PreviousIndex { get; private set; } = -1;

    public int Count => Catalog.Count;

    /// <summary>Number of scenes loaded so far in this run.</summary>
    public int LoadCount { get; private set; }

    public event Action<string>? SceneLoaded;

    public bool Load(string name)
    {
        int index = Catalog.IndexOf(name);
        if (index < 0)
        {
            _world.Log.Error($"cannot load scene \"{name}\": no scene of that name in the build list");
            return false;
        }
        _pending = index;
        return true;
    }

    public bool Load(int index)
    {
        if (index < 0 || index >= Catalog.Count)
        {
            _world.Log.Error($"cannot load scene {index}: the build list has scenes 0 to {Catalog.Count - 1}");
            return false;
        }
        _pending = index;
        return true;
    }

    /// <summary>Loads a scene at once, outside a frame (start-up, tests).</summary>
    public bool LoadNow(string nameOrIndex)
    {
        bool ok = int.TryParse(nameOrIndex, out var i) ? Load(i) : Load(nameOrIndex);
        if (ok)
        {
            ApplyPendingLoad();
            // As at the end of a frame: what the new scene's objects destroyed while coming alive goes now. They
            // start at the next frame (or when the host settles the world to draw it: World.SettleForDrawing).
            _world.ApplyDestroys();
        }
        return ok && CurrentIndex == (int.TryParse(nameOrIndex, out i) ? i : Catalog.IndexOf(nameOrIndex));
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not int index) return;
        _pending = null;
        var def = Catalog[index];
        List<SceneObject> built;
        try
        {
            built = _world.BuildDetached(def.Name, def.Build);
        }
        catch (Exception e) when (!_world.RethrowErrors)
        {
            _world.Log.Error($"scene \"{def.Name}\" could not be built: {e.Message}");
            return;
        }
        _world.DestroySceneObjects(built);
        PreviousIndex = CurrentIndex;
        CurrentIndex = index;
        LoadCount++;
        _world.Log.Info($"scene loaded: {def.Name} ({index})");
        _world.ActivateBuilt(built);
        SceneLoaded?.Invoke(def.Name);
    }
}
