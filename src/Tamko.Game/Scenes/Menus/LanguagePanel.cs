using System.Numerics;
using Tamko.Game.Localization;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>
/// Eight buttons, each with its language's name in that language. A press selects the language, applies it and
/// refreshes the labels on screen; on the start scene's first-start panel it also closes the panel.
/// </summary>
public sealed class LanguagePanel
{
    private readonly List<Button> _buttons = new();
    private SceneObject? _close;

    private LanguagePanel(SceneObject overlay) => Overlay = overlay;

    /// <summary>The panel's root: the dimmed overlay of the main menu, or the grid in the options.</summary>
    public SceneObject Overlay { get; }

    /// <summary>
    /// The language panel of the main menu, hidden until shown: by the language loader at a first start on a
    /// device whose language the game does not speak, or by holding the menu's language button. Choosing a
    /// language or going back closes it.
    /// </summary>
    public static LanguagePanel Build(World world, SceneObject canvas)
    {
        var overlay = SceneKit.Block(world, canvas, "Language Panel", Palette.Dim, 960, 540, 1920, 1080).Owner;
        var panel = SceneKit.Picture(world, overlay, "Panel", "panel", 960, 540, 1300, 760, pointerTarget: true).Owner;
        var title = SceneKit.Text(world, panel, "Title", "LANGUAGE", 650, 660, 1000, 110, 80, Palette.Ocean);
        title.Owner.Add(new TextLanguage());
        var back = SceneKit.IconButton(world, panel, "Back", "icon.back", 100, 660, 130, "button.round.blue");
        back.PressActions.Add(Binding.Deactivate(overlay));
        back.Owner.Add(new Dressing.BackKey());
        var grid = SceneKit.Box(world, panel, "Languages", 650, 320, 1200, 520);
        var result = new LanguagePanel(overlay) { _close = overlay };
        result.AddButtons(world, grid, new Vector2(270, 200));
        overlay.SetActive(false);
        return result;
    }

    /// <summary>
    /// Makes a button open the panel, for a parent: only after being held down for two seconds, so a child's stray
    /// tap never switches the language. From the press on, a ring of pieces around the button lights up, one by
    /// one clockwise from the top, until the panel opens.
    /// </summary>
    public void OpenedBy(World world, Button button)
    {
        var hold = button.Owner.Add(new Dressing.HoldToConfirm { holdSeconds = 2f, pieceLit = Palette.Sun });
        hold.confirmed.Add(Binding.Activate(Overlay));
        var size = button.Owner.Rect!.Size;
        var ring = SceneKit.Box(world, button.Owner, "Hold Ring", size.X / 2, size.Y / 2, size.X, size.Y);
        float radius = size.X / 2 + 16;
        for (int i = 0; i < RingPieces; i++)
        {
            float angle = MathF.PI / 2 - i * 2 * MathF.PI / RingPieces;
            hold.ringPieces.Add(SceneKit.Picture(world, ring, "Piece " + (i + 1), "plain.disc",
                size.X / 2 + radius * MathF.Cos(angle), size.Y / 2 + radius * MathF.Sin(angle), 24, 24));
        }
        hold.ring = ring;
        ring.SetActive(false);
    }

    private const int RingPieces = 12;

    /// <summary>The language grid of the options.</summary>
    public static LanguagePanel Grid(World world, SceneObject parent, float x, float y, float w, float h)
    {
        var grid = SceneKit.Box(world, parent, "Languages", x, y, w, h);
        var result = new LanguagePanel(grid);
        result.AddButtons(world, grid, new Vector2((w - 60) / 4, (h - 30) / 2));
        return result;
    }

    private static readonly string[] s_arts = { "button.blue", "button.green", "button.orange", "button.pink", "button.purple", "button.yellow", "button.green", "button.blue" };

    private void AddButtons(World world, SceneObject grid, Vector2 cell)
    {
        grid.Add(new GridLayout
        {
            CellSize = cell,
            Spacing = new Vector2(20, 30),
            Constraint = GridConstraint.FixedColumns,
            ConstraintCount = 4,
            ChildAlignment = LayoutAlign.MiddleCenter,
        });
        var names = LanguageNames.All;
        for (int i = 0; i < 8; i++)
        {
            var button = SceneKit.Button(world, grid, "Language " + i, s_arts[i], 0, 0, cell.X, cell.Y, names[i], 56);
            button.Owner.FindChild("Text")!.Get<Label>()!.Language = i;
            _buttons.Add(button);
        }
    }

    /// <summary>Binds the buttons to the loader: select, apply, then refresh every label on screen.</summary>
    public void Wire(xmlReader loader)
    {
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            button.PressActions.Add(Binding.Call(loader, Selections[i]));
            button.PressActions.Add(Binding.Call(loader, l => l.SetLanguage()));
            button.PressActions.Add(Binding.Call(loader, l => LanguageRefresh.RefreshLabels(l.World)));
            if (_close != null) button.PressActions.Add(Binding.Deactivate(_close));
        }
    }

    private static readonly Action<xmlReader>[] Selections =
    {
        l => l.English(), l => l.Turkce(), l => l.Deutsche(), l => l.Francais(),
        l => l.Russian(), l => l.Spanish(), l => l.ChineseSimplified(), l => l.Japanese(),
    };
}
