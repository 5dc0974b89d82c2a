using System.Numerics;
using Tamko.Art;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// Where colour tells things apart, something else does too. Each scene's pieces that a child must tell apart
/// are drawn from their art (tinted as the scene tints them) and seen as a child with protanopia or deuteranopia
/// sees them (the simulation of Machado, Oliveira and Fernandes, 2009, at full severity, in linear light). Two
/// such pieces must still differ in brightness by a contrast ratio of 1.5 or more, or carry different words, a
/// different outline, or a different mark.
/// </summary>
[Collection("Game statics")]
public sealed class ColourCueTests
{
    private const double MinContrast = 1.5;

    /// <summary>Outlines this much alike (shared over combined area) count as one shape.</summary>
    private const double SameShape = 0.85;

    private const int Size = 64;

    private static readonly Dictionary<string, float[,]> Sight = new()
    {
        ["protanopia"] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        ["deuteranopia"] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
    };

    /// <summary>A scene and the pairs in it a child must tell apart.</summary>
    public static TheoryData<string, string> Scenes()
    {
        var data = new TheoryData<string, string>();
        foreach (var n in LevelTable.Levels.OfType<Tamko.Game.Games.ColourByNumber.ColourLevel>().Select(l => l.Number))
            data.Add(GameScenes.LevelScene(n), "paints");
        foreach (var n in LevelTable.Levels.OfType<Tamko.Game.Games.Colouring.PickLevel>().Select(l => l.Number))
            data.Add(GameScenes.LevelScene(n), "red");
        foreach (var n in LevelTable.Levels.OfType<Tamko.Game.Games.Patterns.PatternLevel>().Select(l => l.Number))
            data.Add(GameScenes.LevelScene(n), "pattern");
        foreach (var n in LevelTable.Levels.OfType<Tamko.Game.Games.Ordering.RankingLevel>().Select(l => l.Number))
            data.Add(GameScenes.LevelScene(n), "tiles");
        data.Add(GameScenes.LevelMap, "stars");
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Pieces_told_apart_by_colour_differ_as_well_in_brightness_words_outline_or_mark(string scene, string pieces)
    {
        GameStatics.Reset();
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 2).Load(scene).Frames(3).Seconds(2);
        var pairs = Pairs(runner.World, pieces);
        Assert.NotEmpty(pairs);
        var problems = new List<string>();
        foreach (var (a, b) in pairs)
        {
            if (Words(a) != Words(b) && Words(a).Length > 0 && Words(b).Length > 0) continue;
            if (Marks(a) != Marks(b)) continue;
            if (Overlap(Art(a), Art(b)) < SameShape) continue;
            foreach (var (sight, matrix) in Sight)
            {
                double ratio = Ratio(Luminance(a, matrix), Luminance(b, matrix));
                if (ratio < MinContrast) problems.Add($"\"{a.Path}\" and \"{b.Path}\" differ by {ratio:0.00} to 1 in {sight}, with nothing else to tell them apart");
            }
        }
        GameStatics.Reset();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The pairs of a scene that a child must tell apart.</summary>
    private static List<(SceneObject, SceneObject)> Pairs(World world, string pieces)
    {
        var play = world.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<Image>()?.Sprite != null).ToList();
        List<SceneObject> Named(Func<SceneObject, bool> which) => play.Where(which).ToList();
        switch (pieces)
        {
            case "paints":
                return AllPairs(Named(o => o.Name.StartsWith("Paint ", StringComparison.Ordinal)));
            case "red":
                {
                    var paints = Named(o => o.Name.StartsWith("Paint ", StringComparison.Ordinal));
                    var red = paints.Single(p => p.Name == "Paint red");
                    return paints.Where(p => p != red).Select(p => (red, p)).ToList();
                }
            case "pattern":
                {
                    var question = world.Find("Questions")!.Children.Single(c => c.ActiveSelf);
                    var shapes = question.SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.Get<Image>()?.Sprite is { } s
                        && s.Art.StartsWith("shape.", StringComparison.Ordinal)).ToList();
                    return AllPairs(shapes).Where(p => p.Item1.Get<Image>()!.Sprite!.Art != p.Item2.Get<Image>()!.Sprite!.Art).ToList();
                }
            case "tiles":
                {
                    var question = world.Find("Questions")!.Children.Single(c => c.ActiveSelf);
                    return AllPairs(question.SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.Name.StartsWith("Tile ", StringComparison.Ordinal)
                        && o.Get<Image>() != null && FocusOnCanvas(o)).ToList());
                }
            default:
                {
                    // A level's stars: earned, still to earn, locked.
                    var level = world.Find("Level 1")!;
                    var kinds = new[] { "Yellow", "White", "Dark" }.Select(k => level.FindChild($"Star 1 {k}")!).ToList();
                    return AllPairs(kinds);
                }
        }
    }

    private static bool FocusOnCanvas(SceneObject o)
    {
        var c = Tamko.Platform.Input.FocusSystem.CentreOf(o);
        return c.X >= 0 && c.Y >= 0 && c.X <= ScreenInfo.CanvasWidth && c.Y <= ScreenInfo.CanvasHeight;
    }

    private static List<(SceneObject, SceneObject)> AllPairs(List<SceneObject> pieces)
    {
        var pairs = new List<(SceneObject, SceneObject)>();
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++) pairs.Add((pieces[i], pieces[j]));
        return pairs;
    }

    /// <summary>The words and numbers written on a piece.</summary>
    private static string Words(SceneObject piece)
        => string.Join(" ", piece.SelfAndDescendants().Where(o => o.ActiveInHierarchy).Select(o => o.Get<Label>()).OfType<Label>().Where(l => l.Enabled).Select(l => l.Text.Trim()));

    /// <summary>The pictures drawn on a piece, by art.</summary>
    private static string Marks(SceneObject piece)
        => string.Join(" ", piece.SelfAndDescendants().Where(o => o != piece && o.ActiveInHierarchy).Select(o => o.Get<Image>()?.Sprite?.Art).OfType<string>().Order());

    private static RgbaImage Art(SceneObject piece)
        => Rasterizer.Render(ArtKit.Draw(piece.Get<Image>()!.Sprite!.Art, Size, Size), Size, Size);

    /// <summary>How much of two outlines' combined area they share.</summary>
    private static double Overlap(RgbaImage a, RgbaImage b)
    {
        int both = 0, either = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool ina = a[x, y].A >= 128, inb = b[x, y].A >= 128;
                if (ina && inb) both++;
                if (ina || inb) either++;
            }
        return either == 0 ? 1 : both / (double)either;
    }

    /// <summary>The mean relative luminance of a piece as drawn (its art times its tint), seen through a matrix.</summary>
    private static double Luminance(SceneObject piece, float[,] m)
    {
        var image = Art(piece);
        var tint = piece.Get<Image>()!.Color;
        double sum = 0;
        int count = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = image[x, y];
                if (p.A < 128) continue;
                var rgb = new Vector3(Linear(p.R / 255f * tint.R), Linear(p.G / 255f * tint.G), Linear(p.B / 255f * tint.B));
                float r = Math.Clamp(m[0, 0] * rgb.X + m[0, 1] * rgb.Y + m[0, 2] * rgb.Z, 0, 1);
                float g = Math.Clamp(m[1, 0] * rgb.X + m[1, 1] * rgb.Y + m[1, 2] * rgb.Z, 0, 1);
                float b = Math.Clamp(m[2, 0] * rgb.X + m[2, 1] * rgb.Y + m[2, 2] * rgb.Z, 0, 1);
                sum += 0.2126 * r + 0.7152 * g + 0.0722 * b;
                count++;
            }
        return count == 0 ? 0 : sum / count;
    }

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
