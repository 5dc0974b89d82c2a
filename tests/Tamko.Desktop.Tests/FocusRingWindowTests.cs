using System.Text;
using Tamko.Desktop.Rendering;
using Xunit.Abstractions;

namespace Tamko.Desktop.Tests;

/// <summary>
/// The keyboard's focus ring as the 1280 x 720 window draws it over each kind of background: screenshots before
/// and after the first key, and the ring found as the pixels that turned its colour. Its band must be at least
/// 4 pixels across, and it or its dark edge must stand out from what lies around it.
/// </summary>
public sealed class FocusRingWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-ring-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private const int MinThickness = 4;
    private const double MinContrast = 3;

    private static bool IsYellow(byte r, byte g, byte b) => r >= 250 && g >= 205 && g <= 219 && b <= 16;
    private static bool IsGreen(byte r, byte g, byte b) => r >= 55 && r <= 70 && g >= 218 && g <= 230 && b >= 115 && b <= 130;
    private static bool IsWhite(byte r, byte g, byte b) => r >= 250 && g >= 250 && b >= 250;

    [XvfbFact]
    public void The_ring_is_at_least_four_pixels_thick_and_stands_out_on_every_background()
    {
        // One scene for each background: meadow, map, sea, candy, sky, space.
        string[] scenes = ["MainMenu", "LevelMap", "Level11", "Level30", "Level7", "Awards"];
        // Each scene in a window of its own, so the focus of one never shows in the next one's first picture.
        var log = Path.Combine(_dir, "game.err");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var shell = new StringBuilder();
        void Play(string scene, string name, string keys)
        {
            var commands = Path.Combine(_dir, name + ".txt");
            File.WriteAllText(commands, $"wait 4\nscreenshot {Shot(name, "before")}\n{keys}wait 0.3\nscreenshot {Shot(name, "focus")}\nquit\n");
            shell.AppendLine($"dotnet '{program}' --scene {scene} --prefs '{Path.Combine(_dir, "p.json")}' --script '{commands}' 2>> '{log}'");
        }
        foreach (var scene in scenes) Play(scene, scene, "key right\n");
        // A tile of the ranking picked up: a white frame round it, a green one round the place it would go.
        Play("Level11", "carry", "key right\nkey enter\n");
        var result = ProgramRun.Shell(shell.ToString(), wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" });
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;

        var rings = scenes.Select(s => (s, "focus", (Func<byte, byte, byte, bool>)IsYellow))
            .Append(("carry", "place", IsGreen)).Append(("carry", "piece", IsWhite));
        foreach (var (scene, what, colour) in rings)
        {
            Assert.True(File.Exists(Shot(scene, "focus")), $"no screenshot of {scene}: {result.Output} {errors}");
            var (thickness, contrast) = Measure(PngPixels.Read(Shot(scene, "before")), PngPixels.Read(Shot(scene, "focus")), colour, $"{scene} {what}");
            output.WriteLine($"{scene} {what}: {thickness} px, contrast {contrast:0.0}");
            Assert.True(thickness >= MinThickness, $"the {what} ring on {scene} is {thickness} px thick");
            Assert.True(contrast >= MinContrast, $"the {what} ring on {scene} stands out by only {contrast:0.0} to 1");
        }
    }

    private string Shot(string scene, string when) => Path.Combine(_dir, $"{scene}-{when}.png");

    /// <summary>
    /// The ring's pixels are those of its colour that were not so before. Along the rows through the middle of
    /// them, the first run of them from the left is the ring's left side: its length is the thickness. What lay
    /// just outside, before the ring came, is the background it must stand out from, by its own colour or its
    /// dark edge: the smallest such contrast over the rows.
    /// </summary>
    private static (int Thickness, double Contrast) Measure(PngPixels.Picture before, PngPixels.Picture after, Func<byte, byte, byte, bool> colour, string what)
    {
        int w = after.Width, h = after.Height;
        bool Candidate(int x, int y)
        {
            int i = (y * w + x) * 4;
            var a = after.Rgba;
            if (!colour(a[i], a[i + 1], a[i + 2])) return false;
            var b = before.Rgba;
            return Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60;
        }
        // The ring is the largest joined patch of such pixels: a swaying yellow flower is a small one.
        var ring = LargestPatch(w, h, Candidate);
        bool Ring(int x, int y) => ring[y * w + x];
        int top = h, bottom = -1, left = w;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Ring(x, y)) { top = Math.Min(top, y); bottom = Math.Max(bottom, y); left = Math.Min(left, x); }
        Assert.True(bottom >= 0, $"no {what} ring was drawn");
        var runs = new List<int>();
        double contrast = double.MaxValue;
        for (int y = top + (bottom - top) / 3; y <= top + 2 * (bottom - top) / 3; y++)
        {
            int x0 = left;
            while (x0 < w && !Ring(x0, y)) x0++;
            if (x0 == w) continue;
            int x1 = x0;
            while (x1 < w && Ring(x1, y)) x1++;
            runs.Add(x1 - x0);
            int outside = Math.Max(0, x0 - (int)Math.Ceiling(FocusRing.Thickness * 2f / 3f) - 2);
            var background = Luminance(before, outside, y);
            double darkest = double.MaxValue;
            for (int x = outside; x < x0; x++) darkest = Math.Min(darkest, Luminance(after, x, y));
            contrast = Math.Min(contrast, Math.Max(Ratio(Luminance(after, x0 + (x1 - x0) / 2, y), background), Ratio(darkest, background)));
        }
        Assert.NotEmpty(runs);
        runs.Sort();
        return (runs[runs.Count / 2], contrast);
    }

    private static bool[] LargestPatch(int w, int h, Func<int, int, bool> candidate)
    {
        var seen = new bool[w * h];
        var best = new List<int>();
        var queue = new Queue<int>();
        for (int start = 0; start < w * h; start++)
        {
            if (seen[start] || !candidate(start % w, start / w)) continue;
            var patch = new List<int>();
            seen[start] = true;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int p = queue.Dequeue();
                patch.Add(p);
                int x = p % w, y = p / w;
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h || seen[ny * w + nx] || !candidate(nx, ny)) continue;
                    seen[ny * w + nx] = true;
                    queue.Enqueue(ny * w + nx);
                }
            }
            if (patch.Count > best.Count) best = patch;
        }
        var mask = new bool[w * h];
        foreach (int p in best) mask[p] = true;
        return mask;
    }

    /// <summary>Relative luminance of a pixel, from its sRGB channels.</summary>
    private static double Luminance(PngPixels.Picture p, int x, int y)
    {
        int i = (y * p.Width + x) * 4;
        static double Linear(byte c) => c / 255.0 <= 0.04045 ? c / 255.0 / 12.92 : Math.Pow((c / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(p.Rgba[i]) + 0.7152 * Linear(p.Rgba[i + 1]) + 0.0722 * Linear(p.Rgba[i + 2]);
    }

    private static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
