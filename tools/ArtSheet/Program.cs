/*
 * Works in one of two modes chosen by the argument count. With name and size pairs after the
 * folder, it renders just those over a checkerboard and stops; otherwise it writes every entry
 * alone, then the combined sheet. Each picture is drawn at its final pixel size, never resized
 * afterwards.
 */
using System.Diagnostics;
using Tamko.Art;
using Tamko.Tools.ArtSheet;

// Renders the art catalogue for looking at: a contact sheet of every entry on a checkerboard
// (so transparency shows), plus each entry on its own at its natural size.
// Usage: ArtSheet [output-folder] [name WIDTHxHEIGHT ...]
var output = args.Length > 0 ? args[0] : "artsheet";
Directory.CreateDirectory(output);

if (args.Length > 1)
{
    // Arguments are read in pairs, so a last name without a size is ignored.
    for (var i = 1; i + 1 < args.Length; i += 2)
    {
        var size = args[i + 1].Split('x');
        var image = Rasterizer.Render(ArtKit.Draw(args[i], float.Parse(size[0]), float.Parse(size[1])), int.Parse(size[0]), int.Parse(size[1]));
        PngWriter.Write(SheetCanvas.OnChecker(image), System.IO.Path.Combine(output, $"{args[i]}-{args[i + 1]}.png"));
    }

    return;
}

var clock = Stopwatch.StartNew();
// The parallel query is lazy; ToList makes it run, so the files are written before the clock is
// read.
var singles = ArtKit.Names.AsParallel().Select(name =>
{
    var (w, h) = ArtKit.NaturalSize(name);
    var image = Rasterizer.Render(ArtKit.Draw(name, w, h), w, h);
    PngWriter.Write(image, System.IO.Path.Combine(output, name + ".png"));
    return name;
}).ToList();
Console.WriteLine($"Rendered {singles.Count} entries at natural size in {clock.ElapsedMilliseconds} ms");

const int cell = 240;
const int columns = 8;
// Rounds up, so 17 entries take 3 rows.
var rows = (ArtKit.Names.Count + columns - 1) / columns;
var sheet = SheetCanvas.Checker(columns * cell, rows * cell);
for (var i = 0; i < ArtKit.Names.Count; i++)
{
    var name = ArtKit.Names[i];
    var (w, h) = ArtKit.NaturalSize(name);
    // Leaves 8 pixels free on each side: a 448x112 entry scales by 0.5 to 224x56, and is then
    // centred at offsets 8 and 92.
    var scale = Math.Min((cell - 16f) / w, (cell - 16f) / h);
    var (cw, ch) = (Math.Max(1, (int)(w * scale)), Math.Max(1, (int)(h * scale)));
    var image = Rasterizer.Render(ArtKit.Draw(name, cw, ch), cw, ch);
    SheetCanvas.Blend(sheet, image, (i % columns) * cell + (cell - cw) / 2, (i / columns) * cell + (cell - ch) / 2);
}

PngWriter.Write(sheet, System.IO.Path.Combine(output, "sheet.png"));
Console.WriteLine($"Wrote {System.IO.Path.Combine(output, "sheet.png")} with {ArtKit.Names.Count} entries");
