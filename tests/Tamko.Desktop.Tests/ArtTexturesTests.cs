using Raylib_cs;
using Tamko.Art;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

/// <summary>The picture cache's memory, counted with stand-in textures: no GPU needed.</summary>
public sealed class ArtTexturesTests
{
    private readonly List<uint> _unloaded = new();
    private uint _made;

    /// <summary>
    /// Each stand-in texture claims a size of its own: with <paramref name="mebibytes"/>, the image's width is the
    /// MiB it takes; otherwise it is as large as the image.
    /// </summary>
    private ArtTextures Cache(bool mebibytes = true) => new(
        image => mebibytes ? new Texture2D { Id = ++_made, Width = 512 * image.Width, Height = 512 } : new Texture2D { Id = ++_made, Width = image.Width, Height = image.Height },
        t => _unloaded.Add(t.Id));

    private static ArtRequest Request(string art, int size = 8) => new(art, size, size, (0f, 0f, 1f, 1f), size, size, ArtLook.Normal);

    private static RgbaImage Image(int mebibytes) => new(mebibytes, 1, new byte[4 * mebibytes]);

    [Fact]
    public void A_change_of_scene_or_size_frees_what_neither_the_last_scene_nor_the_new_one_shows()
    {
        using var cache = Cache();
        cache.Add(Request("menu"), Image(1));
        cache.Add(Request("shared"), Image(1));
        cache.SceneChanged();

        cache.Add(Request("level"), Image(1));
        cache.Get(Request("shared"));
        cache.SceneChanged();
        Assert.Equal([1u], _unloaded);
        Assert.False(cache.Has(Request("menu")));

        // Drawn again in the new scene, the shared picture stays; the level's goes one change later.
        cache.Get(Request("shared"));
        cache.SceneChanged();
        Assert.Equal([1u, 3u], _unloaded);
        Assert.True(cache.Has(Request("shared")));
        Assert.Equal(1, cache.Count);
        Assert.Equal(1L << 20, cache.Bytes);
    }

    [Fact]
    public void Over_the_budget_the_pictures_drawn_longest_ago_go_but_never_those_of_the_frame_just_drawn()
    {
        using var cache = Cache();
        int each = (int)(ArtTextures.Budget >> 20) / 4;
        for (int i = 1; i <= 6; i++) cache.Add(Request($"p{i}"), Image(each));
        cache.EndFrame();
        Assert.Empty(_unloaded);
        Assert.Equal(6L * each << 20, cache.Bytes);

        cache.Get(Request("p1"));
        cache.Get(Request("p6"));
        cache.EndFrame();

        Assert.Equal([2u, 3u], _unloaded);
        Assert.Equal(ArtTextures.Budget, cache.Bytes);
        Assert.True(cache.Has(Request("p1")));
    }

    [Fact]
    public void A_window_resized_again_and_again_keeps_the_textures_of_two_sizes_at_most()
    {
        using var cache = Cache(mebibytes: false);
        for (int resize = 0; resize < 200; resize++)
        {
            // Each size draws the same three pictures at its own pixel size.
            foreach (var art in ArtKit.Names.Take(3)) cache.Get(Request(art, 8 + resize % 50));
            cache.EndFrame();
            cache.SceneChanged();
        }
        Assert.InRange(cache.Count, 3, 6);
        Assert.Equal(_made - _unloaded.Count, (uint)cache.Count);
    }
}
