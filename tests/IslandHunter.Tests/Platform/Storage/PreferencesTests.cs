using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Storage;

public class PreferencesTests
{
    [Fact]
    public void Values_HaveDefaults_HasDeleteAndDeleteAll()
    {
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
        Assert.False(File.Exists(file));
        w.Step();
        Assert.True(File.Exists(file));
        var stamp = File.GetLastWriteTimeUtc(file);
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
        // A folder in the temporary file's place makes the write fail before the rename.
        Directory.CreateDirectory(Path.Combine(w.DataPath!, $".save.dat.{Environment.ProcessId}.tmp"));
        Assert.ThrowsAny<Exception>(() => AtomicFile.Write(file, new byte[] { 9, 9 }));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(file));
    }

    [Fact]
    public void DataFolder_ThatCannotBeCreated_IsReportedOnce_AndNotWritable()
    {
        using var w = new TestWorld(withDataFolder: true);
        string blocker = Path.Combine(w.DataPath!, "file");
        File.WriteAllText(blocker, "x");
        var folder = DataFolder.Open(Path.Combine(blocker, "sub"), "IslandHunter");
        Assert.False(folder.IsWritable);
        Assert.Single(w.Errors, e => e.Contains("cannot be created or written"));
    }
}
