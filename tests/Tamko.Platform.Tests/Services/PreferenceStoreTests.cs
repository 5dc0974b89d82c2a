/*
 * Pins down how PreferenceStore keeps typed int, float and text values in a versioned JSON file. A
 * typical test sets values, saves, and opens a second store on the same path, so that what it
 * checks has been through the file. Damage is met in three ways: an unreadable file is moved
 * aside, a bad value costs only its key, and a file that cannot be read now or is not a regular
 * one is left alone and not saved over. Failed saves are provoked with something in the way of the
 * path, and retry pauses are driven by a clock the test sets.
 */
using System.Text;
using System.Text.Json;
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Passed to the store as its clock, so the suffix of a set-aside file, year to second, is
    /// known in advance and can be spelled out in the tests.
    /// </summary>
    private static readonly DateTime FixedNow = new(2026, 12, 23, 10, 15, 0);

    /// <summary>
    /// Each of these costs the whole file. A key that is not UTF-8 belongs here, while the same two
    /// bytes inside a text value cost only that value's key (see BadValues). A file of no bytes
    /// counts as damaged, not as one without preferences. The last row passes the size limit by the
    /// JSON around its MaxFileBytes zeros.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "garbage bytes", [0x00, 0xFF, 0x13, 0x37, 0x80, 0x7B] },
        { "truncated JSON", Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": {\"Volume\": {\"flo") },
        { "empty file", [] },
        { "key that is not UTF-8", [.. "{\"version\": 1, \"values\": {\""u8, 0xC3, 0x28, .. "\": {\"int\": 1}}}"u8] },
        { "top level is an array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "no version", Encoding.UTF8.GetBytes("{\"values\": {}}") },
        { "values is a list", Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": [1]}") },
        { "larger than a preferences file may be", [.. "{\"version\": 1, \"values\": {\"A\": {\"text\": \""u8, .. new byte[PreferenceStore.MaxFileBytes], .. "\"}}}"u8] },
    };

    /// Each file holds the good keys "1" (30) and "Language" (2) around one bad value.
    public static TheoryData<string, string, string> BadValues => new()
    {
        { "unknown value type", "{\"Volume\": {\"double\": 0.3}}", "Volume" },
        { "int holding a string", "{\"Level\": {\"int\": \"two\"}}", "Level" },
        { "int too large", "{\"Stars\": {\"int\": 3000000000}}", "Stars" },
        { "float beyond float range", "{\"Volume\": {\"float\": 1e39}}", "Volume" },
        { "NaN written as a bare word", "{\"Volume\": {\"float\": NaN}}", "Volume" },
        { "minus infinity written as a bare word", "{\"Volume\": {\"float\": -Infinity }}", "Volume" },
        { "NaN written as text", "{\"Volume\": {\"float\": \"NaN\"}}", "Volume" },
        { "text that is not UTF-8", "{\"Name\": {\"text\": \"\u00C3(\"}}", "Name" },
        { "two types at once", "{\"Volume\": {\"int\": 1, \"float\": 0.5}}", "Volume" },
        { "not an object", "{\"Volume\": 0.5}", "Volume" },
        { "repeated key", "{\"1\": {\"int\": 10}}", "1" },
    };

    /// A preference file that is a link (kept in a synced folder, say) is saved through it: the link stays, the
    /// file it leads to gets the values, and the temp file is made beside that file.
    [OnLinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_linked_preference_file_is_saved_to_the_file_the_link_leads_to(bool absoluteLink)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("real"));
        Directory.CreateDirectory(folder.File("here"));
        var target = folder.File("real/preferences.json");
        var link = folder.File("here/preferences.json");
        // A relative target counts from the folder the link is in, not from the working directory,
        // so the store has to resolve it from there.
        File.CreateSymbolicLink(link, absoluteLink ? target : "../real/preferences.json");
        var first = new PreferenceStore(target, GameLog.Silent());
        first.SetInt("1", 30);
        first.Save();
        var store = new PreferenceStore(link, GameLog.Silent());
        store.SetInt("Language", 3);
        store.Save();
        // The second save shows that the first one left the link in place; had it been replaced by
        // a file, this value would never reach the target.
        store.SetInt("Language", 4);
        store.Save();

        Assert.NotNull(new FileInfo(link).LinkTarget);
        var reloaded = new PreferenceStore(target, GameLog.Silent());
        Assert.Equal(4, reloaded.GetInt("Language"));
        Assert.Equal(30, reloaded.GetInt("1"));
        // One entry in each folder means that no temp file was left on either side of the link.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(folder.File("here")).Select(Path.GetFileName));
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(folder.File("real")).Select(Path.GetFileName));
    }

    [Fact]
    public void Values_of_each_type_survive_a_restart_exactly()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        // These are the values a careless text form would lose: fractions with no exact decimal,
        // the smallest and largest floats, and minus zero.
        var floats = new[] { 0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, 123456.79f };
        var store = new PreferenceStore(path, GameLog.Silent());
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"F{i}", floats[i]);
        }

        store.SetInt("Language", 2);
        store.SetInt("Lowest", int.MinValue);
        store.SetString("Name", "Zoë \"✓\"\n");
        store.SetString("Empty", "");
        store.Save();

        var reloaded = new PreferenceStore(path, GameLog.Silent());

        for (var i = 0; i < floats.Length; i++)
        {
            // The bits are compared because -0f equals 0f as a number, so a lost sign would pass.
            // The default of 99 is not among the values, so a missing key fails too.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reloaded.GetFloat($"F{i}", 99f)));
        }

        Assert.Equal(2, reloaded.GetInt("Language", -1));
        Assert.Equal(int.MinValue, reloaded.GetInt("Lowest"));
        Assert.Equal("Zoë \"✓\"\n", reloaded.GetString("Name"));
        // A stored empty text is a value of its own and must not fall back to the default as a
        // missing key does.
        Assert.Equal("", reloaded.GetString("Empty", "default"));
        Assert.Equal(store.Snapshot(), reloaded.Snapshot());
        // Loading fills the store without counting as a change, or each start would end in a
        // needless save.
        Assert.False(reloaded.IsDirty);
    }

    [Fact]
    public void The_file_holds_versioned_typed_values_in_ordinal_key_order()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var store = new PreferenceStore(path, GameLog.Silent());
        // The keys go in against the expected order, so neither insertion order nor a culture's
        // order passes: ordinal order puts the digit 1 before capital Z, and Z before the small
        // letters.
        store.SetFloat("b", 0.3f);
        store.SetString("a", "ok");
        store.SetInt("Z", 30);
        store.SetInt("1", 7);
        store.Save();

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = document.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        var values = root.GetProperty("values").EnumerateObject().ToList();
        Assert.Equal(["1", "Z", "a", "b"], values.Select(v => v.Name));
        // Each value is an object whose one property names the type, int, text or float. That is
        // how the type comes back on reading.
        Assert.Equal(7, values[0].Value.GetProperty("int").GetInt32());
        Assert.Equal("ok", values[2].Value.GetProperty("text").GetString());
        Assert.Equal(0.3f, values[3].Value.GetProperty("float").GetSingle());
        Assert.Equal(["1", "Z", "a", "b"], store.Snapshot().Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reads_a_file_written_by_hand(bool withByteOrderMark)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var json = "{\"version\": 1, \"values\": {\"1\": {\"int\": 30}, \"Language\": {\"int\": 2}, \"Volume\": {\"float\": 0.3}, \"3\": {\"text\": \"ok\"}}}"u8;
        // The byte order mark is not part of the JSON, so the store has to skip its three bytes.
        // The empty log below shows that neither form counts as damage.
        File.WriteAllBytes(path, withByteOrderMark ? [0xEF, 0xBB, 0xBF, .. json] : json.ToArray());
        var log = GameLog.Silent();

        var store = new PreferenceStore(path, log);

        Assert.Equal(30, store.GetInt("1"));
        Assert.Equal(2, store.GetInt("Language"));
        Assert.Equal(0.3f, store.GetFloat("Volume"));
        Assert.Equal("ok", store.GetString("3"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_holding_another_type_reads_as_the_default_even_after_a_restart()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var store = new PreferenceStore(path, GameLog.Silent());
        store.SetInt("Count", 3);
        // The whole number tests the file form: 1f may be written like an int, and only the type
        // name beside it keeps it a float after the restart.
        store.SetFloat("Whole", 1f);
        store.SetString("Word", "7");
        store.Save();

        foreach (var read in new[] { store, new PreferenceStore(path, GameLog.Silent()) })
        {
            // Nothing is converted between types: the int 3 does not read as 3f, nor the text "7"
            // as 7. HasKey looks at the key alone, so it is true whatever type is held.
            Assert.Equal(-1f, read.GetFloat("Count", -1f));
            Assert.Equal("d", read.GetString("Count", "d"));
            Assert.Equal(-1, read.GetInt("Whole", -1));
            Assert.Equal(-1, read.GetInt("Word", -1));
            Assert.Equal(5, read.GetInt("Missing", 5));
            Assert.Equal(0, read.GetInt("Missing"));
            Assert.Equal("", read.GetString("Missing"));
            Assert.True(read.HasKey("Word"));
            Assert.False(read.HasKey("Missing"));
        }
    }

    [Fact]
    public void Deletions_persist_after_a_save()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var store = new PreferenceStore(path, GameLog.Silent());
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "three");
        store.Save();

        store.DeleteKey("b");
        store.Save();
        var afterDelete = new PreferenceStore(path, GameLog.Silent());
        Assert.Equal(["a", "c"], afterDelete.Snapshot().Keys);

        afterDelete.DeleteAll();
        afterDelete.Save();
        var afterDeleteAll = new PreferenceStore(path, GameLog.Silent());
        Assert.Empty(afterDeleteAll.Snapshot());
        // Emptying the store writes a file without values and does not delete it. A store that
        // never held anything makes no file at all, as the test of a missing file shows.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void Only_real_changes_make_the_store_dirty()
    {
        using var folder = new TempFolder();
        var store = new PreferenceStore(folder.File("preferences.json"), GameLog.Silent());
        Assert.False(store.IsDirty);

        store.SetInt("Level", 3);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // Setting the value already held and deleting a key that is not there change nothing, so
        // neither asks for a save.
        store.SetInt("Level", 3);
        store.DeleteKey("Missing");
        Assert.False(store.IsDirty);

        // The int 3 and the float 3 are different values, because the type is part of what is
        // stored.
        store.SetFloat("Level", 3f);
        Assert.True(store.IsDirty);
        store.Save();

        store.SetFloat("Level", 0f);
        store.Save();
        // 0f == -0f is true, so the store cannot use that comparison to find changes; it would
        // drop the new sign.
        store.SetFloat("Level", -0f);
        Assert.True(store.IsDirty);
        store.Save();

        store.DeleteKey("Level");
        Assert.True(store.IsDirty);
        store.Save();
        // The store is already empty here, so DeleteAll has nothing to remove and leaves it clean.
        store.DeleteAll();
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Saving_without_changes_leaves_the_file_alone()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var first = new PreferenceStore(path, GameLog.Silent());
        first.SetInt("Level", 3);
        first.SetString("Name", "Kim");
        first.Save();
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Equal bytes alone would not show a rewrite with the same content. A write time set far
        // back does, since any write would move it.
        File.SetLastWriteTimeUtc(path, longAgo);
        var bytes = File.ReadAllBytes(path);

        var store = new PreferenceStore(path, GameLog.Silent());
        // Two cases are covered: a save right after loading, and one after setting each key to the
        // value it already has.
        store.Save();
        store.SetInt("Level", 3);
        store.SetString("Name", "Kim");
        store.Save();

        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(path));
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void Saving_rewrites_a_missing_file_when_there_are_values_even_without_changes()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var first = new PreferenceStore(path, GameLog.Silent());
        first.SetInt("Level", 3);
        first.Save();
        var store = new PreferenceStore(path, GameLog.Silent());
        // The file goes after the store has loaded it. The store is not dirty, so Save has to look
        // for the file itself to know that it must write.
        File.Delete(path);

        store.Save();

        Assert.Equal(3, new PreferenceStore(path, GameLog.Silent()).GetInt("Level"));
        // With no values and no file there is nothing to keep, so Save makes no file.
        var empty = new PreferenceStore(folder.File("other.json"), GameLog.Silent());
        empty.Save();
        Assert.False(File.Exists(folder.File("other.json")));
    }

    [Fact]
    public void Saving_replaces_the_old_file_whole_and_leaves_no_temp_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var old = new PreferenceStore(path, GameLog.Silent());
        old.SetString("Old", new string('x', 10_000));
        old.Save();
        var oldBytes = File.ReadAllBytes(path);
        // A temp file left over from an earlier run must neither stop the save nor outlive it; the
        // listing of the folder below checks both.
        File.WriteAllText(path + ".tmp", "half a file left by a crash {\"ver");

        var store = new PreferenceStore(path, GameLog.Silent());
        store.DeleteKey("Old");
        store.SetInt("New", 1);
        // Sharing for writing and deleting keeps this handle from blocking the replacement it is
        // here to watch.
        using (var oldHandle = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            store.Save();

            // A file rewritten in place would show its new bytes through this handle; a renamed-over one keeps the old.
            using var reader = new MemoryStream();
            oldHandle.CopyTo(reader);
            Assert.Equal(oldBytes, reader.ToArray());
        }

        Assert.Equal([path], Directory.GetFiles(folder.Path));
        var log = GameLog.Silent();
        var reloaded = new PreferenceStore(path, log);
        Assert.Equal(["New"], reloaded.Snapshot().Keys);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_set_aside_intact_and_the_store_starts_empty(string name, byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var setAside = path + ".corrupt-20261223-101500";
        File.WriteAllBytes(path, bytes);
        var log = GameLog.Silent();

        var store = new PreferenceStore(path, log, () => FixedNow);

        Assert.Empty(store.Snapshot());
        // The file is moved and not copied, so its old path is free and the next save cannot
        // overwrite the damaged bytes.
        Assert.False(File.Exists(path), name);
        Assert.Equal(bytes, File.ReadAllBytes(setAside));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"ERROR: preferences file {path} is unreadable (", line);
        Assert.Contains($"moved it to {setAside}", line);

        store.SetInt("Language", 2);
        store.Save();
        var reloadLog = GameLog.Silent();
        Assert.Equal(2, new PreferenceStore(path, reloadLog).GetInt("Language"));
        // The damage is reported once. After the save the store reads its own new file and has
        // nothing to complain of, while the set-aside bytes stay as they were.
        Assert.Empty(reloadLog.Lines);
        Assert.Equal(bytes, File.ReadAllBytes(setAside));
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_drops_only_its_key_and_the_original_bytes_are_kept_aside(string name, string badEntry, string badKey)
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var copy = path + ".corrupt-20261223-101500";
        // Cuts off the outer braces so that the entry fits between the two good ones: {"Volume":
        // 0.5} becomes "Volume": 0.5. A bare NaN is not legal JSON, so the store has to step over
        // it and still read Language behind it.
        var entry = badEntry[1..^1];
        var text = $"{{\"version\": 1, \"values\": {{\"1\": {{\"int\": 30}}, {entry}, \"Language\": {{\"int\": 2}}}}}}";
        // The text case needs the two bytes 0xC3 0x28, which no C# string can hold as they are.
        var bytes = Encoding.Latin1.GetBytes(text);
        File.WriteAllBytes(path, bytes);
        var log = GameLog.Silent();

        var store = new PreferenceStore(path, log, () => FixedNow);

        Assert.Equal(30, store.GetInt("1"));
        Assert.Equal(2, store.GetInt("Language"));
        Assert.Equal(["1", "Language"], store.Snapshot().Keys);
        // In the repeated-key row the bad entry is the second "1". The first keeps its 30, so the
        // key must still be there, and the check is left out for it.
        Assert.True(badKey == "1" || !store.HasKey(badKey), name);
        Assert.Contains(log.Lines, l => l.StartsWith($"ERROR: preferences file {path}: dropped a bad value (key \"{badKey}\"", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains($"copied the original to {copy}", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        // Here the original is copied and not moved: the file stays as it was until the next save
        // replaces it.
        Assert.Equal(bytes, File.ReadAllBytes(path));

        // The next save writes the good keys, and the file reads back clean.
        store.SaveWhenDue();
        // No value was set before that save, so dropping a bad value must itself leave the store
        // with something to write.
        var reloadLog = GameLog.Silent();
        var reloaded = new PreferenceStore(path, reloadLog);
        Assert.Equal(store.Snapshot(), reloaded.Snapshot());
        Assert.Empty(reloadLog.Lines);
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        // The two files are the preferences and the copy, so neither the save nor the second load
        // added another.
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void A_file_that_cannot_be_read_now_is_left_alone_and_nothing_is_saved_over_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var good = "{\"version\": 1, \"values\": {\"1\": {\"int\": 30}}}"u8.ToArray();
        File.WriteAllBytes(path, good);
        var log = GameLog.Silent();
        PreferenceStore store;

        // Someone holding the file exclusively makes the read fail, whatever the user's rights are.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new PreferenceStore(path, log, () => FixedNow);
        }

        Assert.Empty(store.Snapshot());
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"ERROR: preferences file {path} is not used (it could not be read: ", line);
        // The problem is known from loading on, before any save has been tried.
        Assert.NotNull(store.SaveProblem);

        // The file could be opened again by now, but the store still knows nothing of the 30 in
        // it. Saving would replace it with 10, so this store refuses for good and tells at exit
        // that the change is lost.
        store.SetInt("1", 10);
        store.Save();
        store.SaveAtExit();
        Assert.Equal(good, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
        Assert.Contains("lost", log.Lines[^1], StringComparison.Ordinal);
    }

    [OnLinuxTheory]
    [InlineData("a FIFO")]
    [InlineData("a device")]
    [InlineData("a link to /dev/zero")]
    public void Something_that_is_not_a_regular_file_is_not_read_renamed_or_replaced(string what)
    {
        using var folder = new TempFolder();
        var path = what switch
        {
            "a FIFO" => Fifo.Make(folder.File("preferences.json")),
            "a device" => "/dev/null",
            _ => File.CreateSymbolicLink(folder.File("preferences.json"), "/dev/zero").FullName,
        };
        var log = GameLog.Silent();

        // Opening a FIFO would wait for a writer for ever, and /dev/zero never ends: both must come back at once.
        var making = Task.Run(() => new PreferenceStore(path, log, () => FixedNow));
        // Wait returns false when the time is up, so a store that hangs fails this test and does
        // not stop the whole run.
        Assert.True(making.Wait(TimeSpan.FromSeconds(20)), $"reading {what} did not come back");
        var store = making.Result;

        Assert.Empty(store.Snapshot());
        Assert.StartsWith($"ERROR: preferences file {path} is not used (it is a ", Assert.Single(log.Lines));
        Assert.Contains("not a regular file", store.SaveProblem);
        store.SetInt("Level", 3);
        store.Save();
        // The kind is that of what the path leads to, so the link to /dev/zero counts as a
        // character device. The link itself is checked separately below.
        Assert.Equal(what == "a FIFO" ? FileKind.Fifo : FileKind.CharacterDevice, FileKinds.Of(path));
        if (what == "a link to /dev/zero")
        {
            Assert.Equal("/dev/zero", new FileInfo(path).LinkTarget);
        }

        // /dev/null lies outside the temp folder, so there is no listing to check for it.
        if (what != "a device")
        {
            Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
        }
    }

    [Fact]
    public void The_reason_names_the_line_of_a_JSON_error()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, "{\n  \"version\": 1,\n  \"values\": {oops}\n}");
        var log = GameLog.Silent();

        _ = new PreferenceStore(path, log, () => FixedNow);

        // Lines are counted from 1, as an editor does: the bad word is on the third line, which
        // JsonException.LineNumber would give as 2.
        Assert.Contains("(line 3: ", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_a_counter()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        var earlier = path + ".corrupt-20261223-101500";
        File.WriteAllText(earlier, "earlier");
        File.WriteAllText(path, "later");
        var log = GameLog.Silent();

        _ = new PreferenceStore(path, log, () => FixedNow);

        Assert.Equal("earlier", File.ReadAllText(earlier));
        Assert.Equal("later", File.ReadAllText(earlier + "-1"));
        // The space after -1 belongs to the check: it makes sure that the name ends there. The
        // earlier set-aside file must keep its bytes, so the store looks for a free name and does
        // not overwrite.
        Assert.Contains($"moved it to {earlier}-1 ", Assert.Single(log.Lines));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_stays_until_the_next_save()
    {
        using var folder = new TempFolder();

        // Adding the set-aside suffix pushes this name past the file system's limit, so the move fails.
        var path = folder.File(new string('p', 240));
        File.WriteAllText(path, "not json");
        var log = GameLog.Silent();

        var store = new PreferenceStore(path, log, () => FixedNow);

        Assert.Empty(store.Snapshot());
        Assert.Equal("not json", File.ReadAllText(path));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"ERROR: preferences file {path} is unreadable (", line);
        Assert.Contains("could not be moved aside", line);

        // Nothing was set, yet this save writes: the unreadable file still lies at the path and is
        // replaced by a valid one without values. A file that could not be read at all is never
        // replaced like this.
        store.Save();
        var reloadLog = GameLog.Silent();
        Assert.Empty(new PreferenceStore(path, reloadLog).Snapshot());
        Assert.Empty(reloadLog.Lines);
    }

    [Theory]
    [InlineData("folder is a regular file")]
    [InlineData("target is a folder")]
    public void A_failed_save_is_logged_keeps_the_values_and_succeeds_once_the_cause_is_gone(string cause)
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        string path;
        if (cause == "folder is a regular file")
        {
            // The store cannot make its folder where a file already lies. In the other case the
            // folder can be used, but the file cannot take the place of a directory.
            File.WriteAllText(blocker, "a regular file");
            path = Path.Combine(blocker, "preferences.json");
        }
        else
        {
            Directory.CreateDirectory(blocker);
            path = blocker;
        }

        var log = GameLog.Silent();
        var store = new PreferenceStore(path, log);
        store.SetInt("Level", 4);

        store.Save();

        // The single line comes from the save, so loading from such a path reports nothing.
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"ERROR: could not save preferences to {path} (", line);
        Assert.True(store.IsDirty);
        Assert.Equal(4, store.GetInt("Level"));
        Assert.False(File.Exists(path + ".tmp"));

        // File.Exists is false for a folder, so this tells the two causes apart.
        if (File.Exists(blocker))
        {
            File.Delete(blocker);
        }
        else
        {
            Directory.Delete(blocker);
        }

        // Save tries again at once, although the last try has just failed. In the first case it
        // also has to make the folder.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(4, new PreferenceStore(path, GameLog.Silent()).GetInt("Level"));
    }

    [Fact]
    public void A_file_beside_the_preferences_that_cannot_be_written_is_kept_and_retried_with_them_and_handed_on()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a regular file where the folder should be");
        var beside = Path.Combine(blocker, "child-1.history.json");
        var log = GameLog.Silent();
        var now = TimeSpan.Zero;
        // The last argument is the clock for retry pauses. The lambda captures the variable, so
        // each assignment to now moves the store's time without any waiting.
        var store = new PreferenceStore(folder.File("child-1.json"), log, () => FixedNow, () => now);

        Assert.False(store.SaveBeside(beside, [1]));
        // The newer bytes replace the older ones still waiting, so only [1, 2] is kept and written
        // later. The second failure adds no second error line.
        Assert.False(store.SaveBeside(beside, [1, 2]));
        Assert.Equal([1, 2], store.UnsavedBeside(beside));
        Assert.Contains(beside, store.SaveProblem);
        Assert.Single(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal) && l.Contains(beside, StringComparison.Ordinal));

        // Two failures in a row: the next try waits 2 seconds, as a preference file's would.
        File.Delete(blocker);
        now = TimeSpan.FromSeconds(1.9);
        // No preference has been changed, so SaveWhenDue has to retry the waiting file for its own
        // sake.
        store.SaveWhenDue();
        Assert.False(File.Exists(beside));
        now = TimeSpan.FromSeconds(2);
        store.SaveWhenDue();
        Assert.Equal([1, 2], File.ReadAllBytes(beside));
        Assert.Null(store.UnsavedBeside(beside));
        Assert.Null(store.SaveProblem);

        // What a store could not write yet goes on to the store that takes its place, and is written at exit.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "in the way again");
        Assert.False(store.SaveBeside(beside, [3]));
        var next = new PreferenceStore(folder.File("child-2.json"), log, () => FixedNow, () => now);
        next.TakeUnsavedBesideFrom(store);
        // The bytes move and are not copied: the old store lets go of them, so the two stores
        // cannot both write the file.
        Assert.Null(store.UnsavedBeside(beside));
        Assert.Equal([3], next.UnsavedBeside(beside));
        File.Delete(blocker);
        // Exit does not wait for a pause, since there is no later moment to try in.
        next.SaveAtExit();
        Assert.Equal([3], File.ReadAllBytes(beside));
    }

    [Fact]
    public void Saving_that_keeps_failing_is_retried_after_growing_pauses_and_logged_once()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a regular file where the folder should be");
        var path = Path.Combine(blocker, "preferences.json");
        var log = GameLog.Silent();
        var now = TimeSpan.Zero;
        var store = new PreferenceStore(path, log, () => FixedNow, () => now);
        Assert.Null(store.SaveProblem);

        // Failures at 0, 1, 3 and 7 seconds: pauses of 1, 2, 4, then 8 seconds, so the next try is at 15.
        for (; now < TimeSpan.FromSeconds(10); now += TimeSpan.FromSeconds(0.1))
        {
            // A new value on each step keeps the store dirty and must not bring the next try
            // forward. The last step is at 9.9 seconds, so the value left is 9.
            store.SetInt("Level", (int)now.TotalSeconds);
            store.SaveWhenDue();
        }

        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"ERROR: could not save preferences to {path} (", line);
        Assert.Contains(path, store.SaveProblem);
        Assert.Equal(9, store.GetInt("Level"));

        File.Delete(blocker);
        // The last failure was at 7 seconds and the pause after it is 8, so at 14.9 nothing is
        // tried, although the way is already clear.
        now = TimeSpan.FromSeconds(14.9);
        store.SaveWhenDue();
        Assert.True(store.IsDirty);
        now = TimeSpan.FromSeconds(15);
        store.SaveWhenDue();
        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        Assert.Equal(9, new PreferenceStore(path, GameLog.Silent()).GetInt("Level"));
        // The four tries are those at 0, 1, 3 and 7 seconds. The recovery is logged because the
        // failure was, and it is the second line in the log.
        Assert.Equal($"preferences saved to {path} again after 4 failed tries", log.Lines[^1]);

        // A fresh failure is logged again, and a save at exit does not wait for the pause.
        Directory.Delete(folder.Path + "/blocker", recursive: true);
        File.WriteAllText(blocker, "in the way again");
        store.SetInt("Level", 10);
        // The clock still stands at 15 seconds, so this try is made at once: the success has
        // cleared the old pause. Its failure is the third line.
        store.SaveWhenDue();
        Assert.Equal(3, log.Lines.Count);
        File.Delete(blocker);
        store.SaveAtExit();
        Assert.False(store.IsDirty);
        Assert.Equal(10, new PreferenceStore(path, GameLog.Silent()).GetInt("Level"));
    }

    [Fact]
    public void A_failed_save_at_exit_says_the_changes_are_lost()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a regular file where the folder should be");
        var log = GameLog.Silent();
        var store = new PreferenceStore(Path.Combine(blocker, "preferences.json"), log);
        store.SetInt("Level", 4);

        store.SaveAtExit();

        // The first line is the failed save itself and the second says what it means. SaveAtExit
        // reports this way and does not throw, so the game can still end.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("before the game ended; the changes since the last save are lost", log.Lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_without_a_JSON_form_is_refused(float value)
    {
        // A null path gives a store without a file, which is enough here since nothing is saved.
        var store = new PreferenceStore(null, GameLog.Silent());

        // JSON has no number for these, so the value is turned away when it is set and not when it
        // is saved. The check comes before the store changes, so the key is not left behind.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("Volume", value));
        Assert.False(store.HasKey("Volume"));
    }

    /// <summary>
    /// An XDG folder counts only as an absolute path; null, empty and relative ones fall back to
    /// .config under the home folder. Without a home folder, or on Windows, the application data
    /// folder is used. So "relative/config" with home /home/kim gives /home/kim/.config/tamko.
    /// </summary>
    [Theory]
    [InlineData("/x/config", "/home/kim", "/appdata", false, "/x/config/tamko")]
    [InlineData(null, "/home/kim", "/appdata", false, "/home/kim/.config/tamko")]
    [InlineData("", "/home/kim", "/appdata", false, "/home/kim/.config/tamko")]
    [InlineData("relative/config", "/home/kim", "/appdata", false, "/home/kim/.config/tamko")]
    [InlineData(null, "", "/appdata", false, "/appdata/tamko")]
    [InlineData(null, "/home/kim", "/appdata", true, "/appdata/tamko")]
    public void The_default_folder_follows_the_config_home_rules(string? xdg, string home, string appData, bool isWindows, string expected)
    {
        Assert.Equal(expected, PreferenceStore.ResolveDefaultFolder(xdg, home, appData, isWindows));
    }
}
