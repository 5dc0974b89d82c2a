using Tamko.Platform.Core;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Scenes;

/// <summary>A friendly screen for a place of the game that has no content yet: its title and a way home.</summary>
public static class PlaceholderScene
{
    /// <param name="footnote">A small line at the foot of the screen, such as the credits' version line.</param>
    public static Action<World> For(string title, string? footnote = null) => world =>
    {
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, "bg.sky");
        SceneKit.Text(world, canvas, "Title", title, 960, 640, 1400, 200, 110, Color.White, outline: true);
        var home = SceneKit.Button(world, canvas, "Home", "button.green", 960, 380, 520, 170, "MENU", 72);
        home.PressActions.Add(Binding.Call(home, b => b.World.Scenes.Load(GameScenes.MainMenu)));
        if (footnote != null) SceneKit.Text(world, canvas, "Footnote", footnote, 960, 120, 1400, 80, 44, Color.White, outline: true);
    };
}
