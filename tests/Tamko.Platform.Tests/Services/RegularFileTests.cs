/*
 * Checks that RegularFile, and the profile list, log and bounded read, refuse a FIFO, device or
 * folder instead of blocking on it. Each test puts the odd file in a TempFolder, then runs the
 * call through Promptly, which moves it to another thread and limits the wait. Refusals surface as
 * an IOException or as a log line, depending on the caller.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

/// The files the game reads and appends to are opened only when they are regular files, without waiting on a
/// FIFO or reading a device for ever; each reader says so once and goes on.
public sealed class RegularFileTests
{
    /// <summary>
    /// Long enough that a slow machine is not mistaken for a blocked open; a passing test does not
    /// wait it out.
    /// </summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(30);

    [OnLinuxTheory]
    [InlineData("fifo", "is a FIFO (named pipe), not a regular file")]
    [InlineData("/dev/zero", "is a character device, not a regular file")]
    [InlineData("link to /dev/zero", "is a character device, not a regular file")]
    [InlineData("folder", "is a folder, not a regular file")]
    public void Anything_but_a_regular_file_is_refused_for_reading_and_appending_without_waiting(string what, string described)
    {
        using var folder = new TempFolder();
        var path = folder.File("thing");
        switch (what)
        {
            case "fifo": Fifo.Make(path); break;
            // The device already exists, so the path is pointed at it and nothing is created in
            // the temp folder.
            case "/dev/zero": path = what; break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
        }

        var reading = Assert.ThrowsAny<IOException>(() => Promptly(path, () => RegularFile.OpenRead(path)));
        var appending = Assert.ThrowsAny<IOException>(() => Promptly(path, () => RegularFile.OpenAppend(path)));

        // For the link case the message names the link's own path, while the description is that
        // of its target.
        Assert.Equal($"{path} {described}", reading.Message);
        Assert.Equal($"{path} {described}", appending.Message);
    }

    [OnLinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_regular_file_or_a_link_to_one_is_read_and_appended_to_and_nothing_there_is_null_for_reading(bool linked)
    {
        using var folder = new TempFolder();
        var real = folder.File("real");
        var path = linked ? folder.File("link") : real;
        if (linked) File.CreateSymbolicLink(path, real);
        // Nothing has been created at the real path yet, so in the linked case the link is
        // dangling. The first append below then creates the target through it.
        Assert.Null(RegularFile.OpenRead(real));

        using (var stream = RegularFile.OpenAppend(path)) stream.Write("ab"u8);
        // Opening a second time shows that existing content is kept: "ab" and then "c" read back
        // as "abc".
        using (var stream = RegularFile.OpenAppend(path)) stream.Write("c"u8);
        using var read = RegularFile.OpenRead(path)!;

        Assert.Equal("abc", new StreamReader(read).ReadToEnd());
    }

    [OnLinuxFact]
    public void A_list_of_children_that_is_a_fifo_is_left_alone_with_one_line_and_the_game_plays_on()
    {
        using var folder = new TempFolder();
        var index = Fifo.Make(folder.File(ProfileBook.IndexFileName));
        var log = GameLog.Silent();

        var book = Promptly(index, () => ProfileBook.Open(folder.Path, log, () => new DateTime(2026, 12, 23)));

        Assert.Empty(book.Profiles);
        Assert.Single(log.Lines, l => l.Contains("is a FIFO (named pipe), not a regular file", StringComparison.Ordinal));
        // The FIFO must still be in place, so opening the book neither deleted it nor replaced it
        // with a new file.
        Assert.Equal(FileKind.Fifo, FileKinds.Of(index));
    }

    [OnLinuxFact]
    public void A_log_file_that_is_a_fifo_is_given_up_with_one_line()
    {
        using var folder = new TempFolder();
        var path = Fifo.Make(folder.File("tamko.log"));
        var log = new GameLog(path, toStandardError: false);

        // Both writes run under the time limit, since either could block. The log is returned just
        // because Promptly needs a result.
        Promptly(path, () =>
        {
            log.Info("first");
            log.Info("second");
            return log;
        });

        // The two messages plus one line about the refusal; a second failed attempt that was
        // reported again would make four.
        Assert.Equal(3, log.Lines.Count);
        Assert.Single(log.Lines, l => l.Contains($"log file {path} cannot be written ({path} is a FIFO (named pipe), not a regular file)", StringComparison.Ordinal));
    }

    [OnLinuxFact]
    public void The_bounded_read_of_the_small_files_refuses_a_fifo()
    {
        using var folder = new TempFolder();
        var path = Fifo.Make(folder.File("Mia.history.json"));

        var refused = Assert.ThrowsAny<IOException>(() => Promptly(path, () => AtomicFile.ReadBounded(path, 1024)));

        Assert.Contains("is a FIFO (named pipe)", refused.Message, StringComparison.Ordinal);
    }

    /// What <paramref name="open"/> gives; a test failure instead of a hung run when it waits on the FIFO (whose
    /// other end is then opened, so the waiting thread ends).
    private static T Promptly<T>(string path, Func<T> open)
    {
        var task = Task.Run(open);
        // Waiting on the handle returns true for a failed task too, whereas Task.Wait would throw
        // an AggregateException here.
        if (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(Hung))
        {
            // On Linux, opening a FIFO for both reading and writing does not block, and it
            // supplies whichever end the stuck thread lacks. The stream stays open during the
            // second wait so that thread has time to finish.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite))
            {
                ((IAsyncResult)task).AsyncWaitHandle.WaitOne(Hung);
            }

            Assert.Fail($"opening {path} waited for the other end of the FIFO");
        }

        // Rethrows the call's own exception unwrapped, which the IOException assertions in the
        // callers depend on.
        return task.GetAwaiter().GetResult();
    }
}
