using System.Numerics;
using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The main menu: the game's badge and four big buttons, round buttons to the awards, the gallery, free drawing
/// and colouring, and the language panel behind a held button. In the
/// start scene the language loader also shows that panel at a first start on a device whose language the game
/// does not speak. Where several children play, the start scene first asks who is playing, and both menus show
/// the playing child's picture, which leads back to that choice.
/// </summary>
public static class MainMenuScene
{
    public static Action<World> Build(bool withLanguagePanel) => world =>
    {
        // Asking who plays comes before anything of a first start: the language panel waits for the child's own start.
        bool askWhoPlays = withLanguagePanel && world.Profiles is { Chosen: false };
        if (askWhoPlays && world.Preferences.FilePath == null && !world.Preferences.HasKey("Language"))
        {
            // No child yet, so the store is kept in memory: the question is put in the device's language.
            int device = xmlReader.LanguageOfDevice(world.Device.Language);
            world.Preferences.SetInt("Language", device >= 0 ? device : xmlReader.currentLanguage);
        }
        // The loader comes first so that it applies the language before any label writes its word.
        var loader = MenuCommon.LanguageLoader(world);
        MenuCommon.MusicPlayer(world);
        MenuCommon.DeepLinks(world);
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, "bg.meadow");

        var badge = SceneKit.Picture(world, canvas, "Badge", "icon", 960, 860, 230, 230).Owner;
        badge.Add(new ShowMotion { motion = MotionKind.Pulse, duration = 2.4f, strength = 0.05f, loop = true });
        SceneKit.Text(world, canvas, "Game Title", "TAMKO", 960, 700, 900, 160, 140, Palette.Sun, outline: true);

        var play = SceneKit.Button(world, canvas, "Play", "button.green", 960, 500, 640, 210, "PLAY", 120);
        play.Owner.Add(new ShowMotion { motion = MotionKind.Pulse, duration = 1.6f, strength = 0.04f, loop = true });
        SceneKit.OnPress(world, play, new LoadLevelMulti { levelNumber1 = GameScenes.Tutorial, mapLevel1 = GameScenes.LevelMap });

        var tutorial = MenuCommon.GoTo(world, SceneKit.Button(world, canvas, "Tutorial", "button.orange", 500, 250, 480, 160, "TUTORIAL", 76), GameScenes.Tutorial);
        var math = MenuCommon.GoTo(world, SceneKit.Button(world, canvas, "Math", "button.purple", 960, 250, 380, 160, "MATH", 76), "MathMenu");
        var options = MenuCommon.GoTo(world, SceneKit.Button(world, canvas, "Options", "button.blue", 1420, 250, 480, 160, "OPTIONS", 76), GameScenes.Options);

        MenuCommon.GoTo(world, SceneKit.IconButton(world, canvas, "Awards", "star.yellow", 1790, 960, 150, "button.round.blue"), GameScenes.Awards);
        MenuCommon.GoTo(world, SceneKit.IconButton(world, canvas, "Gallery", "picture.farm", 1790, 780, 150, "button.round.blue"), "Gallery");
        MenuCommon.GoTo(world, SceneKit.IconButton(world, canvas, "Free Drawing", "icon.pencil", 1790, 600, 150, "button.round.blue"), "FreeDrawing");
        MenuCommon.GoTo(world, SceneKit.IconButton(world, canvas, "Colouring", "flower", 1790, 420, 150, "button.round.blue"), "Colouring");

        MenuCommon.GrownUpsButton(world, canvas, 250, 1000, ParentalGateScene.Name);

        // The tutorial's hand points at Play, with the words under it, until the tutorial has been finished once.
        var hint = SceneKit.Box(world, canvas, "Start Here", 1230, 570, 10, 10);
        hint.Add(new TutorialLevel1 { currentLevelName = "0" });
        var hand = SceneKit.Picture(world, hint, "Hand", "hand.pointer", 5, 5, 210, 210).Owner;
        // The pivot is the fingertip of the picture, which rests on the button's top right corner.
        hand.Rect!.Pivot = new Vector2(0.28f, 0.15f);
        hand.Add(new ShowMotion { motion = MotionKind.Bounce, duration = 0.9f, strength = 18f, loop = true });
        // The words stand beside Play, under the hand, clear of the round buttons on the right.
        SceneKit.Text(world, hint, "Words", "START HERE", 230, -90, 340, 80, 50, Color.White, outline: true).Owner.Add(new TextStartHere());

        if (world.Profiles is { Current: { } child } book)
        {
            var whoPlays = SceneKit.IconButton(world, canvas, "Who Plays", ChildPictures.Of(child, book.Profiles), 170, 830, 170, "button.round.blue");
            whoPlays.Owner.FindChild("Icon")!.Rect!.Size = new Vector2(130, 130);
            // Under the button, not on it: the name is not part of what a tap hits.
            SceneKit.Text(world, canvas, "Who Plays Name", child.Name, 170, 695, 280, 64, 44, Color.White, outline: true).HoldsName = true;
            SceneKit.OnPress(world, whoPlays, new AskWhoPlays());
        }

        // The languages sit behind a held button, so a child's stray tap never switches them.
        var languageButton = SceneKit.IconButton(world, canvas, "Language", "icon.language", 1790, 240, 150, "button.round.blue");
        var language = LanguagePanel.Build(world, canvas);
        language.OpenedBy(world, languageButton);
        loader.languagePanel = withLanguagePanel && !askWhoPlays ? language.Overlay : null;
        loader.buttonPlay = play.Owner;
        loader.buttonOptions = options.Owner;
        loader.buttonTutorial = tutorial.Owner;
        loader.buttonMath = math.Owner.FindChild("Text");
        language.Wire(loader);
        if (askWhoPlays) WhoIsPlayingPanel.Build(world, canvas, world.Profiles!);
    };
}
