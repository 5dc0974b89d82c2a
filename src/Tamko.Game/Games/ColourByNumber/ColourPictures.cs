/*
 * Holds the picture data that ColourLevel turns into scenes. Each picture lists its paints, its
 * ready-painted parts and its regions, written through the short helpers C and R; a region names
 * its paint by its place in the list, counted from 1. ColourLevel finds a picture through Named,
 * which compares names exactly, capitals included, and throws when none matches.
 */
using System.Numerics;
using Tamko.Game.Scenes;
using Tamko.Platform.Rendering;

namespace Tamko.Game.Games.ColourByNumber;

/// <summary>
/// The colour-by-number pictures, laid out in a picture of <see cref="Width"/> x <see cref="Height"/> pixels.
/// Each palette mixes light, middle and dark paints, so two paints never differ by their hue alone. Every region
/// is at least 105 pixels across, and its number lies where no later region covers it.
/// </summary>
public static class ColourPictures
{
    /// <summary>
    /// ColourLevel sizes its picture area from these two, while the coordinates below are plain
    /// numbers, so a change here does not rescale the pictures.
    /// </summary>
    public const float Width = 1200;
    public const float Height = 780;

    private static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stay above the
    /// pictures that use them.
    /// </summary>
    private static readonly Color Yellow = C("#FFE14D");
    private static readonly Color Red = C("#DA2C38");
    private static readonly Color Navy = C("#1F3A93");
    private static readonly Color Green = C("#34A853");
    private static readonly Color Brown = C("#7A4A24");
    private static readonly Color Sky = C("#7CCBFF");
    private static readonly Color Orange = C("#FF8C1A");
    private static readonly Color Pink = C("#FFB3DA");
    private static readonly Color Purple = C("#7B2FBF");

    /// <summary>
    /// x and y are the middle of the shape, not its corner: the house's hill at (600, 75), 1200 x
    /// 150, covers the bottom strip from 0 to 150. A label position counts only when both its parts
    /// are given; otherwise the number sits at the middle.
    /// </summary>
    private static PaintRegion R(string shape, float x, float y, float w, float h, int colour, float? labelX = null, float? labelY = null, string? detail = null)
        => new("paint." + shape, new Area(x, y, w, h), colour, labelX is float lx && labelY is float ly ? new Vector2(lx, ly) : null, detail);

    /// <summary>
    /// The wall's middle (520, 300) lies under the door, which reaches up to 320, so its label is
    /// raised to 420. The door and windows must stay after the wall to be seen and tapped.
    /// </summary>
    public static readonly ColourPicture House = new("house",
        [Yellow, Red, Navy, Green, Brown, Sky],
        [],
        [
            R("hill", 600, 75, 1200, 150, 4, 160, 50),
            R("ellipse", 1080, 660, 190, 190, 1, detail: "face.smile"),
            R("rect", 520, 300, 520, 330, 1, 520, 420),
            R("triangle", 520, 580, 640, 240, 2, 520, 540),
            R("cloud", 200, 690, 260, 140, 6),
            R("rect", 700, 615, 110, 150, 5, 700, 625),
            R("rect", 520, 225, 140, 190, 3),
            R("rect", 375, 330, 130, 120, 6),
            R("rect", 665, 330, 130, 120, 6),
            R("rect", 1010, 210, 110, 170, 5, 1010, 190),
            R("ellipse", 1010, 400, 280, 260, 4),
        ]);

    /// <summary>
    /// The mast is a fixed part and takes no number. The hull's label stays between the two
    /// portholes, which lie to either side of it.
    /// </summary>
    public static readonly ColourPicture Boat = new("boat",
        [Navy, Red, Sky, Purple, Orange, Yellow],
        [new PaintedPart("paint.rect", new Area(680, 560, 24, 420), Brown)],
        [
            R("sea", 600, 115, 1200, 230, 1, 200, 80),
            R("fish", 1000, 95, 240, 130, 5, 980, 95, detail: "face.eye"),
            R("hull", 620, 270, 660, 170, 2, 620, 250),
            R("ellipse", 470, 280, 105, 105, 6),
            R("ellipse", 770, 280, 105, 105, 6),
            R("sail.left", 520, 555, 300, 380, 5, 590, 460),
            R("sail.right", 800, 535, 220, 340, 4, 745, 450),
            R("ellipse", 150, 650, 190, 190, 6, detail: "face.smile"),
            R("cloud", 1000, 660, 300, 150, 3, 1010, 655),
        ]);

    /// <summary>
    /// The wings mirror each other about x = 600, so each left and right pair of x values, labels
    /// included, adds up to 1200. The wing spots cover the wing middles, hence the labels moved
    /// outwards.
    /// </summary>
    public static readonly ColourPicture Butterfly = new("butterfly",
        [Green, Orange, Purple, Pink, Yellow],
        [],
        [
            R("hill", 600, 60, 1200, 120, 1, 150, 40),
            R("ellipse", 1080, 670, 170, 170, 5, detail: "face.smile"),
            R("ellipse", 410, 510, 380, 300, 4, 290, 470),
            R("ellipse", 790, 510, 380, 300, 4, 910, 470),
            R("ellipse", 440, 275, 300, 230, 2, 350, 300),
            R("ellipse", 760, 275, 300, 230, 2, 850, 300),
            R("ellipse", 390, 530, 120, 120, 5),
            R("ellipse", 810, 530, 120, 120, 5),
            R("ellipse", 430, 260, 105, 105, 3),
            R("ellipse", 770, 260, 105, 105, 3),
            R("ellipse", 600, 400, 120, 420, 3),
            R("ellipse", 600, 665, 150, 150, 4, detail: "face.smile"),
        ]);

    /// <summary>
    /// The round window covers the body's middle, so the body's label drops to 265, below the
    /// window's lower edge at 375. The fins mirror each other about the body's centre line, x =
    /// 560.
    /// </summary>
    public static readonly ColourPicture Rocket = new("rocket",
        [Sky, Red, Navy, Orange, Yellow],
        [],
        [
            R("ellipse", 1010, 190, 260, 260, 3),
            R("star", 180, 640, 160, 160, 5),
            R("star", 230, 300, 140, 140, 5),
            R("star", 980, 620, 150, 150, 5),
            R("flame", 560, 115, 170, 170, 4, 560, 130),
            R("rect", 560, 380, 240, 360, 1, 560, 265),
            R("triangle", 560, 650, 240, 190, 2, 560, 615),
            R("ellipse", 560, 440, 130, 130, 5),
            R("fin.left", 385, 260, 130, 200, 2, 395, 235),
            R("fin.right", 735, 260, 130, 200, 2, 725, 235),
        ]);

    /// <summary>
    /// Must stay below the four pictures: set any earlier, the list would hold nulls. A new picture
    /// can be found by Named only once it is listed here.
    /// </summary>
    public static IReadOnlyList<ColourPicture> All { get; } = [House, Boat, Butterfly, Rocket];

    /// <summary>The picture of that name; an unknown name is a clear error.</summary>
    public static ColourPicture Named(string name)
        => All.FirstOrDefault(p => p.Name == name) ?? throw new ArgumentException($"there is no colour-by-number picture \"{name}\"", nameof(name));
}
