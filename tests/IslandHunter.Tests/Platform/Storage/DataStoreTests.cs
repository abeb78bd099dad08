/*
 * Checks how DataStore turns saves and preference changes into one commit: inside a step they wait
 * until the outermost BeginStep scope is disposed, outside a step Save commits at once. Results
 * are read back from disk, the preferences through a fresh Preferences object, so values held only
 * in the store's memory cannot pass. The last two tests cover the exclusive hold on a data folder,
 * which keeps a second store from writing until the first holder is disposed.
 */
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Storage;

public class DataStoreTests
{
    /// <summary>
    /// Needs a world built with withDataFolder: true, since the path is taken as not null. The
    /// store is given "/coins.dat" and the file is read here as "coins.dat".
    /// </summary>
    static string Text(TestWorld w, string name) => File.ReadAllText(Path.Combine(w.DataPath!, name));

    [Fact]
    public void Step_WritesNothingUntilItEnds_ThenItsFilesAndThePreferencesTogether()
    {
        using var w = new TestWorld(withDataFolder: true);
        var store = w.Engine.System<DataStore>();
        int journals = 0;
        // Counts how often the journal file is put in place, which is once for each commit that
        // uses a journal.
        AtomicFile.BeforeReplace = path => { if (path.EndsWith(SaveJournal.FileName)) journals++; };
        try
        {
            using (store.BeginStep())
            {
                store.Save("/coins.dat", "90"u8);
                Prefs.SetInt("Hauler1Lock", 0);
                // Ending an inner step must not write: the folder is still empty on the next line,
                // while the outer step is open.
                using (store.BeginStep()) store.Save("/progress.dat", "level 2"u8);
                Assert.Empty(Directory.GetFiles(w.DataPath!));
            }
        }
        finally { AtomicFile.BeforeReplace = null; }

        Assert.Equal("90", Text(w, "coins.dat"));
        Assert.Equal("level 2", Text(w, "progress.dat"));
        // The fallback 9 differs from the stored 0, so 0 can only have come from the file.
        Assert.Equal(0, new Preferences(Path.Combine(w.DataPath!, Preferences.FileName)).GetInt("Hauler1Lock", 9));
        // One journal for two saves and a preference change shows that all three went out in a
        // single commit. The journal is gone once its files are in place.
        Assert.Equal(1, journals);
        Assert.False(File.Exists(Path.Combine(w.DataPath!, SaveJournal.FileName)));
    }

    [Fact]
    public void SaveOutsideAStep_TakesThePreferencesChangedBeforeIt_InTheSameCommit()
    {
        using var w = new TestWorld(withDataFolder: true);
        var store = w.Engine.System<DataStore>();
        // No frame is stepped after this, so only the Save below can bring the change to disk.
        Prefs.SetInt("Hauler1Lock", 0);

        store.Save("/coins.dat", "90"u8);

        Assert.Equal(0, new Preferences(Path.Combine(w.DataPath!, Preferences.FileName)).GetInt("Hauler1Lock", 9));
        Assert.False(store.Preferences.IsDirty);
    }

    [Fact]
    public void FolderInUse_WritesNothing_AndSaysWhy()
    {
        using var w = new TestWorld(withDataFolder: true);
        using var first = DataFolder.Open(w.DataPath, "IslandHunter", exclusive: true);
        // Taken after the first opening, so whatever that one leaves in the folder counts on both
        // sides of the comparison.
        var before = w.DataFiles();

        using var second = DataFolder.Open(w.DataPath, "IslandHunter", exclusive: true);
        var store = new DataStore(second);
        // Tries the ways to disk in turn, a preference change, a save and the store's shutdown,
        // and none of them may touch the folder.
        store.Preferences.SetInt("Mode2Lock", 0);
        store.Save("/coins.dat", "90"u8);
        ((IslandHunter.Platform.Core.IEngineSystem)store).Shutdown(w.Engine);

        Assert.True(first.IsWritable);
        Assert.True(second.InUse);
        Assert.Equal(SavesOff.FolderInUse, store.SavesOff);
        var after = w.DataFiles();
        // The names are compared first, so an added file is noticed too; the next line then
        // compares the contents.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, f => Assert.Equal(f.Value, after[f.Key]));
        Assert.Single(w.Errors, e => e.Contains("in use by another copy"));
    }

    [Fact]
    public void FolderLock_IsFreeAgainOnceLetGo()
    {
        using var w = new TestWorld(withDataFolder: true);
        // Without this Dispose the second exclusive opening would report InUse, as in the test
        // above.
        DataFolder.Open(w.DataPath, "IslandHunter", exclusive: true).Dispose();
        using var again = DataFolder.Open(w.DataPath, "IslandHunter", exclusive: true);
        Assert.False(again.InUse);
        Assert.True(again.IsWritable);
    }
}
