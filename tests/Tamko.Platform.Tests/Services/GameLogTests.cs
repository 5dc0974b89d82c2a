/*
 * Checks the game log through its three outlets: the lines kept in memory, the file and standard
 * error, along with the event raised for each line. Logs without a file come from GameLog.Silent,
 * while file tests use a temporary folder and read the file back while the log is still in use.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class GameLogTests
{
    [Fact]
    public void Keeps_lines_in_order_and_writes_each_to_the_file_as_it_comes()
    {
        using var folder = new TempFolder();
        // Neither "logs" nor "today" exists yet, so the log has to make both folders.
        var path = Path.Combine(folder.Path, "logs", "today", "game.log");
        var log = new GameLog(path, toStandardError: false);
        log.Info("started");
        // A line added from outside between two log calls must stay where it is. That works only
        // if each line is written at once and at the file's current end; the foreign line never
        // enters Lines.
        File.AppendAllText(path, "written by an earlier run" + Environment.NewLine);
        log.Error("sound device missing");
        log.Info("level 1");

        Assert.Equal(["started", "ERROR: sound device missing", "level 1"], log.Lines);
        Assert.Equal(
            ["started", "written by an earlier run", "ERROR: sound device missing", "level 1"],
            File.ReadAllLines(path));
    }

    [Fact]
    public void Appends_to_an_existing_file_instead_of_replacing_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        File.WriteAllText(path, "from last time" + Environment.NewLine);

        new GameLog(path, toStandardError: false).Info("from now");

        Assert.Equal(["from last time", "from now"], File.ReadAllLines(path));
    }

    [Fact]
    public void Raises_LineWritten_for_each_line_as_kept()
    {
        var log = GameLog.Silent();
        var seen = new List<string>();
        log.LineWritten += seen.Add;

        log.Info("a");
        log.Error("b");

        Assert.Equal(["a", "ERROR: b"], seen);
        Assert.Equal(seen, log.Lines);
    }

    [Fact]
    public void Writes_each_line_to_standard_error_when_asked()
    {
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when a log call throws.
        var original = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            var log = new GameLog(null, toStandardError: true);
            log.Info("hello");
            log.Error("oops");
            GameLog.Silent().Info("not printed");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(["hello", "ERROR: oops"], captured.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_never_throws()
    {
        using var folder = new TempFolder();
        // A regular file standing where a folder is needed makes the write fail whatever rights
        // the user has.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a regular file");
        var path = Path.Combine(blocker, "game.log");

        var log = new GameLog(path, toStandardError: false);
        log.Info("first");
        log.Info("second");

        // The failure is noted right after the line that met it. The second line fails as well but
        // adds no further error, hence three lines and not four.
        Assert.Equal(3, log.Lines.Count);
        Assert.Equal("first", log.Lines[0]);
        Assert.StartsWith("ERROR: ", log.Lines[1]);
        Assert.Contains(path, log.Lines[1]);
        Assert.Equal("second", log.Lines[2]);
    }

    [Fact]
    public void The_file_is_rotated_at_its_size_bound_keeping_one_previous_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        File.WriteAllText(path, "from last time" + Environment.NewLine);
        var log = new GameLog(path, toStandardError: false, maxFileBytes: 100);

        for (var i = 0; i < 40; i++)
        {
            log.Info($"line {i:D2} of the run");
        }

        // 16 bytes a line ("line 00 of the run" is 18 characters and a newline): five lines fill a file.
        var current = File.ReadAllLines(path);
        var previous = File.ReadAllLines(path + ".1");
        // Only two files remain after many rotations, so each rotation replaces the previous ".1"
        // file, and the line from last time is gone. The listing is sorted because GetFiles
        // promises no order.
        Assert.Equal([folder.File("game.log"), folder.File("game.log.1")], Directory.GetFiles(folder.Path).Order());
        Assert.True(new FileInfo(path).Length <= 100);
        Assert.True(new FileInfo(path + ".1").Length <= 100);
        // The previous file followed by the current one must equal the end of the run, which shows
        // that no line is lost, doubled or reordered at a rotation.
        Assert.Equal(Enumerable.Range(0, 40).Select(i => $"line {i:D2} of the run").TakeLast(current.Length + previous.Length), [.. previous, .. current]);
        Assert.Equal("line 39 of the run", current[^1]);
    }

    [Fact]
    public void Only_the_latest_lines_are_kept_in_memory()
    {
        var log = GameLog.Silent();
        for (var i = 0; i < 3 * GameLog.KeptLines + 7; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(GameLog.KeptLines, log.Lines.Count);
        Assert.Equal($"line {3 * GameLog.KeptLines + 6}", log.Lines[^1]);
        // Of 3K + 7 lines, numbered from 0, the last K are kept: the first of them is 2K + 7 and
        // the last 3K + 6.
        Assert.Equal($"line {2 * GameLog.KeptLines + 7}", log.Lines[0]);
    }
}
