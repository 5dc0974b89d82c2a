/*
 * Checks the cache on disk and the picture, sound and first-frame caches: what is written comes
 * back at the next start, and what cannot be relied on reads as nothing, so that it is made again.
 * Most tests open a cache on a temporary root, write, and then open it anew, which forces the
 * answer to come from the files. Kinds pairs a way to keep an item with a way to read it again for
 * each cache, and the last test damages the kept file byte by byte.
 */
using Tamko.Art;
using Tamko.Desktop.Cache;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class DiskCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tamko-cache-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void What_is_written_reads_back_and_a_new_version_starts_empty_and_removes_the_old()
    {
        var v1 = DiskCache.Open(_root, "pictures", "one")!;
        v1.Write("apple 300x300", new byte[] { 1, 2, 3 });
        // A second cache object is opened on the same name and version, so the bytes can only come
        // from the disk.
        Assert.Equal(new byte[] { 1, 2, 3 }, DiskCache.Open(_root, "pictures", "one")!.Read("apple 300x300"));
        Assert.Null(v1.Read("pear 300x300"));

        // Opening the new version is what deletes the old version's folder. The sounds opened next
        // have a different name and leave the pictures alone, as the folder list below shows.
        var v2 = DiskCache.Open(_root, "pictures", "two")!;
        var sounds = DiskCache.Open(_root, "sounds", "one")!;

        Assert.Null(v2.Read("apple 300x300"));
        Assert.Equal(new[] { $"pictures-f{DiskCache.Format}-two", $"sounds-f{DiskCache.Format}-one" }, Directory.GetDirectories(_root).Select(Path.GetFileName).Order());
        Assert.NotNull(sounds);
    }

    /// <summary>A FIFO or a device where an item was kept reads as no item (made again), and nothing waits on it.</summary>
    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    public async Task An_item_that_is_not_a_regular_file_reads_as_none_without_waiting(string what)
    {
        var cache = DiskCache.Open(_root, "pictures", "one")!;
        cache.Write("apple 300x300", new byte[] { 1, 2, 3 });
        // The cache chooses the file name, so the test finds the file by listing the folder, which
        // must hold just this one item.
        var entry = Assert.Single(Directory.GetFiles(cache.Folder));
        File.Delete(entry);
        if (what == "a FIFO") Assert.Equal(0, ProgramRun.Shell($"mkfifo '{entry}'", []).ExitCode);
        else File.CreateSymbolicLink(entry, "/dev/zero");

        // The read runs as a task because opening a FIFO without a writer blocks, and /dev/zero
        // never ends. The race against 30 seconds turns such a hang into a failed test.
        var read = Task.Run(() => cache.Read("apple 300x300"));
        var done = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30))) == read;
        if (!done)
        {
            // The other end of the FIFO lets the waiting read end.
            using (new FileStream(entry, FileMode.Open, FileAccess.ReadWrite)) await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30)));
        }

        Assert.True(done, "reading the item waited on it");
        Assert.Null(await read);
    }

    [Fact]
    public void Removing_the_user_folder_takes_the_cache_and_only_a_link_to_a_folder_elsewhere()
    {
        var home = Path.Combine(_root, "home");
        // Only HOME is answered, so the cache folder has to be derived from it and falls under
        // .cache in the temporary home.
        string? Variable(string name) => name == "HOME" ? home : null;
        // Nothing has been created yet, and null says that there was no folder to remove.
        Assert.Null(DiskCache.RemoveUserFolder(Variable));

        var folder = DiskCache.UserFolder(Variable)!;
        DiskCache.Open(folder, "pictures", "one")!.Write("apple 300x300", new byte[] { 1 });
        Assert.Equal(folder, DiskCache.RemoveUserFolder(Variable));
        Assert.False(Directory.Exists(folder));
        // .cache is shared with other programs, so only the game's own folder in it may go.
        Assert.True(Directory.Exists(Path.Combine(home, ".cache")));

        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "keep.txt"), "mine");
        // The path is free again after the removal, so a link can take its place. Deleting must
        // stop at the link: following it would take keep.txt with it.
        Directory.CreateSymbolicLink(folder, elsewhere);
        Assert.Equal(folder, DiskCache.RemoveUserFolder(Variable));
        Assert.False(Directory.Exists(folder));
        Assert.True(File.Exists(Path.Combine(elsewhere, "keep.txt")));
    }

    [Fact]
    public void Past_its_budget_the_items_written_longest_ago_go()
    {
        var cache = DiskCache.Open(_root, "pictures", "one", budgetBytes: 1000)!;
        for (int i = 0; i < 5; i++)
        {
            cache.Write("item " + i, new byte[300]);
            // Earlier items have already been dated back, so the only .bin file from the last
            // minute is the one just written. Item i is set to 10 - i minutes ago, which gives a
            // clear order of age that does not hang on the clock's resolution.
            File.SetLastWriteTimeUtc(Directory.GetFiles(cache.Folder).Single(f => f.EndsWith(".bin") && File.GetLastWriteTimeUtc(f) > DateTime.UtcNow.AddMinutes(-1)),
                DateTime.UtcNow.AddMinutes(-10 + i));
        }

        // The fourth passes the budget: the oldest go until four fifths of it are left (items 0 and 1); the fifth fits.
        var kept = Enumerable.Range(0, 5).Where(i => cache.Read("item " + i) != null).ToList();
        // By payload alone, four items make 1200, over 1000. Without item 0 there are 900, still
        // above 800; without item 1 there are 600, and the fifth brings them to 900.
        Assert.Equal(new[] { 2, 3, 4 }, kept);
    }

    [Fact]
    public void A_picture_reads_back_as_painted_and_a_damaged_file_is_painted_again()
    {
        var pictures = PictureCache.Open(_root)!;
        var request = new ArtRequest("apple", 3, 2, (0f, 0f, 1f, 1f), 3, 2, ArtLook.Greyed);
        // 3 * 2 pixels of four bytes make 24 bytes, with values from 0 to 230, so a swapped or
        // shifted byte would be noticed.
        var image = new RgbaImage(3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 10)).ToArray());
        pictures.Write(request, image);

        var read = pictures.Read(request);
        Assert.Equal((3, 2), (read!.Width, read.Height));
        Assert.Equal(image.Pixels, read.Pixels);
        // The look is part of what identifies a picture: the greyed one must not be handed out for
        // the normal one.
        Assert.Null(pictures.Read(request with { Look = ArtLook.Normal }));

        var file = Directory.GetFiles(Directory.GetDirectories(_root).Single()).Single();
        // 20 bytes are fewer than the 24 of the pixels alone, so the file cannot hold a whole
        // picture.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);
        Assert.Null(pictures.Read(request));
    }

    [Fact]
    public void A_sound_is_made_once_and_read_at_the_next_start()
    {
        int made = 0;
        float[] Make(string name)
        {
            made++;
            return new[] { 0.25f, -0.5f, 1f };
        }

        var first = SoundCache.Open(_root)!.Samples("music", Make);
        // A newly opened cache has to find the samples on disk; if it did not, Make would run
        // again and the count below would be 2.
        var second = SoundCache.Open(_root)!.Samples("music", Make);

        Assert.Equal(1, made);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// One kind of entry: keeps one item, then reads it again: true when it comes back whole, false when it comes
    /// back changed, null when nothing is read (so the item is made again).
    /// </summary>
    public sealed record Kind(string Name, Action<string> Keep, Func<string, bool?> Reread)
    {
        /// <summary>
        /// Gives the test case a short name; the text a record makes by itself would list the
        /// delegates too.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly RgbaImage Picture = new(3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 10)).ToArray());
    private static readonly ArtRequest Apple = new("apple", 3, 2, (0f, 0f, 1f, 1f), 3, 2, ArtLook.Normal);
    private static readonly float[] Tune = [0.25f, -0.5f, 1f, 0.125f];

    /// <summary>
    /// Passes null on as null, so a picture that was not read stays distinct from one that came
    /// back with other pixels.
    /// </summary>
    private static bool? Same(RgbaImage? read) => read == null ? null : read.Pixels.SequenceEqual(Picture.Pixels);

    /// <summary>
    /// Both delegates open the cache afresh from the root, so nothing held in memory can hide a
    /// damaged file.
    /// </summary>
    public static TheoryData<Kind> Kinds => new()
    {
        new Kind("a painted picture", root => PictureCache.Open(root)!.Write(Apple, Picture),
            root => Same(PictureCache.Open(root)!.Read(Apple))),
        new Kind("a sound", root => SoundCache.Open(root)!.Samples("music", _ => Tune),
            root =>
            {
                // Samples answers with the tune whether it was read or made, so the result alone
                // tells nothing. The flag shows that the maker ran, which counts as nothing read.
                bool made = false;
                var samples = SoundCache.Open(root)!.Samples("music", _ =>
                {
                    made = true;
                    return Tune;
                });
                return made ? null : samples.SequenceEqual(Tune);
            }),
        new Kind("the kept first frame", root => FirstFrameCache.Open(root)!.Write(FirstFrameCache.Key(3, 2, "abc"), Picture),
            root => Same(FirstFrameCache.Open(root)!.Read(FirstFrameCache.Key(3, 2, "abc")))),
        new Kind("any item", root => DiskCache.Open(root, "items", "one")!.Write("item", new byte[] { 1, 2, 3, 4, 5 }),
            root => DiskCache.Open(root, "items", "one")!.Read("item") is { } read ? read.SequenceEqual(new byte[] { 1, 2, 3, 4, 5 }) : null),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_entry_with_any_byte_changed_is_not_used_and_is_made_again(Kind kind)
    {
        kind.Keep(_root);
        Assert.True(kind.Reread(_root), kind.Name);
        // One version folder with one file is expected; its path is used for every round, so
        // keeping an item again must write to the same file.
        var file = Directory.GetFiles(Directory.GetDirectories(_root).Single()).Single();
        var whole = File.ReadAllBytes(file);

        for (int at = 0; at < whole.Length; at++)
        {
            var damaged = whole.ToArray();
            // Flips a single bit, so the byte is sure to differ from before. Each round starts
            // from the whole copy, so exactly one byte is wrong at a time.
            damaged[at] ^= 0x10;
            File.WriteAllBytes(file, damaged);
            // Only null passes. False would mean that changed data was handed out, and true that
            // the change went unnoticed.
            Assert.True(kind.Reread(_root) == null, $"{kind.Name}: byte {at} of {whole.Length} changed, and the entry was still used");
            // Keeping the item again must replace the damaged file and not take it as already
            // there.
            kind.Keep(_root);
            Assert.True(kind.Reread(_root), $"{kind.Name}: kept again after byte {at} changed");
        }
    }
}
