using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class PreferenceLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_next_one_gets_it_once_it_is_let_go()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "not yet made", "preferences.json");

        using (var first = PreferenceLock.Take(path))
        {
            Assert.True(first.Held);
            Assert.Equal(path + ".lock", first.LockPath);
            using var second = PreferenceLock.Take(path);
            Assert.False(second.Held);
            Assert.True(second.HeldElsewhere);
            Assert.Null(second.Problem);
            using var otherFile = PreferenceLock.Take(folder.File("other.json"));
            Assert.True(otherFile.Held);
        }

        using var next = PreferenceLock.Take(path);
        Assert.True(next.Held);
        Assert.False(next.HeldElsewhere);
    }

    [OnLinuxTheory]
    [InlineData("a link to the file")]
    [InlineData("the file through a linked folder")]
    [InlineData("another hard link to the file")]
    public void The_file_named_by_another_path_is_held_while_its_game_runs_and_after_it_saves(string how)
    {
        using var folder = new TempFolder();
        var own = folder.File("own");
        Directory.CreateDirectory(folder.File("real"));
        var path = Path.Combine(folder.Path, "real", "child-1.json");
        var store = new PreferenceStore(path, GameLog.Silent());
        store.SetInt("1", 10);
        store.Save();
        var other = how switch
        {
            "a link to the file" => File.CreateSymbolicLink(folder.File("link.json"), path).FullName,
            "the file through a linked folder" => Path.Combine(Directory.CreateSymbolicLink(folder.File("linked"), folder.File("real")).FullName, "child-1.json"),
            _ => HardLink(path, folder.File("hard.json")),
        };

        using var first = PreferenceLock.Take(path, own);
        Assert.True(first.Held);
        using (var second = PreferenceLock.Take(other, own))
            Assert.True(second.HeldElsewhere, how);

        // A save puts a new file in the old one's place: the lock is still the first game's.
        store.SetInt("1", 20);
        store.Save();
        using (var third = PreferenceLock.Take(other, own))
            Assert.True(third.HeldElsewhere, how + ", after a save");
        first.Dispose();
        using var free = PreferenceLock.Take(other, own);
        Assert.True(free.Held, how);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_is_a_problem_not_another_game()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a regular file where the folder should be");

        using var attempt = PreferenceLock.Take(Path.Combine(blocker, "preferences.json"));

        Assert.False(attempt.Held);
        Assert.False(attempt.HeldElsewhere);
        Assert.Contains(blocker, attempt.Problem);
    }

    private static string HardLink(string file, string link)
    {
        var made = System.Diagnostics.Process.Start("ln", [file, link])!;
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
        return link;
    }
}
