using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// Works out where the loose tiles of a question go from what the screen shows: the numbers written on the tiles
/// and in the rows, and where the places lie. It never asks which place a tile's wiring names.
/// </summary>
internal static class ScreenSolver
{
    /// <summary>
    /// A ranking question: every number in play (those already in the row and the loose ones) in order, smallest
    /// first or biggest first, gives each slot of the row from the left its number.
    /// </summary>
    public static List<(SceneObject Tile, SceneObject Slot)> Ranking(SceneObject question, bool biggestFirst)
    {
        var slots = question.FindChild("Row")!.Children.Where(s => s.ActiveSelf).OrderBy(s => FocusSystem.CentreOf(s).X).ToList();
        var loose = question.FindChild("Tiles")!.Children.Where(t => t.ActiveSelf && FocusSystem.IsDraggable(t) && OnScreen(t)).ToList();
        var numbers = slots.SelectMany(s => s.Children).Concat(loose).Select(NumberOn).ToList();
        numbers.Sort();
        if (biggestFirst) numbers.Reverse();
        var moves = new List<(SceneObject, SceneObject)>();
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Children.Count > 0) continue;
            var tile = loose.First(t => NumberOn(t) == numbers[i]);
            loose.Remove(tile);
            moves.Add((tile, slots[i]));
        }
        Assert.Empty(loose);
        return moves;
    }

    /// <summary>
    /// A worksheet whose rows ask for their result ("3 + 2 ="): each row's sum goes in the place level with it,
    /// carried there on the loose tile that shows it.
    /// </summary>
    public static List<(SceneObject Tile, SceneObject Place)> Table(SceneObject sheet)
    {
        var rows = sheet.Children.Where(c => c.ActiveSelf && c.Name.StartsWith("Row ", StringComparison.Ordinal)).ToList();
        var places = sheet.Children.Where(c => c.ActiveSelf && c.Name.StartsWith("Place ", StringComparison.Ordinal) && OnScreen(c)).ToList();
        var loose = sheet.Children.Where(c => c.ActiveSelf && c.Name.StartsWith("Tile ", StringComparison.Ordinal) && FocusSystem.IsDraggable(c)).ToList();
        var moves = new List<(SceneObject, SceneObject)>();
        foreach (var row in rows)
        {
            var words = row.Get<Label>()!.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("=", words[3]);
            int a = Number(words[0]), b = Number(words[2]);
            int result = words[1] switch
            {
                "+" => a + b,
                "-" => a - b,
                "x" => a * b,
                "/" => a / b,
                _ => throw new InvalidOperationException($"\"{row.Get<Label>()!.Text}\" is no sum this solver can read"),
            };
            float y = FocusSystem.CentreOf(row).Y;
            var place = places.OrderBy(p => Math.Abs(FocusSystem.CentreOf(p).Y - y)).First();
            var tile = loose.First(t => NumberOn(t) == result);
            loose.Remove(tile);
            moves.Add((tile, place));
        }
        return moves;
    }

    public static int NumberOn(SceneObject tile) => Number(tile.GetInChildren<Label>()!.Text);

    private static int Number(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static bool OnScreen(SceneObject obj)
    {
        var c = FocusSystem.CentreOf(obj);
        return c.X >= 0 && c.Y >= 0 && c.X <= ScreenInfo.CanvasWidth && c.Y <= ScreenInfo.CanvasHeight;
    }
}
