using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// A font size made off the drawing thread (<see cref="FontLibrary.Make"/>): its letters, and the image that
/// becomes its texture on the drawing thread. A font raylib could not read has no letters; one whose file could
/// not be read at all is <see cref="Failed"/>.
/// </summary>
public readonly record struct MadeFont(string File, int Size, Font Font, Image Atlas)
{
    public bool Failed { get; init; }

    /// <summary>
    /// The rows of the image the letters reach (with the space around them): raylib's image is a power of two
    /// high, often half of it empty. A texture only this high draws the same letters (they are found by their
    /// places in pixels) and costs less to make: with a software renderer a texture's memory, more than its
    /// pixels, is what takes the time (some 6 ms for a 2048 x 2048 one).
    /// </summary>
    public int RowsUsed { get; init; }

    /// <summary>The bytes of one row of the image.</summary>
    public long RowBytes { get; init; }
}

