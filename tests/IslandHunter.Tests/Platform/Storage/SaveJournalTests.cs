/*
 * Checks that SaveJournal.Commit changes several files as one: either all have their old content
 * or all their new, wherever the write stops. Commit first puts a journal holding the new files in
 * place, then replaces the files one by one and removes the journal. DataFolder.Open completes a
 * journal it finds, or sets it aside if it is damaged. The tests therefore stop a commit through
 * AtomicFile.BeforeReplace or place a journal by hand, open the folder and look at the version
 * word in each file.
 */
using System.Text;
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Storage;

public sealed class SaveJournalTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "ih-journal-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Has no data folder of its own; it is there to collect the log lines and errors.
    /// </summary>
    readonly TestWorld log = new();

    public SaveJournalTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The hook is static, so a test that failed before clearing it would otherwise break the
        // writes of later tests.
        AtomicFile.BeforeReplace = null;
        log.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Versions returns its words in this order, and the tests change the first file through index
    /// 0.
    /// </summary>
    static readonly string[] Names = { "PlayerData.dat", "data.dat", "prefs.json" };

    /// <summary>
    /// Each content is the file's name and a version word, such as "prefs.json old". Versions
    /// splits at the space, so names must not contain one.
    /// </summary>
    static List<KeyValuePair<string, byte[]>> Files(string version) =>
        Names.Select(n => new KeyValuePair<string, byte[]>(n, Encoding.UTF8.GetBytes($"{n} {version}"))).ToList();

    /// <summary>
    /// Writes directly and not through AtomicFile, so these files do not count as renames for
    /// StopBeforeRename.
    /// </summary>
    void WriteAll(string version)
    {
        foreach (var (name, bytes) in Files(version)) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    string[] Versions() => Names.Select(n => File.ReadAllText(Path.Combine(folder, n)).Split(' ')[1]).ToArray();

    /// <summary>The write stops for good just before rename <paramref name="at"/> (from 1), as a kill there would stop it.</summary>
    static void StopBeforeRename(int at)
    {
        // The count starts anew with each call. With at = 3, renames 1 and 2 pass and the third
        // and all later ones throw, so nothing more is written after the stop.
        int renames = 0;
        AtomicFile.BeforeReplace = _ =>
        {
            if (++renames >= at) throw new IOException("killed");
        };
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Commit_StoppedBeforeAnyRename_TheNextOpeningHasEveryFileBeforeOrEveryFileAfter(int stopAt)
    {
        WriteAll("old");
        // A commit of three files makes four renames: the journal, then each file. Stopping at 5
        // is never reached and stands for a commit that runs to its end.
        StopBeforeRename(stopAt);
        bool finished = true;
        try { SaveJournal.Commit(folder, Files("new")); }
        catch (FileWriteException) { finished = false; }
        AtomicFile.BeforeReplace = null;

        Assert.True(DataFolder.Open(folder, "IslandHunter").IsWritable);

        // The journal's own rename (the first) is the step: stopped before it, nothing changed; after it, all did.
        string expected = stopAt == 1 ? "old" : "new";
        Assert.Equal(new[] { expected, expected, expected }, Versions());
        Assert.False(File.Exists(Path.Combine(folder, SaveJournal.FileName)));
        // Only stops at 2, 3 and 4 leave a journal to complete. At 1 it was never put in place,
        // and at 5 the commit had already removed it.
        Assert.Equal(stopAt is > 1 and <= 4, log.LogLines.Any(l => l.Text.Contains("the last save was cut short")));
        Assert.Equal(stopAt == 5, finished);
    }

    [Fact]
    public void Commit_OfOneFile_WhileAnEarlierJournalWaits_IsNotUndoneByIt()
    {
        WriteAll("old");
        // Lets the journal through and stops at the first file, so a complete journal waits beside
        // three old files.
        StopBeforeRename(2);
        Assert.Throws<FileWriteException>(() => SaveJournal.Commit(folder, Files("new")));
        AtomicFile.BeforeReplace = null;

        // The store that failed sends everything again with its next save; this one holds a newer profile too.
        var next = Files("new");
        next[0] = new(Names[0], Encoding.UTF8.GetBytes("PlayerData.dat newer"));
        SaveJournal.Commit(folder, next);
        // If the first journal were still there, the opening below would put "new" back over
        // "newest".
        SaveJournal.Commit(folder, new List<KeyValuePair<string, byte[]>> { new(Names[0], Encoding.UTF8.GetBytes("PlayerData.dat newest")) });
        DataFolder.Open(folder, "IslandHunter");

        Assert.Equal(new[] { "newest", "new", "new" }, Versions());
    }

    /// <summary>
    /// Each row turns a good journal into the one to be placed, or ignores it and makes its own.
    /// The last two are properly encoded and must be refused for the file name alone.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedJournals() => new()
    {
        { "empty", _ => Array.Empty<byte>() },
        { "cut short", j => j[..^9] },
        { "one byte changed", j => { var d = (byte[])j.Clone(); d[20] ^= 0x40; return d; } },
        { "another file's bytes", _ => Encoding.UTF8.GetBytes("{\"int\":{},\"float\":{}}") },
        { "a name that leaves the folder", _ => SaveJournal.Encode(new List<KeyValuePair<string, byte[]>> { new("../escape.dat", new byte[] { 1 }) }) },
        { "an empty name", _ => SaveJournal.Encode(new List<KeyValuePair<string, byte[]>> { new("", new byte[] { 1 }) }) },
    };

    [Theory]
    [MemberData(nameof(DamagedJournals))]
    public void OpeningWithADamagedJournal_SetsItAside_AndLeavesTheFiles(string what, Func<byte[], byte[]> damage)
    {
        WriteAll("old");
        byte[] journal = damage(SaveJournal.Encode(Files("new")));
        File.WriteAllBytes(Path.Combine(folder, SaveJournal.FileName), journal);

        Assert.True(DataFolder.Open(folder, "IslandHunter").IsWritable);

        Assert.Equal(new[] { "old", "old", "old" }, Versions());
        Assert.False(File.Exists(Path.Combine(folder, SaveJournal.FileName)), what);
        // The journal set aside keeps its exact bytes, and none of its files were applied.
        Assert.Equal(journal, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, SaveJournal.FileName + ".damaged-*"))));
        Assert.Single(log.Errors, e => e.Contains("is damaged"));
        // The row with "../escape.dat" would write to the parent of the test folder if its name
        // were followed.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder)!, "escape.dat")));
    }

    [Fact]
    public void OpeningWithAJournalTheSystemWillNotGive_LeavesEverything_AndSavesNothingThisSession()
    {
        WriteAll("old");
        string journal = Path.Combine(folder, SaveJournal.FileName);
        File.WriteAllBytes(journal, SaveJournal.Encode(Files("new")));
        // Fails the reading of the journal only. It is intact on disk, so this must not be treated
        // as damage.
        StoredFile.BeforeRead = path => { if (path == journal) throw new IOException("Input/output error"); };
        DataFolder opened;
        try { opened = DataFolder.Open(folder, "IslandHunter"); }
        finally { StoredFile.BeforeRead = null; }

        var store = new DataStore(opened, new Preferences(null));
        // Must not reach the disk: the waiting journal also holds PlayerData.dat, and a later
        // opening that completes it would overwrite a newer save.
        store.Save("/PlayerData.dat", "PlayerData.dat newer"u8);

        Assert.True(opened.UnfinishedSave);
        Assert.Equal(SavesOff.FileCannotBeRead, store.SavesOff);
        Assert.Equal(new[] { "old", "old", "old" }, Versions());
        // The journal stays in place, so an opening that can read it is still able to finish the
        // save.
        Assert.True(File.Exists(journal));
    }

    [Fact]
    public void Encode_ThenDecode_GivesTheSameFilesInOrder()
    {
        var files = Files("new");
        // A file without any bytes must come back as an empty file and not be dropped.
        files.Add(new("empty.dat", Array.Empty<byte>()));
        var decoded = SaveJournal.Decode(SaveJournal.Encode(files), out string error);
        Assert.Equal("", error);
        // Arrays inside tuples would be compared by reference, so the contents are turned into hex
        // text first.
        Assert.Equal(files.Select(f => (f.Key, Convert.ToHexString(f.Value))), decoded!.Select(f => (f.Key, Convert.ToHexString(f.Value))));
    }
}
