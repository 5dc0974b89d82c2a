using System.Globalization;
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// Makes the tiles of a ranking question rectangles whose height grows with their number, so that the row, once
/// in order, rises (or falls) like a staircase and a child who cannot yet compare the numbers can compare the
/// sizes. It sits after the ranking controller on the same object, so it starts once the numbers are written.
/// </summary>
public sealed class GradedTiles : Behaviour
{
    public RankingController? ranking;

    /// <summary>Heights of the tiles with the smallest and the biggest number, in canvas pixels.</summary>
    public float shortest = 150f;
    public float tallest = 220f;

    protected override void OnStarted()
    {
        if (ranking == null) return;
        // The tiles in play are those whose slot is in the row, placed ones included.
        var tiles = ranking.generaljigsawPart
            .Where(p => p?.sourceObject?.Parent == ranking.Owner)
            .Select(p => (Tile: p.Owner, Number: NumberOf(p.Owner)))
            .Where(t => t.Number != null)
            .OrderBy(t => t.Number)
            .ToList();
        for (int rank = 0; rank < tiles.Count; rank++)
        {
            var tile = tiles[rank].Tile;
            if (tile.Rect == null) continue;
            float height = tiles.Count == 1 ? tallest : shortest + (tallest - shortest) * rank / (tiles.Count - 1);
            float width = tile.Rect.Width;
            tile.Rect.Size = new Vector2(width, height);
            var label = tile.GetInChildren<Label>(includeInactive: true)?.Owner;
            if (label != null) label.LocalPosition = new Vector3(width / 2, height * 0.53f, 0);
        }
    }

    private static int? NumberOf(SceneObject tile)
        => int.TryParse(tile.GetInChildren<Label>(includeInactive: true)?.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;
}
