using Tamko.Game.Family;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Game.Tests.Scenes;

/// <summary>The game started on a folder of children's profiles, as the desktop host starts it.</summary>
internal static class ChildrenFolder
{
    /// <summary>
    /// A new start of the game on <paramref name="dir"/>, the device speaking <paramref name="language"/>: the
    /// children already in the folder are there, the one who played last is the current child.
    /// </summary>
    public static HeadlessRunner Start(string dir, string language = "en")
    {
        GameStatics.Reset();
        var log = GameLog.Silent();
        var book = ProfileBook.Open(dir, log);
        var world = new World(new WorldOptions
        {
            Scenes = GameScenes.CreateCatalog(),
            Log = log,
            Preferences = new PreferenceStore(book.Current?.PreferencePath, log),
            Profiles = book,
            Seed = 3,
            Device = new TestDevice(language, log),
            RethrowErrors = true,
        });
        return new HeadlessRunner(world).Load(GameScenes.Start).Frames(3);
    }
}
