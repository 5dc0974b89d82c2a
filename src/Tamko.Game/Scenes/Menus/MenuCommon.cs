using Tamko.Game.Audio;
using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>What every menu scene carries: the music player, the language loader and the buttons that lead on.</summary>
public static class MenuCommon
{
    public const float DefaultMusicVolume = 0.55f;

    /// <summary>
    /// The music player. Each menu scene has one; the first keeps playing across scenes and the later copies
    /// remove themselves, so the music never restarts.
    /// </summary>
    public static SceneObject MusicPlayer(World world)
    {
        var obj = world.Create("_MusicManager");
        obj.Add(new AudioSource { Clip = Sounds.Music, Loop = true, PlayOnStart = true, Volume = DefaultMusicVolume });
        obj.Add(new MusicManager());
        return obj;
    }

    /// <summary>
    /// The listener for the links that open the game. Each menu has one; the first keeps listening across
    /// scenes and the later copies remove themselves.
    /// </summary>
    public static SceneObject DeepLinks(World world)
    {
        var obj = world.Create("Deep Links");
        obj.Add(new DeeplinkStarter());
        return obj;
    }

    /// <summary>
    /// The grown-ups' way in: a small, quiet button with a lock, plainly labelled, that leads to a parental gate.
    /// Nothing about it moves or shines, so a child is not drawn to it.
    /// </summary>
    public static Button GrownUpsButton(World world, SceneObject canvas, float x, float y, string gateScene)
    {
        var block = SceneKit.Block(world, canvas, "For Grown-ups", new Color(0.17f, 0.18f, 0.26f, 0.55f), x, y, 420, 104, radius: 30);
        var button = SceneKit.TapSound(block.Owner.Add(new Button()));
        SceneKit.Picture(world, block.Owner, "Lock", "icon.lock", 56, 52, 64, 64);
        SceneKit.Text(world, block.Owner, "Text", "FOR GROWN-UPS", 240, 52, 320, 80, 38, Color.White).Owner.Add(new KeyedLabel { key = "ForGrownUps" });
        return GoTo(world, button, gateScene);
    }

    /// <summary>The language loader; put it first in a scene, so it applies the language before any label writes.</summary>
    public static xmlReader LanguageLoader(World world)
    {
        var obj = world.Create("Language Loader");
        return obj.Add(new xmlReader());
    }

    public static Button GoTo(World world, Button button, string scene)
    {
        SceneKit.OnPress(world, button, new LoadLevelName { lname = scene });
        return button;
    }

    /// <summary>The round button at the top left that goes back to the main menu; Escape presses it too.</summary>
    public static Button HomeButton(World world, SceneObject canvas, string target)
    {
        var home = SceneKit.IconButton(world, canvas, "Home", "icon.home", 110, 970, 150, "button.round.blue");
        home.Owner.Add(new Dressing.BackKey());
        return GoTo(world, home, target);
    }

    /// <summary>
    /// The frame of a menu page: the language loader (first), the music player, a canvas with its background,
    /// the title and the home button. Returns the loader, for the language buttons, and the canvas.
    /// </summary>
    public static (xmlReader Loader, SceneObject Canvas) Page(World world, string background, string englishTitle, Behaviour titleLabel)
    {
        var loader = LanguageLoader(world);
        MusicPlayer(world);
        DeepLinks(world);
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, background);
        Title(world, canvas, englishTitle, titleLabel);
        HomeButton(world, canvas, GameScenes.MainMenu);
        return (loader, canvas);
    }

    /// <summary>A title across the top of a menu.</summary>
    public static Label Title(World world, SceneObject canvas, string english, Behaviour label)
    {
        var text = SceneKit.Text(world, canvas, "Title", english, 960, 970, 1200, 130, 96, Color.White, outline: true);
        text.Owner.Add(label);
        return text;
    }
}
