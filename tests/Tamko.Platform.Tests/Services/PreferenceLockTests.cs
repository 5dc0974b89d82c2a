/*
 * Checks that a preference file has one lock holder at a time and that a failed Take tells its two
 * causes apart: another holder sets HeldElsewhere, anything else fills Problem. Take returns an
 * object in either case, and disposing the holder frees the lock.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class PreferenceLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_next_one_gets_it_once_it_is_let_go()
    {
        using var folder = new TempFolder();
        // The folder does not exist yet, so Take has to make it before it can place the lock file
        // beside the preferences.
        var path = Path.Combine(folder.Path, "not yet made", "preferences.json");

        using (var first = PreferenceLock.Take(path))
        {
            Assert.True(first.Held);
            Assert.Equal(path + ".lock", first.LockPath);
            // A second attempt is refused even within the same process, while a lock on another
            // file is independent.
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
}
