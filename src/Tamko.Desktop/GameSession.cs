using Tamko.Desktop.CommandLine;
using Tamko.Desktop.Device;
using Tamko.Desktop.Input;
using Tamko.Desktop.Showcase;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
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

    /// <summary>The command line it was made from.</summary>
    public Options Options { get; init; } = new();

    /// <summary>
    /// The game's build list, with the showcase scene appended when it was asked for, and for the benchmark the
    /// level map as long as the game may grow (<see cref="BenchMapLengths"/> levels).
    /// </summary>
    public static SceneCatalog Catalog(Options options)
    {
        var catalog = GameScenes.CreateCatalog();
        if (options.Showcase) catalog.Add(ShowcaseScene.Name, ShowcaseScene.Build);
        if (options.Bench)
            foreach (int levels in BenchMapLengths)
                catalog.Add(GameScenes.LevelMap + levels, w => LevelMapScene.Build(w, Enumerable.Range(1, levels).ToList()));
        return catalog;
    }

    /// <summary>The lengths of the level maps the benchmark measures besides the game's own.</summary>
    public static readonly IReadOnlyList<int> BenchMapLengths = new[] { 120, 240 };

    /// <summary>
    /// Builds the world: preferences from --prefs, random source from --seed, the desktop device with --lang and
    /// --link, the voice, and the game's build list (tests pass a build list of their own). The links later starts
    /// hand over come through <paramref name="links"/>. Without --prefs the children's profiles in the user's config
    /// folder are used: the game starts on the preference file of the child who played last (kept in memory while
    /// there is no child yet, or while another game plays on that file), and the start screen asks who is playing.
    /// The playing child's file is locked against other games from their choice until the next one.
    /// </summary>
    public static GameSession Create(Options options, IAudioOutput audio, ScreenInfo screen, GameLog log, SceneCatalog? scenes = null,
        LinkListener? links = null, ISpeechService? speech = null)
    {
        var prefsPath = PreferencePath(options);
        var profiles = options.PrefsPath == null ? ProfileBook.Open(PreferenceStore.DefaultFolder, log) : null;
        if (profiles != null)
        {
            var identities = Launcher.IdentityLockFolder();
            profiles.LockChosenFiles(path => PreferenceLock.Take(path, identities));
        }
        var language = options.Language ?? SystemLanguage.FromEnvironment();
        var device = new DesktopDevice(language, log, options.Link == null ? null : new[] { options.Link });
        links?.Connect(device.Links);
        var world = new World(new WorldOptions
        {
            Scenes = scenes ?? Catalog(options),
            Log = log,
            Preferences = new PreferenceStore(profiles == null ? prefsPath : profiles.Current?.PreferencePath, log),
            Profiles = profiles,
            Seed = options.Seed,
            Device = device,
            AudioOutput = audio,
            Speech = speech,
            Screen = screen,
        });
        var start = options.Showcase ? ShowcaseScene.Name : options.Scene ?? "0";
        var keys = new KeyInput();
        keys.Pressed += world.Keys.Down;
        keys.Released += world.Keys.Up;
        keys.Typed += world.Keys.Type;
        AnalyticsDisabler.Install(world);
        return new GameSession(world, keys, start) { CurrentLanguage = () => xmlReader.currentLanguage, Options = options };
    }

    /// <summary>The full path of the preference file: --prefs, or the one in the user's config folder.</summary>
    public static string PreferencePath(Options options) => Path.GetFullPath(options.PrefsPath ?? PreferenceStore.DefaultPath);

    /// <summary>
    /// The game's log: to standard error and to tamko.log in its folder (<see cref="LogPlace"/>), where the log an
    /// older game kept in the config folder is moved the first time.
    /// </summary>
    public static GameLog CreateLog(Options options)
    {
        var folder = LogPlace.Folder(options, Environment.GetEnvironmentVariable);
        var moved = options.PrefsPath == null ? LogPlace.MoveOldLog(PreferenceStore.DefaultFolder, folder) : null;
        var log = new GameLog(Path.Combine(folder, LogPlace.FileName), toStandardError: true);
        if (moved != null) log.Info(moved);
        return log;
    }

    /// <summary>
    /// Why the preference file cannot be used; null when it can. Only a regular file, or nothing yet, is one: a FIFO
    /// would keep the start waiting for ever and a device would be read without end. A file named with --prefs
    /// must also read as a preference file, so that a text file named by mistake is refused rather than set aside
    /// as a damaged one; the game's own file in the config folder is set aside when damaged, so the game starts.
    /// </summary>
    public static string? CheckPreferenceFile(Options options)
    {
        var path = PreferencePath(options);
        var kind = FileKinds.Of(path);
        var what = options.PrefsPath != null ? "--prefs: " : "the preference file ";
        const string advice = "give the path of a preference file, or of one that does not exist yet";
        // Folders are made only for the game's own file: a --prefs path into a folder that is not there is most
        // likely mistyped, and the game would otherwise make a tree of folders wherever it points.
        if (options.PrefsPath != null && Path.GetDirectoryName(path) is { } folder && FileKinds.Of(folder) is var folderKind
            && folderKind is not (FileKind.Directory or FileKind.Unknown))
        {
            return folderKind == FileKind.Missing
                ? $"{what}the folder {folder} does not exist; make it first, or give a path in a folder that does"
                : $"{what}{folder} is {FileKinds.Describe(folderKind)}, not a folder; give a path in a folder that exists";
        }
        // A link leading nowhere would have its target made somewhere the player may not expect, or be replaced.
        if (kind == FileKind.Missing && new FileInfo(path).LinkTarget is { } target)
            return $"{what}{path} is a symbolic link to {target}, which is not there; make that file or give another path";
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Unknown))
            return $"{what}{path} is {FileKinds.Describe(kind)}, not a preference file; {advice}";
        if (options.PrefsPath != null && kind == FileKind.Regular && PreferenceStore.ContentProblem(path) is { } problem)
            return $"{what}{path} is not a preference file ({problem}); it was left as it is. {char.ToUpperInvariant(advice[0])}{advice[1..]}";
        return null;
    }

    /// <summary>Why the start scene asked for does not exist in the build list; null when it does.</summary>
    public static string? CheckStartScene(Options options)
        => options.Scene is { } scene && SceneProblem(Catalog(options), scene, out _) is { } problem ? "--scene: " + problem : null;

    /// <summary>
    /// Why <paramref name="scene"/> (a name, or a build index in digits) names no scene of the build list; null when
    /// it does, with the build index it names.
    /// </summary>
    public static string? SceneProblem(SceneCatalog catalog, string scene, out int index)
    {
        var digits = scene.StartsWith('-') ? scene[1..] : scene;
        if (digits.Length > 0 && digits.All(char.IsAsciiDigit))
        {
            bool inList = int.TryParse(scene, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out index)
                && index >= 0 && index < catalog.Count;
            var shown = scene.Length <= Shown.Longest ? scene : Shown.Quoted(scene);
            return inList ? null : $"no scene at build index {shown}; the build list has scenes 0 to {catalog.Count - 1}";
        }
        index = catalog.IndexOf(scene);
        return index >= 0 ? null : $"no scene named {Shown.Quoted(scene)} in the build list";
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
