using Tamko.Platform.Core;

namespace Tamko.Game.Family;

/// <summary>The start screen's choice of who is playing: a tap on a child's card makes them the one who plays.</summary>
public sealed class WhoIsPlaying : Behaviour
{
    /// <summary>The child at <paramref name="index"/> of the book plays from now on.</summary>
    public void Choose(int index)
    {
        var book = World.Profiles;
        if (book == null || index < 0 || index >= book.Profiles.Count) return;
        ChildSwitch.Choose(World, book.Profiles[index]);
    }
}
