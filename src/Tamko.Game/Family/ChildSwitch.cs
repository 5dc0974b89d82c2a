using Tamko.Game.Audio;
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Game.Scenes;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Game.Family;

/// <summary>
/// Changing who plays: the game goes over to that child's preference file and starts again at the start screen,
/// which settles their language (a new child gets a first start) and their map, with their music volume.
/// </summary>
public static class ChildSwitch
{
    /// <summary>
    /// <paramref name="profile"/> plays from now on. Another child than before starts with a running score of 0:
    /// the score on screen is the playing child's. A child whose file another game plays on is not chosen (the
    /// log says why) and the choice stays on screen.
    /// </summary>
    public static void Choose(World world, Profile profile)
    {
        var book = world.Profiles ?? throw new InvalidOperationException("the game plays on one preference file and has no children to choose from");
        // The book takes the child's file first: one another game plays on is not read, nor written over.
        if (!book.Choose(profile)) return;
        bool sameFile = world.Preferences.FilePath == Path.GetFullPath(profile.PreferencePath);
        if (!sameFile)
        {
            world.UsePreferences(new PreferenceStore(profile.PreferencePath, world.Log));
            Score.totalScore = 0;
            Score.oldTotalScore = 0;
        }
        world.Log.Info("playing: " + profile.FileName);
        TakeStoredSettings(world);
        world.Scenes.Load(GameScenes.Start);
    }

    /// <summary>Back to the start screen, which asks who is playing.</summary>
    public static void AskWhoPlays(World world)
    {
        world.Profiles?.Forget();
        world.Scenes.Load(GameScenes.Start);
    }

    /// <summary>
    /// Removes a child and all their files. If they are the one playing, the game keeps its preferences in memory
    /// until the next child is chosen, and asks who is playing.
    /// </summary>
    public static void Remove(World world, Profile profile)
    {
        var book = world.Profiles ?? throw new InvalidOperationException("the game plays on one preference file and has no children to remove");
        bool playing = book.IsCurrent(profile) || world.Preferences.FilePath == Path.GetFullPath(profile.PreferencePath);
        if (playing)
        {
            // The store must let go of the file first, or its next save would bring the child back.
            world.UsePreferences(new PreferenceStore(null, world.Log));
            Score.totalScore = 0;
            Score.oldTotalScore = 0;
        }
        book.Remove(profile);
        if (playing) AskWhoPlays(world);
    }

    /// <summary>The values the game keeps in process-wide fields, taken from the new child's preferences.</summary>
    private static void TakeStoredSettings(World world)
    {
        var prefs = world.Preferences;
        ScrollCenterScript.scrollVertical = prefs.GetFloat("Menu Scroll Position", 0f);
        var music = MusicManager._instance?.Owner.Get<AudioSource>();
        if (music != null) music.Volume = prefs.HasKey("Volume") ? prefs.GetFloat("Volume") : Scenes.Menus.MenuCommon.DefaultMusicVolume;
    }
}
