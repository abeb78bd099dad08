/*
 * Tests the preferences store: typed values held in memory, read from a JSON file by the
 * constructor and written back by Flush or at the end of a frame. Much of it is about bad files,
 * and the treatment depends on the damage. A file that cannot be understood is renamed aside and
 * the store starts empty; a bad entry or section is dropped and the rest kept; a file the system
 * fails to read is left alone and not written for as long as that store lives. Each case also
 * checks the errors collected by TestWorld, which therefore has to exist before the store is
 * built.
 */
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Storage;

public class PreferencesTests
{
    [Fact]
    public void Values_HaveDefaults_HasDeleteAndDeleteAll()
    {
        // Without a path the store lives in memory alone, so this test needs no folder.
        var p = new Preferences(null);
        Assert.Equal(9, p.GetInt("x", 9));
        Assert.Equal(1.5f, p.GetFloat("f", 1.5f));
        p.SetInt("x", 3);
        p.SetFloat("f", 0.25f);
        Assert.True(p.HasKey("x"));
        Assert.Equal(3, p.GetInt("x", 9));
        Assert.Equal(0.25f, p.GetFloat("f"));
        p.DeleteKey("x");
        Assert.False(p.HasKey("x"));
        // "x" is already gone, so "f" is the key that DeleteAll has to remove.
        p.DeleteAll();
        Assert.False(p.HasKey("f"));
    }

    [Fact]
    public void Store_IsWrittenAtTheEndOfAFrameThatChangedIt_AndReadBack()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        Prefs.SetInt("Mode1KILLLevel3Lock", 0);
        Prefs.SetFloat("X3MaintainLevel", 0.25f);
        // Setting a value changes memory only; the file first appears when the frame ends.
        Assert.False(File.Exists(file));
        w.Step();
        Assert.True(File.Exists(file));
        // A frame that changes nothing writes nothing.
        File.SetLastWriteTimeUtc(file, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // The time is read back from the file, since a file system may store it more coarsely than
        // it was set.
        var stamp = File.GetLastWriteTimeUtc(file);
        w.Step();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));
        var again = new Preferences(file);
        Assert.Equal(0, again.GetInt("Mode1KILLLevel3Lock", 9));
        Assert.Equal(0.25f, again.GetFloat("X3MaintainLevel"));
        Assert.Empty(Directory.GetFiles(w.DataPath!, "*.tmp"));
    }

    [Fact]
    public void UnreadableStore_IsKeptAside_Logged_AndStartsEmpty()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        File.WriteAllText(file, "{ not json");
        // The constructor reads the file, moves it aside and logs, all without throwing to its
        // caller.
        var p = new Preferences(file);
        Assert.False(p.HasKey("anything"));
        Assert.False(File.Exists(file));
        var aside = Assert.Single(Directory.GetFiles(w.DataPath!, Preferences.FileName + ".unreadable-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.Contains(w.Errors, e => e.Contains("unreadable"));
    }

    [Fact]
    public void AtomicWrite_ThatFails_LeavesThePreviousFileWhole()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, "save.dat");
        AtomicFile.Write(file, new byte[] { 1, 2, 3 });
        // The write fails once its bytes are out and before the rename, as a full disk or a kill would.
        AtomicFile.BeforeReplace = _ => throw new IOException("No space left on device");
        // Throws demands this exact type, so the IOException from the hook must come out as a
        // FileWriteException.
        try { Assert.Throws<FileWriteException>(() => AtomicFile.Write(file, new byte[] { 9, 9 })); }
        finally { AtomicFile.BeforeReplace = null; }
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(file));
        Assert.Empty(Directory.GetFiles(w.DataPath!, "*.tmp"));
    }

    /// <summary>
    /// Damage that costs the whole file: text that is no JSON, or valid JSON whose top level is not
    /// an object and so has no sections.
    /// </summary>
    public static TheoryData<string, string> DamagedStores() => new()
    {
        { "an array at the top", "[1,2,3]" },
        { "a bare number", "5" },
        { "broken JSON", """{"int":{"Mode2Lock":0},"float":{"v":0.5""" },
        { "text at the top", "\"prefs\"" },
    };

    /// <summary>One bad entry between good ones, in either section: (section, the bad entry as the file has it).</summary>
    public static TheoryData<string, string> BadEntries() => new()
    {
        { "float", "\"bad\":1e39" },
        { "float", "\"bad\":-1e39" },
        { "float", "\"bad\":\"NaN\"" },
        { "float", "\"bad\":true" },
        { "float", "\"bad\":{\"x\":1}" },
        { "int", "\"bad\":1.5" },
        { "int", "\"bad\":3000000000" },
        { "int", "\"bad\":null" },
        { "int", "\"bad\":\"7\"" },
    };

    /// <summary>
    /// The rows cover values the section's type cannot hold: 1e39 is over the largest float (about
    /// 3.4e38), 3000000000 is over the largest int (2147483647), and 1.5 is not whole. Numbers in
    /// quotes are refused too and not converted.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void StoreWithABadEntry_DropsOnlyThatEntry_LogsItOnce_AndKeepsACopy(string section, string bad)
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        // The bad entry stands between two good ones, so a reader that stops at it would lose the
        // second. For the int row 1.5 the section reads "Mode2Lock":0,"bad":1.5,"Zebra0Lock":1.
        string ints = section == "int" ? $"\"Mode2Lock\":0,{bad},\"Zebra0Lock\":1" : "\"Mode2Lock\":0,\"Zebra0Lock\":1";
        string floats = section == "float" ? $"\"a\":0.5,{bad},\"z\":0.25" : "\"a\":0.5,\"z\":0.25";
        // Doubled braces are literal ones in an interpolated string, so each section ends up
        // inside its own JSON object.
        string json = $"{{\"int\":{{{ints}}},\"float\":{{{floats}}}}}";
        File.WriteAllText(file, json);

        var p = new Preferences(file);

        Assert.Equal(new object[] { 0, 1, 0.5f, 0.25f }, new object[] { p.GetInt("Mode2Lock", 9), p.GetInt("Zebra0Lock", 9), p.GetFloat("a"), p.GetFloat("z") });
        Assert.False(p.HasKey("bad"));
        var error = Assert.Single(w.Errors);
        Assert.Contains($"{section} bad", error);
        // The file as a whole was usable, so it is not moved away as unreadable; an exact copy is
        // kept under the .damaged- name instead.
        Assert.Empty(Directory.GetFiles(w.DataPath!, Preferences.FileName + ".unreadable-*"));
        Assert.Equal(json, File.ReadAllText(Assert.Single(Directory.GetFiles(w.DataPath!, Preferences.FileName + ".damaged-*"))));

        // The next write leaves the entry out, so the next start reads the file clean.
        p.Flush();
        var again = new Preferences(file);
        // Four is the number of good entries, two in each section.
        Assert.Equal(4, again.Snapshot().Count);
        // Still the one error from the first load: had Flush not rewritten the file, loading it
        // again would have logged a second.
        Assert.Single(w.Errors);
    }

    [Fact]
    public void StoreWithASectionThatIsNoObject_DropsThatSection_AndKeepsTheOther()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        // The JSON is valid, but "int" holds an array, so no entry of that section can be taken by
        // name.
        File.WriteAllText(file, """{"int":[1,2],"float":{"v":0.5}}""");

        var p = new Preferences(file);

        Assert.Equal(0.5f, p.GetFloat("v"));
        Assert.Single(w.Errors, e => e.Contains("section int"));
        // The store stays at its path, since the float section could still be used.
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void StoreTheSystemWillNotGive_IsLeftAlone_AndNeverWritten()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        File.WriteAllText(file, """{"int":{"Mode2Lock":0},"float":{}}""");
        // Acts as a failing disk for this one path. The content is good but unknown to the store,
        // unlike in the tests for damaged files.
        StoredFile.BeforeRead = path => { if (path == file) throw new IOException("Input/output error"); };
        Preferences p;
        try { p = new Preferences(file); }
        finally { StoredFile.BeforeRead = null; }

        // Would normally reach the disk with the Flush below. Here the store knows nothing of
        // Mode2Lock, so writing would wipe a value that is still good in the file.
        p.SetInt("Mode3Lock", 0);
        p.Flush();

        Assert.NotNull(p.ReadError);
        Assert.Equal("""{"int":{"Mode2Lock":0},"float":{}}""", File.ReadAllText(file));
        // One entry in the folder means that no copy, renamed file or temporary file was made
        // either.
        Assert.Single(Directory.GetFileSystemEntries(w.DataPath!));
        Assert.Single(w.Errors, e => e.Contains("Input/output error"));
    }

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void DamagedStore_IsSetAside_AndTheNextWritesWork(string what, string json)
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        File.WriteAllText(file, json);

        var p = new Preferences(file);
        p.SetFloat("kept", 0.5f);
        p.Flush();

        // Nothing is rescued from a file that does not parse, not even Mode2Lock in the "broken
        // JSON" row, whose int section is complete.
        Assert.Equal(new[] { "kept" }, p.Snapshot().Keys);
        var aside = Assert.Single(Directory.GetFiles(w.DataPath!, Preferences.FileName + ".unreadable-*"));
        Assert.Equal(json, File.ReadAllText(aside));
        Assert.Single(w.Errors, e => e.Contains("unreadable"));
        // Reads the new file at the old path, which shows that the damaged one no longer blocks
        // writing. The text "what" names the row if this fails.
        Assert.True(new Preferences(file).GetFloat("kept") == 0.5f, what);
    }

    [Fact]
    public void FloatThatIsNotFinite_IsRefused_AndTheEndOfFrameWriteGoesOn()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        Prefs.SetFloat("volume", 0.75f);
        // A refused value changes nothing: volume keeps its 0.75, and "other" below never comes
        // into being.
        Prefs.SetFloat("volume", float.NaN);
        Prefs.SetFloat("other", float.PositiveInfinity);
        Prefs.SetInt("count", 2);

        w.Step();
        w.Engine.System<DataStore>().Preferences.Flush();

        var again = new Preferences(file);
        Assert.Equal(0.75f, again.GetFloat("volume"));
        Assert.False(again.HasKey("other"));
        Assert.Equal(2, again.GetInt("count"));
        // One error for each refused call, the NaN and the infinity; ending the frame and flushing
        // add none.
        Assert.Equal(2, w.Errors.Count(e => e.Contains("not a finite number")));
    }

    [Fact]
    public void Store_WithAByteOrderMark_IsRead()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        // File.WriteAllText adds no byte order mark by default, so the mark and the JSON are
        // joined as bytes.
        File.WriteAllBytes(file, [.. System.Text.Encoding.UTF8.GetPreamble(), .. """{"int":{"Mode2Lock":0},"float":{"v":0.5}}"""u8]);

        var p = new Preferences(file);

        Assert.Equal(0, p.GetInt("Mode2Lock", 9));
        Assert.Equal(0.5f, p.GetFloat("v"));
        Assert.Empty(w.Errors);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void TwoDamagedStores_SetAsideInTheSameSecond_AreBothKept()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        File.WriteAllText(file, "first {");
        _ = new Preferences(file);
        // The first file was moved away, so this creates a new one at the same path. Both loads
        // run back to back, so the names set aside must differ by more than a time in seconds, or
        // one file would be lost.
        File.WriteAllText(file, "second {");
        _ = new Preferences(file);

        var kept = Directory.GetFiles(w.DataPath!, Preferences.FileName + ".unreadable-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first {", "second {" }, kept);
    }

    [Fact]
    public void StoreOverAMegabyte_IsSetAsideUnread()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        // Well-formed JSON: only its size is wrong.
        File.WriteAllText(file, """{"int":{"a":1},"float":{}}""" + new string(' ', Preferences.MaxFileBytes));

        // The 26 characters of JSON plus MaxFileBytes spaces put the file 26 bytes over the limit.
        var p = new Preferences(file);

        Assert.False(p.HasKey("a"));
        Assert.Single(Directory.GetFiles(w.DataPath!, Preferences.FileName + ".unreadable-*"));
        Assert.Single(w.Errors, e => e.Contains("bytes"));
    }

    [Fact]
    public void ReadOnlyDataFolder_StillReadsTheStore_AndLeavesItsFileAlone()
    {
        using var w = new TestWorld(withDataFolder: true);
        string file = Path.Combine(w.DataPath!, Preferences.FileName);
        var writer = new Preferences(file);
        writer.SetInt("Mode2Lock", 0);
        writer.Flush();
        byte[] before = File.ReadAllBytes(file);

        // The folder on disk can be written; only the flag says otherwise, so it is the flag that
        // must hold Flush back.
        var p = Preferences.InFolder(new DataFolder(w.DataPath!, writable: false));
        Assert.Equal(0, p.GetInt("Mode2Lock", 9));
        p.SetInt("Mode2Lock", 1);
        p.Flush();

        // Within the session the change counts, in memory only: a fresh store still reads 0 from
        // the file.
        Assert.Equal(1, p.GetInt("Mode2Lock", 9));
        Assert.Equal(0, new Preferences(file).GetInt("Mode2Lock", 9));
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void DataFolder_ThatCannotBeCreated_IsReportedOnce_AndNotWritable()
    {
        using var w = new TestWorld(withDataFolder: true);
        string blocker = Path.Combine(w.DataPath!, "file");
        // A plain file stands where a parent folder is needed, so "sub" cannot be created whatever
        // rights the user has.
        File.WriteAllText(blocker, "x");
        var folder = DataFolder.Open(Path.Combine(blocker, "sub"), "IslandHunter");
        Assert.False(folder.IsWritable);
        Assert.Single(w.Errors, e => e.Contains("cannot be created or written"));
    }
}
