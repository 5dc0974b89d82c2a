using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Scenes;

/// <summary>A friendly screen for a place of the game that has no content yet: its title and a way home.</summary>
public static class PlaceholderScene
{
    public static Action<World> For(string title) => world =>
    {
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, "bg.sky");
        SceneKit.Text(world, canvas, "Title", title, 960, 640, 1400, 200, 110, Color.White, outline: true);
        var home = SceneKit.Button(world, canvas, "Home", "button.green", 960, 380, 520, 170, "MENU", 72);
        home.PressActions.Add(Binding.Call(home, b => b.World.Scenes.Load(GameScenes.MainMenu)));
    };
}
