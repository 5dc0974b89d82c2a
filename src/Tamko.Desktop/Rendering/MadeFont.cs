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
}

