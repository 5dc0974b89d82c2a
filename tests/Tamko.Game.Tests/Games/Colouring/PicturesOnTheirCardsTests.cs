using System.Numerics;
using Tamko.Art;
using Tamko.Game.Games.ColourByNumber;
using Tamko.Game.Games.Colouring;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Colouring;

/// <summary>Every part of a picture to colour lies on its paper or card inside the rim, in every scene that shows one.</summary>
[Collection("Game statics")]
public sealed class PicturesOnTheirCardsTests() : GameStaticsFolder("cards")
{
    public static TheoryData<string> Scenes => new(LevelTable.Levels
        .Where(l => l is ColouringLevel or PickLevel or ColourLevel)
        .Select(l => l.SceneName)
        .Append(ColouringScene.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_part_of_a_picture_lies_inside_the_rim_of_its_card(string scene)
    {
        var runner = Game(1, "p.json").Load(scene).Seconds(3);
        var shown = runner.World.AllObjects()
            .Select(o => (Obj: o, Art: o.Get<Image>()?.Sprite?.Art))
            .Where(s => s.Art != null && s.Obj.Rect != null)
            .Select(s => (s.Obj, Art: s.Art!, Box: Box(s.Obj)))
            .ToList();
        var cards = shown.Where(s => s.Art == "panel").ToList();
        var parts = shown.Where(s => IsPart(s.Art)).ToList();
        Assert.NotEmpty(parts);
        var faults = new List<string>();
        foreach (var (obj, art, (min, max)) in parts)
        {
            var centre = (min + max) / 2;
            // The card it lies on: the smallest one under its middle that belongs with it (the card itself or a card
            // beside one of its parents), not a panel that shows over the play at times.
            var card = cards.Where(c => Holds(c.Box, centre) && BelongsWith(c.Obj, obj)).OrderBy(c => (c.Box.Max - c.Box.Min).X * (c.Box.Max - c.Box.Min).Y).FirstOrDefault();
            if (card.Obj == null)
            {
                faults.Add($"\"{obj.Path}\" lies on no card");
                continue;
            }
            var cardSize = card.Box.Max - card.Box.Min;
            var inside = ArtKit.PanelInside(cardSize.X, cardSize.Y);
            // Half a canvas pixel a pixel of the picture: an edge pixel's middle may lie that far past the shape.
            const float scale = 0.5f, slack = 1.5f;
            var size = max - min;
            int w = Math.Max(1, (int)MathF.Round(size.X * scale)), h = Math.Max(1, (int)MathF.Round(size.Y * scale));
            var image = Rasterizer.Render(ArtKit.Draw(art, w, h), w, h);
            var grown = new RoundedArea(inside.Left - slack, inside.Top - slack, inside.Right + slack, inside.Bottom + slack, inside.Radius + slack);
            int outside = 0;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (image[x, y].A == 0) continue;
                    // From the part's pixel (y down) to the canvas (y up), then to the card's own pixels (y down).
                    var at = new Vector2(min.X + (x + 0.5f) / scale, max.Y - (y + 0.5f) / scale);
                    if (!grown.Contains(at.X - card.Box.Min.X, card.Box.Max.Y - at.Y)) outside++;
                }
            if (outside > 0) faults.Add($"\"{obj.Path}\" ({art}) has {outside} pixels past the rim of \"{card.Obj.Path}\"");
        }
        Assert.True(faults.Count == 0, $"{scene}: " + string.Join("; ", faults));
    }

    /// <summary>The pictures a colouring picture is made of: its regions, the parts in their own colours and the faces on them.</summary>
    private static bool IsPart(string art) =>
        art.StartsWith("colour.", StringComparison.Ordinal) || art.StartsWith("face.", StringComparison.Ordinal)
        || (art.StartsWith("paint.", StringComparison.Ordinal) && art is not ("paint.pot" or "paint.brush" or "paint.blob" or "paint.frame"));

    private static bool BelongsWith(SceneObject card, SceneObject part)
    {
        for (var up = part.Parent; up != null; up = up.Parent)
            if (up == card || up == card.Parent) return true;
        return false;
    }

    private static (Vector2 Min, Vector2 Max) Box(SceneObject obj)
    {
        var (min, max) = obj.Rect!.LocalBounds();
        var a = obj.TransformPoint(new Vector3(min, 0));
        var b = obj.TransformPoint(new Vector3(max, 0));
        return (new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    private static bool Holds((Vector2 Min, Vector2 Max) box, Vector2 p) => p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y;
}
