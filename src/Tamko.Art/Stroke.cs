namespace Tamko.Art;

/// <summary>
/// An outline drawn centred on a path, with round joins and round caps. <see cref="Dash"/> and
/// <see cref="Gap"/> (both in shape units, 0 = solid) cut it into dashes.
/// </summary>
public sealed record Stroke(float Width, Paint Paint, float Dash = 0f, float Gap = 0f);
