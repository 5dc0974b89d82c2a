/*
 * Treats an image as a flat byte array, four bytes per pixel and row after row, with alpha last.
 * Blend writes into its target in place, and the caller must keep the source within the target's
 * bounds.
 */
using Tamko.Art;

namespace Tamko.Tools.ArtSheet;

/// <summary>Pixel helpers for the contact sheet: a checkerboard backdrop and premultiplied "over" blending.</summary>
internal static class SheetCanvas
{
    public static RgbaImage Checker(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Squares are 16 pixels wide: pixel (20, 5) falls in column 1, row 0, an odd sum,
                // so it gets 230.
                var v = (byte)(((x / 16) + (y / 16)) % 2 == 0 ? 200 : 230);
                var o = (y * width + x) * 4;
                image.Pixels[o] = image.Pixels[o + 1] = image.Pixels[o + 2] = v;
                image.Pixels[o + 3] = 255;
            }
        }

        return image;
    }

    public static RgbaImage OnChecker(RgbaImage image)
    {
        var result = Checker(image.Width, image.Height);
        Blend(result, image, 0, 0);
        return result;
    }

    public static void Blend(RgbaImage target, RgbaImage source, int left, int top)
    {
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var s = (y * source.Width + x) * 4;
                var d = ((top + y) * target.Width + left + x) * 4;
                var keep = 255 - source.Pixels[s + 3];
                for (var c = 0; c < 4; c++)
                {
                    // Adding 127 rounds the division to nearest: source 100 with alpha 128 over
                    // 200 gives 100 + 25527 / 255 = 200. Alpha takes the same path, so an opaque
                    // target stays at 255.
                    target.Pixels[d + c] = (byte)(source.Pixels[s + c] + (target.Pixels[d + c] * keep + 127) / 255);
                }
            }
        }
    }
}
