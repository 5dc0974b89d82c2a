/*
 * Runs ProfileBook against real files in a temporary folder per test, covering the saved list of
 * children, its recovery from damage, file locks, removal and name cleaning. Most tests open a
 * book, change it, then open a second book on the same folder, so an assertion on the second one
 * checks what reached the disk and not what stayed in memory. Log lines are checked only by their
 * level and a short phrase. The last test turns to World, and checks that switching preference
 * stores keeps two children's values apart.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class ProfileBookTests
{
    /// <summary>
    /// The book gets its time from this value, which makes the name of a set-aside list
    /// predictable: 10:15:00 on 23 December 2026 gives the suffix 20261223-101500.
    /// </summary>
    private static readonly DateTime FixedNow = new(2026, 12, 23, 10, 15, 0);

    /// <summary>
    /// Each case fails at a different depth: text cut off in mid-array, valid JSON with version 2,
    /// and the right version with an object where the array belongs. The first string is only a
    /// label for a failure message.
    /// </summary>
    public static TheoryData<string, string> UnusableLists => new()
    {
        { "not JSON", "{\"version\": 1, \"profiles\": [" },
        { "another version", "{\"version\": 2, \"profiles\": []}" },
        { "no list", "{\"version\": 1, \"profiles\": {}}" },
    };

    // Entries before the bad one: MIA (child-1, cat), LEO (child-2, dog), ZOE (child-3, owl, who played last).
    public static TheoryData<string, string, string[]> ListsWithOneBadEntry => new()
    {
        { "a path outside the folder", "{\"file\": \"../child-9.json\", \"name\": \"X\", \"picture\": \"cat\"}", ["MIA", "LEO", "ZOE"] },
        { "an absolute path", "{\"file\": \"/tmp/child-9.json\", \"name\": \"X\", \"picture\": \"cat\"}", ["MIA", "LEO", "ZOE"] },
        { "a file listed twice", "{\"file\": \"child-1.json\", \"name\": \"X\", \"picture\": \"cat\"}", ["MIA", "LEO", "ZOE"] },
        { "no file named", "{\"name\": \"X\", \"picture\": \"cat\"}", ["MIA", "LEO", "ZOE"] },
        { "not an object", "7", ["MIA", "LEO", "ZOE"] },
        { "a fifth child", "{\"file\": \"child-4.json\", \"name\": \"ADA\", \"picture\": \"fox\"}, {\"file\": \"child-5.json\", \"name\": \"X\", \"picture\": \"cat\"}", ["MIA", "LEO", "ZOE", "ADA"] },
    };

    /// <summary>
    /// Every call builds a new book from whatever the folder holds, so a second call on the same
    /// folder plays the part of a restart.
    /// </summary>
    private static ProfileBook Open(TempFolder folder, GameLog? log = null)
        => ProfileBook.Open(folder.Path, log ?? GameLog.Silent(), () => FixedNow);

    [Fact]
    public void Children_added_come_back_after_a_restart_in_order_with_the_last_one_chosen()
    {
        using var folder = new TempFolder();
        var book = Open(folder);
        Assert.Empty(book.Profiles);
        Assert.Null(book.Current);

        var mia = book.Add("  Mia  ", "duck");
        var leo = book.Add("Leo", "dog");
        book.Choose(mia);
        book.Choose(leo);

        var again = Open(folder);
        Assert.Equal(new[] { ("child-1.json", "Mia", "duck"), ("child-2.json", "Leo", "dog") },
            again.Profiles.Select(p => (p.FileName, p.Name, p.Picture)));
        Assert.Equal(folder.File("child-2.json"), again.Current!.PreferencePath);
        // Current is only the suggestion carried over from the last run; Chosen stays false until
        // Choose is called on this book.
        Assert.False(again.Chosen);
        Assert.False(File.Exists(folder.File("child-1.json")), "a new child's preference file waits for the game's first save");
    }

    [Fact]
    public void The_preference_file_of_a_game_from_before_profiles_becomes_the_first_child()
    {
        using var folder = new TempFolder();
        // Only preferences.json exists when the book opens, with no list beside it. The book must
        // adopt that file under its own name, since a rename to child-1.json would fail the path
        // check below.
        var old = new PreferenceStore(folder.File("preferences.json"), GameLog.Silent());
        old.SetInt("1", 30);
        old.Save();

        var book = Open(folder);

        var first = Assert.Single(book.Profiles);
        Assert.Equal(folder.File("preferences.json"), first.PreferencePath);
        Assert.Same(first, book.Current);
        Assert.Equal(30, new PreferenceStore(first.PreferencePath, GameLog.Silent()).GetInt("1"));
        Assert.True(File.Exists(folder.File("profiles.json")));
    }

    [Theory]
    [MemberData(nameof(UnusableLists))]
    public void An_unusable_list_is_set_aside_and_made_again_from_the_preference_files_found(string what, string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("profiles.json"), content);
        // The files are written out of order, so the expected order must come from the book:
        // preferences.json first, then by number, with 2 before 10 where a plain text sort would
        // put 10 first. The history file and notes.json must not turn into children.
        foreach (var name in new[] { "child-10.json", "preferences.json", "child-2.json", "child-2.history.json", "notes.json" })
            File.WriteAllText(folder.File(name), "{}");
        var log = GameLog.Silent();

        var book = Open(folder, log);

        Assert.Equal(new[] { "preferences.json", "child-2.json", "child-10.json" }, book.Profiles.Select(p => p.FileName));
        Assert.Equal(content, File.ReadAllText(folder.File("profiles.json.corrupt-20261223-101500")));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains("unreadable", StringComparison.Ordinal));
        // Reopening finds the same three children, so the rebuilt state holds across a restart.
        Assert.Equal(3, Open(folder).Profiles.Count);
        Assert.True(book.Profiles.All(p => Path.GetDirectoryName(p.PreferencePath) == folder.Path), what);
    }

    [Theory]
    [MemberData(nameof(ListsWithOneBadEntry))]
    public void A_bad_entry_is_left_out_alone_and_no_childs_file_is_touched(string what, string bad, string[] kept)
    {
        using var folder = new TempFolder();
        // The bad entry goes last, after three good ones, and "last" names child-3.json, so ZOE
        // must still be current once the bad entry is dropped.
        var content = "{\"version\": 1, \"last\": \"child-3.json\", \"profiles\": [{\"file\": \"child-1.json\", \"name\": \"MIA\", \"picture\": \"cat\"}, "
            + "{\"file\": \"child-2.json\", \"name\": \"LEO\", \"picture\": \"dog\"}, "
            + "{\"file\": \"child-3.json\", \"name\": \"ZOE\", \"picture\": \"owl\"}, " + bad + "]}";
        File.WriteAllText(folder.File("profiles.json"), content);
        // Files exist for the rejected entries too, such as child-9.json and child-5.json, to show
        // that leaving an entry out of the list never deletes what it pointed at.
        var files = new[] { "child-1.json", "child-2.json", "child-3.json", "child-4.json", "child-5.json", "child-9.json", "child-5.history.json" };
        foreach (var name in files)
            File.WriteAllText(folder.File(name), "{}");
        var log = GameLog.Silent();

        var book = Open(folder, log);
        book.Choose(book.Current!);

        // In the fifth-child case the spliced text holds two entries: ADA fills the fourth and
        // last place and is kept, and only X is left out.
        Assert.Equal(kept, book.Profiles.Select(p => p.Name));
        Assert.Equal(["cat", "dog", "owl"], book.Profiles.Take(3).Select(p => p.Picture));
        Assert.Equal("owl", book.Profiles.Single(p => p.Name == "ZOE").Picture);
        Assert.Equal("ZOE", book.Current!.Name);
        // Exactly one error line may mention the omission, and no corrupt copy may appear: one bad
        // entry does not condemn the whole list.
        Assert.Single(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains("left out", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFiles(folder.Path, "*corrupt*"));
        Assert.All(files, name => Assert.True(File.Exists(folder.File(name)), $"{what}: {name} is still there"));
        Assert.Equal(kept, Open(folder).Profiles.Select(p => p.Name));
    }

    [Fact]
    public void A_chosen_childs_own_file_is_locked_from_the_choice_until_the_next_one()
    {
        using var folder = new TempFolder();
        var book = Open(folder);
        var mia = book.Add("Mia", "cat");
        var leo = book.Add("Leo", "dog");
        book.Choose(mia);
        var log = GameLog.Silent();
        // The first book never calls LockChosenFiles, so it holds no lock of its own. Only this
        // second book competes with the probes below.
        var game = Open(folder, log);
        game.LockChosenFiles(path => PreferenceLock.Take(path));
        Assert.Equal("Mia", game.Current!.Name);
        Assert.True(PreferenceLock.Take(mia.PreferencePath).HeldElsewhere, "the child who played last is locked at the start");

        Assert.True(game.Choose(leo));
        // The probe takes a real lock, so it has to be released here; otherwise the second game
        // could not choose Mia further down.
        using (var miaFree = PreferenceLock.Take(mia.PreferencePath))
            Assert.True(miaFree.Held, "a child no longer playing is let go");
        Assert.True(PreferenceLock.Take(leo.PreferencePath).HeldElsewhere);

        // A second game on the same folder may play Mia, not Leo.
        var second = Open(folder, log);
        // The list names Leo as the last player and the first game has him locked, so the second
        // game starts with no current child instead of sharing his file.
        second.LockChosenFiles(path => PreferenceLock.Take(path));
        Assert.Null(second.Current);
        Assert.False(second.Choose(leo));
        Assert.False(second.Chosen);
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains("another game", StringComparison.Ordinal));
        Assert.True(second.Choose(mia));

        game.Remove(leo);
        using var leoFree = PreferenceLock.Take(leo.PreferencePath);
        Assert.True(leoFree.Held, "a removed child is let go");
    }

    [Fact]
    public void A_list_that_cannot_be_read_is_not_written_over()
    {
        using var folder = new TempFolder();
        // A folder in the list's place cannot be read as a file.
        Directory.CreateDirectory(folder.File("profiles.json"));
        var log = GameLog.Silent();

        var book = Open(folder, log);
        // Adding must still work in memory without throwing, although the list cannot be saved.
        book.Add("Mia", "cat");

        Assert.True(Directory.Exists(folder.File("profiles.json")));
        Assert.Contains(log.Lines, l => l.Contains("not written over", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_a_child_deletes_their_files_only_and_a_new_child_never_gets_an_old_ones_number()
    {
        using var folder = new TempFolder();
        var book = Open(folder);
        var mia = book.Add("Mia", "duck");
        var leo = book.Add("Leo", "dog");
        // Adding a child creates no preference file, so the test writes them by hand.
        // child-3.history.json belongs to no child and is there to block number 3.
        foreach (var name in new[] { "child-1.json", "child-1.history.json", "child-2.json", "child-2.history.json", "child-3.history.json" })
            File.WriteAllText(folder.File(name), "{}");
        // Mia is chosen first so that the removal hits the current child and has to clear both
        // Current and Chosen.
        book.Choose(mia);

        book.Remove(mia);

        Assert.False(File.Exists(folder.File("child-1.json")));
        Assert.False(File.Exists(folder.File("child-1.history.json")));
        Assert.True(File.Exists(folder.File("child-2.json")));
        Assert.True(File.Exists(folder.File("child-2.history.json")));
        Assert.Null(book.Current);
        Assert.False(book.Chosen);
        // The reopened book builds its own profile objects, so this comparison relies on profiles
        // being equal by value.
        Assert.Equal(new[] { leo }, Open(folder).Profiles);
        // child-1 is free again; child-3 still has a file lying about.
        Assert.Equal("child-1.json", book.Add("Zoe", "fish").FileName);
        // Number 1 is now Zoe's although she has no file yet, 2 is Leo's and 3 is blocked by the
        // stray history file, which leaves 4.
        Assert.Equal("child-4.json", book.Add("Ali", "car").FileName);
    }

    [Fact]
    public void A_full_book_takes_no_fifth_child_and_a_change_keeps_the_file()
    {
        using var folder = new TempFolder();
        var book = Open(folder);
        for (int i = 0; i < ProfileBook.MaxProfiles; i++) book.Add("Child " + i, "cat");
        Assert.True(book.IsFull);
        Assert.Throws<InvalidOperationException>(() => book.Add("Five", "dog"));

        book.Choose(book.Profiles[1]);
        // The picture "Dog!" is not accepted as given and is stored as an empty string, while the
        // name is changed and the file name stays.
        var changed = book.Change(book.Profiles[1], "Leo", "Dog!");

        Assert.Equal(("child-2.json", "Leo", ""), (changed.FileName, changed.Name, changed.Picture));
        // Current must point at the object Change returned, or the game would go on showing the
        // old name.
        Assert.Same(changed, book.Current);
        Assert.Equal("Leo", Open(folder).Profiles[1].Name);
    }

    /// <summary>
    /// Hyphens, apostrophes and accented letters survive as well, while angle brackets and the
    /// control character are dropped. The cut counts spaces: "Maximilian" is ten characters, so a
    /// space and "A" make twelve.
    /// </summary>
    [Theory]
    [InlineData("  mia   rose ", "mia rose")]
    [InlineData("Zoë-Anne", "Zoë-Anne")]
    [InlineData("O'Neil", "O'Neil")]
    [InlineData("<script>\u0007", "script")]
    [InlineData("Maximilian Alexander", "Maximilian A")]
    [InlineData("   ", "")]
    public void Names_keep_letters_digits_and_single_spaces_and_are_cut_to_twelve(string typed, string kept)
        => Assert.Equal(kept, ProfileBook.CleanName(typed));

    [Fact]
    public void The_world_saves_the_store_it_lets_go_of_and_plays_on_the_new_one()
    {
        using var folder = new TempFolder();
        var first = new PreferenceStore(folder.File("child-1.json"), GameLog.Silent());
        var world = new World(new WorldOptions { Preferences = first });
        // The test never calls Save itself, so the 20 can reach child-1.json only through the
        // world, which has to write the old store when it is replaced.
        world.Preferences.SetInt("1", 20);
        var second = new PreferenceStore(folder.File("child-2.json"), GameLog.Silent());

        world.UsePreferences(second);
        world.Preferences.SetInt("2", 10);
        world.Step(0.016);

        var one = new PreferenceStore(folder.File("child-1.json"), GameLog.Silent());
        var two = new PreferenceStore(folder.File("child-2.json"), GameLog.Silent());
        // Each file is read through a fresh store and must lack the other child's key, which would
        // show up if a value were written to the wrong store or copied across.
        Assert.Equal((20, false), (one.GetInt("1"), one.HasKey("2")));
        Assert.Equal((10, false), (two.GetInt("2"), two.HasKey("1")));
    }
}
