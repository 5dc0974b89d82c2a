using Tamko.Art;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class ArtTexturesTests
{
    private static ArtRequest Size(int width) => new("star", width, width, (0f, 0f, 1f, 1f), width, width, ArtLook.Normal);

    /// <summary>
    /// Pictures queued by a scene before a change of scene, then by the next scene after room is made: the bytes
    /// the latter allocated.
    /// </summary>
    private static long QueueAfterRoom(ArtRequest[] requests, int before, RgbaImage image)
    {
        var art = new ArtTextures();
        for (int i = 0; i < before; i++) art.Queue(requests[i], image);
        art.MakeRoom();
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = before; i < requests.Length; i++) art.Queue(requests[i], image);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.All(requests, r => Assert.True(art.IsQueued(r)));
        return allocated;
    }

    [Fact]
    public void With_room_made_at_a_new_scene_the_pictures_it_brings_are_queued_without_allocating()
    {
        var image = new RgbaImage(4, 4);
        var requests = Enumerable.Range(1, 40 + ArtTextures.RoomAhead).Select(Size).ToArray();
        // The least of a few rounds: the runtime's own one-off work (compiling a method again, faster, while the
        // test runs) may fall on one of them.
        long least = Enumerable.Range(0, 3).Min(_ => QueueAfterRoom(requests, 40, image));
        Assert.Equal(0, least);
    }
}
