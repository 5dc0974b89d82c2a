/*
 * Pins down how PreferenceLock keeps two running games off one preference file. Take never waits
 * for another holder: it returns an object whose Held, HeldElsewhere and Problem tell the outcome,
 * and disposing it frees the lock. One lock file lies beside the preference file, and another, in
 * a folder that can be passed in, is named after the file's device and inode, so the same file is
 * recognised under another path. The Linux tests also plant FIFOs, devices and folders where lock
 * files go.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class PreferenceLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_next_one_gets_it_once_it_is_let_go()
    {
        using var folder = new TempFolder();
        // The folder does not exist yet, so Take has to make it before it can place the lock file.
        var path = Path.Combine(folder.Path, "not yet made", "preferences.json");

        using (var first = PreferenceLock.Take(path))
        {
            Assert.True(first.Held);
            Assert.Equal(path + ".lock", first.LockPath);
            // A second Take in the same process is turned away too, so the lock counts holders and
            // not processes. Being held elsewhere is a normal outcome, so Problem stays null.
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
        // The save does not go through the lock, so first is not told of it. Afterwards the hard
        // link still leads to the old inode, while the path and the symbolic links lead to a new
        // one. The third Take must meet a lock of the first in either case.
        store.Save();
        using (var third = PreferenceLock.Take(other, own))
            Assert.True(third.HeldElsewhere, how + ", after a save");
        // The using declaration disposes first again at the end of the test, so a second Dispose
        // must do no harm.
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

        // Both flags are false here, and only Problem tells this apart from a lock that another
        // game holds.
        Assert.False(attempt.Held);
        Assert.False(attempt.HeldElsewhere);
        Assert.Contains(blocker, attempt.Problem);
    }

    /// <summary>Something planted where a lock file goes: a FIFO, a link to a device, a folder.</summary>
    private static void Plant(string what, string path)
    {
        switch (what)
        {
            case "a FIFO": Fifo.Make(path); break;
            case "a link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }
    }

    [OnLinuxTheory]
    [InlineData("a FIFO", "FIFO")]
    [InlineData("a link to a device", "device")]
    [InlineData("a folder", "folder")]
    public void A_lock_file_that_is_not_a_regular_file_is_refused_at_once_and_the_game_plays_on(string what, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        Plant(what, path + ".lock");

        using var attempt = Promptly(path + ".lock", () => PreferenceLock.Take(path));

        Assert.False(attempt.Held);
        Assert.False(attempt.HeldElsewhere);
        Assert.Contains(path + ".lock", attempt.Problem);
        Assert.Contains(named, attempt.Problem);
    }

    [OnLinuxTheory]
    [InlineData("a FIFO", "FIFO")]
    [InlineData("a link to a device", "device")]
    public void An_identity_lock_that_is_not_a_regular_file_is_refused_at_once_and_the_lock_beside_the_file_still_guards_it(string what, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("child-1.json");
        File.WriteAllText(path, "{}");
        var identities = Directory.CreateDirectory(folder.File("identities")).FullName;
        // The file has to exist before this, since its identity is its device and inode. The lock
        // name built below must match the one PreferenceLock builds, or the planted thing is never
        // met.
        var identity = FileIdentity.Of(path)!;
        var identityLock = Path.Combine(identities, $"file-{identity.Value.Device}-{identity.Value.Inode}.lock");
        Plant(what, identityLock);

        using var attempt = Promptly(identityLock, () => PreferenceLock.Take(path, identities));

        // Held and Problem can be set together: the lock beside the file was taken, and Problem
        // tells that the identity lock was not.
        Assert.True(attempt.Held);
        Assert.Contains(identityLock, attempt.Problem);
        Assert.Contains(named, attempt.Problem);
        using var second = PreferenceLock.Take(path, identities);
        Assert.True(second.HeldElsewhere);
    }

    /// <summary>
    /// Long enough for a slow machine, and used up only on failure; Promptly may wait it out twice.
    /// </summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(30);

    /// <summary>What <paramref name="take"/> gives; a test failure instead of a hung run when it waits on a FIFO at <paramref name="fifo"/> (whose other end is then opened, so the waiting thread ends).</summary>
    private static T Promptly<T>(string fifo, Func<T> take)
    {
        var task = Task.Run(take);
        // Waiting on the handle does not throw when the task has failed, so an exception from take
        // surfaces only at the end, from GetResult, unwrapped and not inside an
        // AggregateException.
        if (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(Hung))
        {
            using (new FileStream(fifo, FileMode.Open, FileAccess.Write))
            {
                ((IAsyncResult)task).AsyncWaitHandle.WaitOne(Hung);
            }

            Assert.Fail($"taking the lock waited for the other end of the FIFO {fifo}");
        }

        return task.GetAwaiter().GetResult();
    }

    private static string HardLink(string file, string link)
    {
        // File.CreateSymbolicLink makes only symbolic links, so the ln program makes the hard one.
        // The arguments go as a list, so paths need no quoting.
        var made = System.Diagnostics.Process.Start("ln", [file, link])!;
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
        return link;
    }
}
