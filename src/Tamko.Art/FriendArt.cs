/*
 * Draws a set of standing animals from one shared body, plus the tray they hold. Looks describes
 * each animal as data, and Entries wraps each Look in a picture that Fit scales from the design
 * box before Friend paints it. Friend works from back to front, with the order deciding what hides
 * what: shadow, Behind, limbs, body, ears, head, Face, then eyes, cheeks and shine. Tray skips the
 * design box and computes its measures from the size it is given.
 */
using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// Friendly characters who share and hold things: standing animals with big heads and two paws held out at
/// their sides, so a tray in front of their tummy looks carried. Designed in a 100 x 130 box; the tray is its
/// own picture.
/// </summary>
internal static class FriendArt
{
    /// <summary>
    /// The coordinates in Friend and its helpers are in this box. The entries' 200 x 260 has the
    /// same proportions, at two picture units to one design unit.
    /// </summary>
    private const float DesignWidth = 100;
    private const float DesignHeight = 130;

    /// <summary>
    /// None has no case in DrawEars and so draws nothing; a new member without a case there would
    /// do the same.
    /// </summary>
    private enum Ears { Round, Long, Pointy, Floppy, None }

    private sealed record Look(string Name, Rgba Fur, Rgba Belly, Rgba Rim, Ears Ears)
    {
        /// <summary>Paws, arms and feet; the fur colour unless the animal has darker limbs.</summary>
        public Rgba? Limbs { get; init; }

        /// <summary>
        /// Runs before the limbs, body and head, which cover its middle.
        /// </summary>
        public Action<Picture>? Behind { get; init; }
        /// <summary>
        /// Runs over the finished head but before the eyes, cheeks and shine, so it can put patches
        /// under the eyes. A null leaves the head with just those.
        /// </summary>
        public Action<Picture>? Face { get; init; }
        /// <summary>
        /// Swaps the round head for one with two bumps and moves the eyes up onto them.
        /// </summary>
        public bool EyesOnTop { get; init; }
    }

    /// <summary>
    /// Muzzle runs here and returns the action to draw later, while the other faces are passed as
    /// methods. The bear's and the lion's muzzle colours repeat their belly colours, so change them
    /// in pairs.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("friend.bear", Rgba.Hex("#B9773F"), Rgba.Hex("#F4D3A8"), Rgba.Hex("#5E3413"), Ears.Round) { Face = Muzzle(Rgba.Hex("#F4D3A8")) },
        new("friend.bunny", Rgba.Hex("#F4F1FA"), Rgba.Hex("#FFD6E4"), Rgba.Hex("#8A7AA6"), Ears.Long) { Face = BunnyFace },
        new("friend.frog", Rgba.Hex("#63CF4A"), Rgba.Hex("#D9F7A8"), Rgba.Hex("#2B6E1E"), Ears.None) { EyesOnTop = true, Face = FrogFace },
        new("friend.panda", Rgba.Hex("#FBFBFF"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#3A3A4A"), Ears.Round) { Limbs = Rgba.Hex("#3C3C4E"), Face = PandaFace },
        new("friend.pig", Rgba.Hex("#FFB1C6"), Rgba.Hex("#FFD9E3"), Rgba.Hex("#B0506E"), Ears.Floppy) { Face = PigFace },
        new("friend.lion", Rgba.Hex("#FFC54A"), Rgba.Hex("#FFEBB8"), Rgba.Hex("#9A5A00"), Ears.Round) { Behind = Mane, Face = Muzzle(Rgba.Hex("#FFEBB8")) },
        new("friend.penguin", Rgba.Hex("#37447A"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#1A2148"), Ears.None) { Face = PenguinFace },
        new("friend.fox", Rgba.Hex("#FF8A2A"), Rgba.Hex("#FFF1E0"), Rgba.Hex("#8E3A00"), Ears.Pointy) { Face = FoxFace },
    ];

    public static IEnumerable<ArtEntry> Entries => Looks
        .Select(look => new ArtEntry(look.Name, 200, 260, (w, h) => new Picture().Fit(0, 0, w, h, DesignWidth, DesignHeight, p => Friend(p, look))))
        .Append(new ArtEntry("tray", 480, 150, Tray));

    private static void Friend(Picture p, Look look)
    {
        var limbs = look.Limbs ?? look.Fur;
        // One gradient, placed in box coordinates, serves body, ears and head, so the shading runs
        // on from one to the next. Its light centre is up and to the left.
        var furFill = new RadialGradient(V(40, 40), 95, look.Fur.Lighter(0.3f), look.Fur.Darker(0.14f));
        var limbFill = new RadialGradient(V(40, 80), 70, limbs.Lighter(0.25f), limbs.Darker(0.15f));
        GroundShadow(p, 50, 126, 32, 4);
        look.Behind?.Invoke(p);

        // Feet, arms and paws, one outline around them all.
        var limbsPath = Union(
            VectorPath.Ellipse(36, 121, 11, 6),
            VectorPath.Ellipse(64, 121, 11, 6),
            VectorPath.Ellipse(21, 94, 6.5f, 13).Transformed(Matrix3x2.CreateRotation(0.5f, new Vector2(21, 94))),
            VectorPath.Ellipse(79, 94, 6.5f, 13).Transformed(Matrix3x2.CreateRotation(-0.5f, new Vector2(79, 94))),
            VectorPath.Circle(14, 104, 7.5f),
            VectorPath.Circle(86, 104, 7.5f));
        // Limbs go before the body so that it hides the arms' inner ends and the tops of the feet:
        // the body spans x 23 to 77 and reaches down to y 124, while the feet start at y 115.
        Blob(p, limbsPath, limbFill, 3, look.Rim);
        Blob(p, VectorPath.Ellipse(50, 100, 27, 24), furFill, 3.5f, look.Rim);
        p.Fill(VectorPath.Ellipse(50, 104, 16, 15), look.Belly);

        // Ears come before the head, which hides their roots. A round ear's centre is about 34
        // from the head's centre, so with radii of 11 and 29 some 6 units of it are tucked behind.
        DrawEars(p, look, furFill);
        if (look.EyesOnTop)
        {
            // The union gives skull and bumps one outline; drawn singly, each would show its rim
            // across the others.
            Blob(p, Union(VectorPath.Ellipse(50, 56, 31, 25), VectorPath.Circle(34, 34, 13), VectorPath.Circle(66, 34, 13)), furFill, 3.5f, look.Rim);
        }
        else
        {
            Blob(p, VectorPath.Circle(50, 52, 29), furFill, 3.5f, look.Rim);
        }

        look.Face?.Invoke(p);
        float eyeY = look.EyesOnTop ? 33 : 50;
        // On the bumps the eyes sit at (34, 33) and (66, 33), a unit above the bumps' centres at y
        // 34, so the two sets of numbers must move together.
        Eye(p, look.EyesOnTop ? 34 : 39, eyeY, 4.8f, 0.1f, 0.15f);
        Eye(p, look.EyesOnTop ? 66 : 61, eyeY, 4.8f, 0.1f, 0.15f);
        Blush(p, 29, 63, 4.8f);
        Blush(p, 71, 63, 4.8f);
        Shine(p, 38, 32, 9, 4, -0.35f, 0.45f);
    }

    private static void DrawEars(Picture p, Look look, Paint furFill)
    {
        var inner = Rgba.Hex("#FF9BB5");
        switch (look.Ears)
        {
            case Ears.Round:
                var earColour = look.Limbs ?? look.Fur;
                // Darker limbs also mean ears in that flat colour, without the belly-coloured
                // inside drawn below; this is the panda's case.
                var earFill = look.Limbs == null ? furFill : earColour;
                Blob(p, Union(VectorPath.Circle(26, 28, 11), VectorPath.Circle(74, 28, 11)), earFill, 3.5f, look.Rim);
                if (look.Limbs == null)
                {
                    p.Fill(VectorPath.Circle(26, 28, 5.5f), look.Belly);
                    p.Fill(VectorPath.Circle(74, 28, 5.5f), look.Belly);
                }

                break;
            case Ears.Long:
                foreach (var (x, a) in new[] { (38f, -0.12f), (62f, 0.12f) })
                {
                    // The pivot at y 34 lies behind the head, so the tilt of about 7 degrees moves
                    // the tips and keeps the roots hidden. The inner ear is drawn within the same
                    // turn to stay in place.
                    Rotated(p, a, x, 34, g =>
                    {
                        Blob(g, VectorPath.Ellipse(x, 23.5f, 9, 18.5f), furFill, 3.5f, look.Rim);
                        g.Fill(VectorPath.Ellipse(x, 24.5f, 4.5f, 13f), inner);
                    });
                }

                break;
            case Ears.Pointy:
                // The right ear mirrors the left by 100 - x, as 22 becomes 78 and 46 becomes 54;
                // change the points in pairs.
                Blob(p, Union(
                    VectorPath.RoundedPolygon([V(22, 42), V(20, 8), V(46, 28)], 0.25f),
                    VectorPath.RoundedPolygon([V(78, 42), V(80, 8), V(54, 28)], 0.25f)), furFill, 3.5f, look.Rim);
                p.Fill(VectorPath.RoundedPolygon([V(26, 34), V(25, 16), V(39, 27)], 0.3f), Rgba.Hex("#5A2A10"));
                p.Fill(VectorPath.RoundedPolygon([V(74, 34), V(75, 16), V(61, 27)], 0.3f), Rgba.Hex("#5A2A10"));
                break;
            case Ears.Floppy:
                foreach (var (x, a) in new[] { (27f, -0.75f), (73f, 0.75f) })
                {
                    Rotated(p, a, x, 28, g =>
                    {
                        // An upright triangle here; the turn of 0.75 radians, about 43 degrees, is
                        // what lays it to the side.
                        Blob(g, VectorPath.RoundedPolygon([V(x - 11, 34), V(x, 12), V(x + 11, 34)], 0.35f), furFill, 3.5f, look.Rim);
                        g.Fill(VectorPath.RoundedPolygon([V(x - 6, 31), V(x, 19), V(x + 6, 31)], 0.35f), inner.Darker(0.05f));
                    });
                }

                break;
        }
    }

    private static Action<Picture> Muzzle(Rgba light) => p =>
    {
        p.Fill(VectorPath.Ellipse(50, 63, 12, 9), light);
        Nose(p, 50, 59.5f, Ink);
        Mouth(p, 63);
    };

    private static void Nose(Picture p, float x, float y, Rgba colour)
    {
        p.Fill(VectorPath.Ellipse(x, y, 4.6f, 3.3f), colour);
        p.Fill(VectorPath.Ellipse(x - 1.4f, y - 1.2f, 1.6f, 1), Rgba.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// The smile's control point is at y + 6.5 but the curve goes half way there, so its lowest
    /// point is y + 3.75, or 66.75 for a y of 63.
    /// </summary>
    private static void Mouth(Picture p, float y) =>
        p.Outline(new VectorPath().MoveTo(50, y - 0.5f).LineTo(50, y + 1.5f).MoveTo(44.5f, y + 1).QuadTo(50, y + 6.5f, 55.5f, y + 1), new Stroke(2, Ink));

    private static void BunnyFace(Picture p)
    {
        Nose(p, 50, 59, Rgba.Hex("#FF6F91"));
        Mouth(p, 62);
        // Covers the bottom of the smile, which reaches 62 + 3.75 = 65.75, so the teeth must come
        // after the mouth.
        p.Draw(VectorPath.RoundedRect(47, 65, 6, 5.5f, 1.5f), Rgba.White, 1.2f, Rgba.Hex("#8A7AA6"));
    }

    private static void FrogFace(Picture p)
    {
        Smile(p, 36, 64, 58, 6, 2.6f);
        p.Fill(VectorPath.Circle(45, 48, 1.4f), Rgba.Hex("#2B6E1E"));
        p.Fill(VectorPath.Circle(55, 48, 1.4f), Rgba.Hex("#2B6E1E"));
    }

    private static void PandaFace(Picture p)
    {
        var patch = Rgba.Hex("#3C3C4E");
        // The patches surround the eyes that Friend adds afterwards at (39, 50) and (61, 50).
        // Their colour repeats the panda's Limbs.
        Rotated(p, 0.5f, 38, 51, g => g.Fill(VectorPath.Ellipse(38, 51, 7.5f, 9.5f), patch));
        Rotated(p, -0.5f, 62, 51, g => g.Fill(VectorPath.Ellipse(62, 51, 7.5f, 9.5f), patch));
        Nose(p, 50, 60, Ink);
        Mouth(p, 63);
    }

    private static void PigFace(Picture p)
    {
        var snout = Rgba.Hex("#FF8FAE");
        // The gradient runs from 55 to 69, the snout's top and foot (62 less and plus 7).
        p.Draw(VectorPath.Ellipse(50, 62, 10, 7), Soft(55, 69, snout), 2, Rgba.Hex("#B0506E"));
        p.Fill(VectorPath.Ellipse(46.5f, 62, 1.8f, 2.6f), Rgba.Hex("#8A2E4C"));
        p.Fill(VectorPath.Ellipse(53.5f, 62, 1.8f, 2.6f), Rgba.Hex("#8A2E4C"));
        Smile(p, 45, 55, 71, 1.6f, 1.8f);
    }

    private static void PenguinFace(Picture p)
    {
        var face = new VectorPath()
            .MoveTo(50, 44)
            .CubicTo(44, 34, 26, 36, 27, 52)
            .CubicTo(28, 68, 40, 76, 50, 76)
            .CubicTo(60, 76, 72, 68, 73, 52)
            .CubicTo(74, 36, 56, 34, 50, 44)
            .Close();
        p.Fill(face, Rgba.White);
        var beak = Rgba.Hex("#FFA31A");
        p.Draw(VectorPath.RoundedPolygon([V(43, 58), V(57, 58), V(50, 66)], 0.3f), Soft(58, 66, beak), 1.8f, Edge(beak));
        // Orange feet over the dark ones.
        foreach (var x in new[] { 36f, 64f })
        {
            // Face runs after the limbs, so these can cover the feet drawn there. They share the
            // centres (36, 121) and (64, 121) and are a unit smaller each way.
            p.Draw(VectorPath.Ellipse(x, 121, 10, 5), beak, 2, Edge(beak));
        }
    }

    private static void FoxFace(Picture p)
    {
        var white = Rgba.Hex("#FFF1E0");
        // Nothing clips this patch to the head. At y 62 it reaches x 24 and 76, where the head's
        // edge is at about 23 and 77, so a wider one would spill over the rim.
        p.Fill(new VectorPath().MoveTo(50, 56).CubicTo(40, 54, 26, 56, 24, 62).CubicTo(30, 74, 42, 78, 50, 78).CubicTo(58, 78, 70, 74, 76, 62).CubicTo(74, 56, 60, 54, 50, 56).Close(), white);
        Nose(p, 50, 61, Ink);
        Mouth(p, 64);
    }

    private static void Mane(Picture p)
    {
        var mane = Rgba.Hex("#F07A1A");
        // The dips between the 14 points lie 37 from the centre against the head's radius of 29,
        // so a ring of mane shows all round.
        Blob(p, VectorPath.Star(50, 53, 45, 37, 14, 0.9f), new RadialGradient(V(50, 53), 46, mane.Lighter(0.35f), mane), 3.5f, Rgba.Hex("#8A4208"));
    }

    /// <summary>A wooden tray, drawn for its size so that a long one keeps round ends and even rims.</summary>
    private static Picture Tray(float w, float h)
    {
        var p = new Picture();
        var wood = Rgba.Hex("#E9A55A");
        var rim = Rgba.Hex("#8A4E1C");
        var s = Math.Min(w, h);
        var line = Math.Clamp(s * 0.035f, 2f, 8f);
        var edge = s * 0.1f;
        var shadow = s * 0.05f;
        GroundShadow(p, w / 2, h - shadow, w * 0.45f, shadow, 0.2f);
        // The height leaves out the shadow's strip: at 150 high the wood ends at 137.25, and the
        // shadow, centred at 142.5 with a half height of 7.5, ends at the picture's bottom.
        p.Draw(VectorPath.RoundedRect(line, line, w - 2 * line, h - 2 * line - shadow, s * 0.3f), LinearGradient.Vertical(0, h, wood.Lighter(0.2f), wood.Darker(0.15f)), line, rim);
        p.Draw(VectorPath.RoundedRect(line + edge, line + edge, w - 2 * (line + edge), h - 2 * (line + edge) - shadow, s * 0.2f),
            LinearGradient.Vertical(edge, h - edge, Rgba.Hex("#FFF4DF"), Rgba.Hex("#FBE2B6")), line * 0.7f, wood.Darker(0.25f));
        // Lies midway across the wooden rim: at 150 high the rim runs from 5.25 to 20.25 and the
        // shine is centred at 12.75.
        Shine(p, w * 0.3f, line + edge * 0.5f, w * 0.18f, edge * 0.25f, 0, 0.55f);
        return p;
    }
}
