using Tamko.Game.Gate;
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// The grown-ups' page, behind a parental gate: the children's progress (the parents' page), the game's web page,
/// the maker's other apps (each opens its page when it is not installed) and the credits.
/// </summary>
public static class GrownUpsScene
{
    public const string Name = "MoreGames";

    public const string WebPage = "https://tamko.example/";

    /// <summary>The maker's other apps: identifier, name, picture and the page that offers it.</summary>
    public static readonly IReadOnlyList<(string AppId, string Title, string Picture, string Page)> OtherApps =
    [
        ("org.tamko.Letters", "TAMKO ABC", "duck", "https://tamko.example/apps/letters"),
        ("org.tamko.Shapes", "TAMKO SHAPES", "ball", "https://tamko.example/apps/shapes"),
    ];

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.sky", "FOR GROWN-UPS", new KeyedLabel { key = "ForGrownUps" });
        var panel = SceneKit.Picture(world, canvas, "Panel", "panel", 960, 470, 1500, 780, pointerTarget: true).Owner;

        var progress = SceneKit.Button(world, panel, "Progress", "button.orange", 400, 660, 620, 150);
        SceneKit.Picture(world, progress.Owner, "Chart", "icon.chart", 90, 78, 100, 100);
        SceneKit.Text(world, progress.Owner, "Text", "PROGRESS", 355, 80, 440, 100, 64, Color.White, outline: true).Owner.Add(new KeyedLabel { key = "Progress" });

        var web = SceneKit.Button(world, panel, "Web Page", "button.green", 1100, 660, 620, 150, "OUR WEB PAGE", 60);
        web.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "WebPage" });
        var open = web.Owner.Add(new TargetURL { targetURL = WebPage, Enabled = false });
        web.PressActions.Add(Binding.Enable(open));

        SceneKit.Text(world, panel, "More Games", "MORE GAMES", 750, 520, 900, 90, 60, Palette.Ocean).Owner.Add(new KeyedLabel { key = "MoreGames" });
        for (int i = 0; i < OtherApps.Count; i++)
        {
            var (appId, title, picture, page) = OtherApps[i];
            var card = SceneKit.Button(world, panel, title, "tile.answer", 750 + (i - 0.5f) * 480, 330, 420, 240);
            SceneKit.Picture(world, card.Owner, "Picture", picture, 110, 120, 150, 150);
            SceneKit.Text(world, card.Owner, "Name", title, 290, 120, 220, 180, 44, Palette.Ink);
            var start = card.Owner.Add(new AdvVellastor { bundleId = appId, openUrl = page, Enabled = false });
            card.PressActions.Add(Binding.Enable(start));
        }

        var credits = SceneKit.Button(world, panel, "Credits", "button.purple", 750, 125, 520, 120, "CREDITS", 60);
        credits.Owner.FindChild("Text")!.Add(new KeyedLabel { key = "Credits" });
        MenuCommon.GoTo(world, credits, CreditsScene.Name);

        // Over everything else of the page, as its own full screen.
        progress.PressActions.Add(Binding.Activate(ParentsPage.Build(world, canvas)));
    }
}
