/*
 * Tests the key-value settings file through real files: loading, setting broken files aside,
 * failed saves, write throttling and the exact text written. The usual path is to change a store,
 * save it, then build a second SettingsStore on the same folder, so that the value read back comes
 * from disk and not from memory. Stores in one test share an in-memory log, whose lines show what
 * was reported. Dispose removes the folder afterwards.
 */
using System.Diagnostics;
using Beeproof.Engine.Services;

namespace Beeproof.Engine.Tests;

public class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only a name at first: the folder is not created here, so tests that put a file in place
    /// beforehand must create it, and the others show that a store copes without it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-settings-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(null, echoToStderr: false);

    private string FilePath => Path.Combine(dir, SettingsStore.FileName);

    public void Dispose()
    {
        // A test may end without having created the folder, and Delete would throw on a missing
        // one.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Values_round_trip_through_the_file_with_their_kind()
    {
        var s = new SettingsStore(dir, log);
        s.SetInt("coin", 40);
        s.SetString("skinStr", "0_1");
        s.SetString("名字", "蜜蜂");
        s.Save();
        // A fresh store has nothing in memory, so these values can only come from the file.
        var again = new SettingsStore(dir, log);
        Assert.Equal(40, again.GetInt("coin"));
        Assert.Equal("0_1", again.GetString("skinStr"));
        Assert.Equal("蜜蜂", again.GetString("名字"));
        Assert.False(again.HasKey("missing"));
    }

    /// <summary>What sits at settings.json's place, made by each row of the broken-file table.</summary>
    public static TheoryData<string> BrokenFiles => new()
    {
        "truncated", "top level array", "empty file", "duplicate keys", "value neither int nor string",
        "number too big for an int", "bytes that are not UTF-8", "lone surrogate escape", "absurd size",
        "folder", "pipe", "link to a pipe", "link to a device", "link to a folder", "link to nothing", "link loop",
    };

    /// <summary>
    /// Puts one kind of broken thing at the settings path. The kinds differ in where they fail:
    /// some are not JSON, some are JSON with content the store does not take, and some are not
    /// plain files.
    /// </summary>
    private void MakeBroken(string kind)
    {
        Directory.CreateDirectory(dir);
        void Text(string t) => File.WriteAllText(FilePath, t);
        switch (kind)
        {
            case "truncated": Text("{\"coin\": 4"); break;
            case "top level array": Text("[1,2]"); break;
            case "empty file": Text(""); break;
            // Many JSON parsers accept this and let one of the two win; the test wants it treated
            // as broken instead.
            case "duplicate keys": Text("{\"coin\": 1, \"coin\": 2}"); break;
            case "value neither int nor string": Text("{\"coin\": 1.5}"); break;
            // The largest int is 2147483647, so this is a whole number that still does not fit.
            case "number too big for an int": Text("{\"coin\": 3000000000}"); break;
            // The byte 0xFF cannot occur in valid UTF-8, so it is written as raw bytes; a string
            // would be encoded correctly.
            case "bytes that are not UTF-8": File.WriteAllBytes(FilePath, [.. "{\"name\": \""u8, 0xFF, .. "\"}"u8]); break;
            // The doubled backslash puts the escape itself into the file: plain ASCII and
            // well-formed JSON, but half of a surrogate pair and so no valid text.
            case "lone surrogate escape": Text("{\"name\": \"\\uD800\"}"); break;
            // The padding alone is MaxBytes long, so the JSON around it takes the file over the
            // limit.
            case "absurd size": Text("{\"coin\": 1, \"pad\": \"" + new string('a', SettingsFileReader.MaxBytes) + "\"}"); break;
            case "folder": Directory.CreateDirectory(Path.Combine(FilePath, "inner")); break;
            case "pipe": Process.Start("mkfifo", FilePath).WaitForExit(); break;
            case "link to a pipe":
                Process.Start("mkfifo", Path.Combine(dir, "fifo")).WaitForExit();
                File.CreateSymbolicLink(FilePath, Path.Combine(dir, "fifo"));
                break;
            case "link to a device": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case "link to a folder": Directory.CreateSymbolicLink(FilePath, Directory.CreateDirectory(Path.Combine(dir, "real")).FullName); break;
            case "link to nothing": File.CreateSymbolicLink(FilePath, Path.Combine(dir, "gone")); break;
            case "link loop":
                File.CreateSymbolicLink(FilePath, Path.Combine(dir, "other"));
                File.CreateSymbolicLink(Path.Combine(dir, "other"), FilePath);
                break;
            // A new row in the table without a case here fails loudly instead of testing an absent
            // file.
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>A description of the thing at <paramref name="path"/> that survives a move: its kind and bytes.</summary>
    private static string Fingerprint(string path)
    {
        var info = new FileInfo(path);
        // Links come first because the checks below would follow them: reading a link to /dev/zero
        // would not end. The target's text stays the same when the link is moved.
        if (info.LinkTarget != null) return "link to " + info.LinkTarget;
        // Must precede the length check, as FileInfo.Length throws for a folder.
        if (Directory.Exists(path)) return "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        // Covers the empty file and also the pipe, whose length is 0; reading the pipe would
        // block.
        if (info.Length == 0) return "no bytes";
        return Convert.ToHexString(File.ReadAllBytes(path));
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_whole_and_the_store_starts_from_defaults(string kind)
    {
        MakeBroken(kind);
        // Taken before the store is built, because building it moves the thing away.
        var before = Fingerprint(FilePath);

        var s = new SettingsStore(dir, log);

        Assert.Empty(s.Keys);
        Assert.Equal(7, s.GetInt("coin", 7));
        // File system entries rather than files, so that folders and links set aside are found
        // too; exactly one is allowed.
        var aside = Assert.Single(Directory.GetFileSystemEntries(dir, "settings.json.bad-*"));
        Assert.Equal(before, Fingerprint(aside));
        Assert.Contains(log.Lines, l => l.Contains("kept aside as " + Path.GetFileName(aside)));

        s.SetInt("coin", 3);
        s.Save();
        Assert.Equal(3, new SettingsStore(dir, log).GetInt("coin"));
        // Saving afterwards must leave the copy alone, which also shows that the new file was not
        // written through a link that had been set aside.
        Assert.Equal(before, Fingerprint(aside));
    }

    [Fact]
    public void Broken_files_within_one_second_each_keep_their_own_copy()
    {
        for (int i = 0; i < 3; i++)
        {
            // Needed on the first pass, when no folder exists yet. Each pass then finds the
            // settings path free because the store before it moved its broken file aside.
            Directory.CreateDirectory(dir);
            File.WriteAllText(FilePath, "{broken " + i);
            _ = new SettingsStore(dir, log);
        }
        // Sorted because a directory listing has no promised order. Three distinct texts prove
        // that no copy overwrote another.
        var copies = Directory.GetFiles(dir, "settings.json.bad-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "{broken 0", "{broken 1", "{broken 2" }, copies);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_absent_and_is_logged()
    {
        Directory.CreateDirectory(dir);
        // Both values are of kinds the file may hold, so the file loads; only the getter asking
        // for the other kind falls back to its default.
        File.WriteAllText(FilePath, "{\"coin\": \"many\", \"name\": 5}");
        var s = new SettingsStore(dir, log);
        Assert.Equal(20, s.GetInt("coin", 20));
        Assert.Equal("x", s.GetString("name", "x"));
        Assert.Contains(log.Lines, l => l.Contains("\"coin\""));
        Assert.Contains(log.Lines, l => l.Contains("\"name\""));
    }

    /// <summary>Ways a save can fail after a good file has been written, each made and then taken away again.</summary>
    public static TheoryData<string> SaveObstacles => new()
    {
        "interrupted before the rename", "folder in the way of the file", "folder in the way of the temporary file",
        "data folder replaced by a file",
    };

    [Theory]
    [MemberData(nameof(SaveObstacles))]
    public void A_save_that_cannot_be_written_keeps_the_values_leaves_the_good_file_and_retries(string obstacle)
    {
        var good = new SettingsStore(dir, log);
        good.SetInt("coin", 1);
        good.Save();
        var goodBytes = File.ReadAllBytes(FilePath);
        // The rename delegate below captures this variable, so clearing it later lets the same
        // store succeed.
        bool failRename = obstacle == "interrupted before the rename";
        var s = new SettingsStore(dir, log, (from, to) =>
        {
            if (failRename) throw new IOException("power cut");
            File.Move(from, to, overwrite: true);
        });
        // Beside the data folder, not inside it, since one obstacle moves the whole folder here.
        var parked = dir + ".parked";
        switch (obstacle)
        {
            // The folders put in the way hold an entry, so they cannot be replaced or removed as
            // if empty. The good file, or its whole folder, waits in parked meanwhile.
            case "folder in the way of the file": File.Move(FilePath, parked); Directory.CreateDirectory(Path.Combine(FilePath, "x")); break;
            case "folder in the way of the temporary file": Directory.CreateDirectory(Path.Combine(FilePath + ".tmp", "x")); break;
            case "data folder replaced by a file": Directory.Move(dir, parked); File.WriteAllText(dir, "not a folder"); break;
        }

        s.SetInt("coin", 999);
        s.Save();
        // The second failing save shows that a lasting failure is logged once and not at each
        // attempt.
        s.Save();

        Assert.True(s.SaveFailing);
        Assert.Equal(999, s.GetInt("coin"));
        Assert.Single(log.Lines, l => l.Contains("could not be saved"));
        // Takes the obstacle away again. The interrupted rename has nothing to undo here, so the
        // check for a leftover .tmp below depends on the store's own clean-up.
        switch (obstacle)
        {
            case "folder in the way of the file": Directory.Delete(FilePath, recursive: true); Assert.Equal(goodBytes, File.ReadAllBytes(parked)); File.Move(parked, FilePath); break;
            case "folder in the way of the temporary file": Directory.Delete(FilePath + ".tmp", recursive: true); break;
            case "data folder replaced by a file": File.Delete(dir); Directory.Move(parked, dir); break;
        }
        Assert.Equal(goodBytes, File.ReadAllBytes(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));

        failRename = false;
        // No value is set again before this save, so 999 reaches the file only if the failed saves
        // left the change pending.
        s.Save();
        Assert.False(s.SaveFailing);
        Assert.Equal(999, new SettingsStore(dir, log).GetInt("coin"));
        Assert.Contains(log.Lines, l => l.Contains("saved again"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void A_save_never_writes_through_a_link_left_at_the_temporary_file(string target)
    {
        Directory.CreateDirectory(dir);
        var elsewhere = Path.Combine(dir, "elsewhere");
        // The folder variant holds an entry, so both a write into the target and a deletion
        // through the link would show.
        if (target == "file") File.WriteAllText(elsewhere, "keep me");
        else Directory.CreateDirectory(Path.Combine(elsewhere, "keep me"));
        File.CreateSymbolicLink(FilePath + ".tmp", elsewhere);

        var s = new SettingsStore(dir, log);
        s.SetInt("coin", 5);
        s.Save();

        Assert.True(target == "file" ? File.ReadAllText(elsewhere) == "keep me" : Directory.Exists(Path.Combine(elsewhere, "keep me")));
        // The leftover link must not block saving either: the value has to arrive in the real
        // file.
        Assert.Equal(5, new SettingsStore(dir, log).GetInt("coin"));
    }

    [Fact]
    public void Saves_write_only_what_changed_and_routine_saves_are_coalesced_to_one_a_second()
    {
        var s = new SettingsStore(dir, log);
        s.SetInt("coin", 40);
        s.Save();
        s.SetInt("coin", 40); // the same value again is no change
        s.Save();
        Assert.Equal(1, s.WriteCount);

        // An energy countdown changing every second, asked to save every frame for ten seconds of 60 frames.
        for (int frame = 1; frame <= 600; frame++)
        {
            // Integer division: frames 1–59 give 180, frame 60 gives 179 and frame 600 gives 170,
            // so the value changes only once in 60 frames.
            s.SetInt("powerTime", 180 - frame / 60);
            s.SaveSoon();
            s.Tick(frame / 60.0);
        }
        // The count includes the first save. Writing at each of the 11 values would make 12, so
        // the upper bound fails a store that merely skips unchanged values without spacing its
        // writes.
        Assert.InRange(s.WriteCount, 9, 11);

        s.SetInt("powerTime", 1);
        s.SaveSoon();
        s.Tick(10.2); // within a second of the last write: still waiting
        Assert.True(s.HasUnsavedChanges);
        s.Flush(); // quitting writes what waits
        Assert.False(s.HasUnsavedChanges);
        Assert.Equal(1, new SettingsStore(dir, log).GetInt("powerTime"));
    }

    [Fact]
    public void The_file_is_indented_json_with_keys_in_ordinal_order_and_letters_unescaped()
    {
        var s = new SettingsStore(dir, log);
        s.Save();
        Assert.False(File.Exists(FilePath)); // nothing changed, nothing written

        var values = new (string key, object value)[]
        {
            ("powerTime", 180), ("coin", -40), ("Zed", 0), ("名字", "蜜蜂"), ("quote", "say \"hi\"\n\ttab\\"),
            ("skinStr", "0_1,0_2"), ("max", int.MaxValue), ("empty", ""), ("<tag>", "a&b<c>'d'"),
        };
        // JsonObject writes its properties in the order they were added, so they are added sorted.
        // Ordinal order compares code units: "<tag>", then "Zed", then the lower-case keys, then
        // the Chinese one.
        var expected = new System.Text.Json.Nodes.JsonObject();
        foreach (var (key, value) in values.OrderBy(v => v.key, StringComparer.Ordinal))
            expected[key] = value is int i ? System.Text.Json.Nodes.JsonValue.Create(i) : System.Text.Json.Nodes.JsonValue.Create((string)value);
        foreach (var (key, value) in values)
        {
            if (value is int i) s.SetInt(key, i);
            else s.SetString(key, (string)value);
        }
        s.Save();
        // This encoder leaves Chinese letters, <, &, and ' as they are, but still escapes quotes,
        // backslashes and control characters, which the "quote" value covers.
        var options = new System.Text.Json.JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        Assert.Equal(expected.ToJsonString(options), File.ReadAllText(FilePath));
        // The count is of bytes, not characters: each of these Chinese letters takes three bytes
        // in UTF-8.
        Assert.Equal(new FileInfo(FilePath).Length, s.FileBytes);

        // A later, shorter file is whole on its own: nothing of the longer one is left behind.
        foreach (var (key, _) in values) s.DeleteKey(key);
        s.SetInt("coin", 1);
        s.Save();
        Assert.Equal("{\n  \"coin\": 1\n}", File.ReadAllText(FilePath));
        s.DeleteKey("coin");
        s.Save();
        // Deleting the last key is a change like any other, so an empty object is written and the
        // old value does not come back on the next load.
        Assert.Equal("{}", File.ReadAllText(FilePath));
    }
}
