namespace Tamko.Art;

/// <summary>
/// Plain white shapes the renderer tints to any colour: a disc for round knobs and rings, whose quarters are
/// the corners of rounded rectangles. Painted anti-aliased like every picture, so the window needs no
/// multisampling to draw smooth round edges.
/// </summary>
internal static class PlainShapeArt
{
    public static IEnumerable<ArtEntry> Entries =>
    [
        new("plain.disc", 128, 128, (w, h) => new Picture().Fill(VectorPath.Ellipse(w / 2, h / 2, w / 2, h / 2), Rgba.White)),
    ];
}
