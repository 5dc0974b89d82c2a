/*
 * Checks that AtomicFile.ReadBounded gives back a file's bytes when its size is within the bound,
 * and null when the file is larger or missing; each test works in a temp folder that is deleted
 * afterwards.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-atomic-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(1, 100, true)]
    [InlineData(99, 100, true)]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    [InlineData(300_000, 100, false)]
    [InlineData(300_000, 1 << 20, true)]
    public void A_bounded_read_gives_the_whole_file_up_to_the_bound_and_nothing_beyond(int size, int bound, bool read)
    {
        var path = Path.Combine(_dir, "file");
        // Steps of 7, an odd number, run through all 256 byte values before the pattern repeats,
        // so a dropped or shifted byte shows up.
        var bytes = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, bytes);

        var got = AtomicFile.ReadBounded(path, bound);

        if (read) Assert.Equal(bytes, got);
        else Assert.Null(got);
    }

    [Fact]
    public void A_missing_file_reads_as_nothing() => Assert.Null(AtomicFile.ReadBounded(Path.Combine(_dir, "none"), 100));
}
