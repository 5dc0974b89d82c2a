namespace Tamko.SoundKit;

/// <summary>White noise from a seeded generator, so every render of a sound is identical.</summary>
public sealed class Noise(int seed)
{
    private readonly Random _random = new(seed);

    public float Next() => (float)(_random.NextDouble() * 2.0 - 1.0);
}
