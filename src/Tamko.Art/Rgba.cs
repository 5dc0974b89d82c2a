/*
 * Holds a colour as four floats and derives other colours from it. Hex turns text into channels,
 * while Lighter and Darker both go through Lerp, so the mixing arithmetic lives in one place.
 * Nothing here clamps channels or amounts to 0..1.
 */
using System.Globalization;

namespace Tamko.Art;

/// <summary>A straight (not premultiplied) colour with channels in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0f, 0f, 0f, 0f);
    public static readonly Rgba White = new(1f, 1f, 1f);
    public static readonly Rgba Black = new(0f, 0f, 0f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) ||
            !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        }

        // Six digits get an opaque alpha byte appended, so both forms share the unpacking below:
        // FF8000 becomes FF8000FF, giving R 1, G 128/255 and A 1.
        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return new Rgba(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixes towards white; amount 0 keeps the colour, 1 gives white.</summary>
    public Rgba Lighter(float amount) => Lerp(this, White with { A = A }, amount);

    /// <summary>Mixes towards black; amount 0 keeps the colour, 1 gives black.</summary>
    public Rgba Darker(float amount) => Lerp(this, Black with { A = A }, amount);

    /// <summary>
    /// Mixes the straight channels, alpha included; t outside 0..1 extrapolates instead of stopping
    /// at a or b.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);
}
