using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Device;
using Tamko.Desktop.Input;
using Tamko.Desktop.Showcase;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Desktop;

/// <summary>A running game as the command line set it up: the world with its services, and the keyboard.</summary>
public sealed class GameSession
{
    private GameSession(World world, KeyInput keys, string startScene)
    {
        World = world;
        Keys = keys;
        StartScene = startScene;
    }

    public World World { get; }
    public KeyInput Keys { get; }

    /// <summary>The dictionary language (0 to 7) whose font draws labels that name none: the game's current language.</summary>
    public Func<int> CurrentLanguage { get; init; } = () => 0;

    /// <summary>The scene to load first, by name or build index.</summary>
    public string StartScene { get; }

    /// <summary>The game's build list, with the showcase scene appended when it was asked for.</summary>
    public static SceneCatalog Catalog(bool showcase)
    {
        var catalog = GameScenes.CreateCatalog();
        if (showcase) catalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
        return catalog;
    }

    /// <summary>
    /// Builds the world: preferences from --prefs, random source from --seed, the desktop device with --lang and
    /// --link, and the game's build list (tests pass a build list of their own). The links later starts hand
    /// over come through <paramref name="links"/>. Without --prefs the children's profiles in the user's config
    /// folder are used: the game starts on the preference file of the child who played last (kept in memory while
    /// there is no child yet), and the start screen asks who is playing.
    /// </summary>
    public static GameSession Create(Options options, IAudioOutput audio, ScreenInfo screen, GameLog log, SceneCatalog? scenes = null,
        LinkListener? links = null)
    {
        var prefsPath = options.PrefsPath ?? PreferenceStore.DefaultPath;
        var profiles = options.PrefsPath == null ? ProfileBook.Open(PreferenceStore.DefaultFolder, log) : null;
        var language = options.Language ?? SystemLanguage.FromEnvironment();
        var device = new DesktopDevice(language, log, options.Link == null ? null : new[] { options.Link });
        links?.Connect(device.Links);
        var world = new World(new WorldOptions
        {
            Scenes = scenes ?? Catalog(options.Showcase),
            Log = log,
            Preferences = new PreferenceStore(profiles == null ? prefsPath : profiles.Current?.PreferencePath, log),
            Profiles = profiles,
            Seed = options.Seed,
            Device = device,
            AudioOutput = audio,
            Screen = screen,
        });
        var start = options.Showcase ? ShowcaseScene.Name : options.Scene ?? "0";
        var keys = new KeyInput();
        keys.Pressed += world.Keys.Press;
        AnalyticsDisabler.Install(world);
        return new GameSession(world, keys, start) { CurrentLanguage = () => xmlReader.currentLanguage };
    }

    /// <summary>The game's log: to standard error and to tamko.log beside the preference file.</summary>
    public static GameLog CreateLog(Options options)
    {
        var prefsPath = Path.GetFullPath(options.PrefsPath ?? PreferenceStore.DefaultPath);
        return new GameLog(Path.Combine(Path.GetDirectoryName(prefsPath) ?? ".", "tamko.log"), toStandardError: true);
    }

    /// <summary>Why the start scene asked for does not exist in the build list; null when it does.</summary>
    public static string? CheckStartScene(Options options)
    {
        if (options.Scene is not { } scene) return null;
        var catalog = Catalog(options.Showcase);
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return index < catalog.Count ? null : $"--scene: there is no scene {index}; the build list has scenes 0 to {catalog.Count - 1}";
        return catalog.IndexOf(scene) >= 0 ? null : $"--scene: there is no scene named \"{scene}\"";
    }

    /// <summary>
    /// Loads the start scene and starts its objects, so that the first pictures painted are the ones its first
    /// frame shows; false (with the reason in the log) when there is no such scene or it failed.
    /// </summary>
    public bool LoadStartScene()
    {
        if (!World.Scenes.LoadNow(StartScene)) return false;
        World.SettleForDrawing();
        return true;
    }
}
