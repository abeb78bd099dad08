/*
 * Runs AtomicFile.Write and the clean-up done by DataFolder.Open against a real folder that is
 * made for one test and deleted after it. Tests look for temporary files left behind by counting
 * what is in that folder, so nothing else may be put there. Failures are provoked through the
 * static hook AtomicFile.BeforeReplace, which must be set back to null or later writes in the same
 * process would fail as well. The logging test drives whole frames through TestWorld and reads the
 * errors it collected.
 */
using System.Diagnostics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Storage;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each its own folder and the
    /// entry counts see only that test's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "ih-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Write_ReplacesTheOldContentAndLeavesNoTemporaryFile()
    {
        string path = Path.Combine(folder, "a.dat");
        AtomicFile.Write(path, new byte[] { 1, 2, 3 });
        // Shorter than the first content on purpose: writing over the old file in place would
        // leave 9, 2, 3.
        AtomicFile.Write(path, new byte[] { 9 });
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Write_TargetIsADirectory_ThrowsAndLeavesNoTemporaryFile()
    {
        string path = Path.Combine(folder, "taken");
        Directory.CreateDirectory(path);
        // The file inside lets the test see that the directory at the target path was neither
        // replaced nor emptied.
        File.WriteAllBytes(Path.Combine(path, "inside"), new byte[] { 5 });

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, new byte[] { 1 }));
        Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(Path.Combine(path, "inside")));
        Assert.Single(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Write_ManyWritersOfOneFileAtOnce_EachUseTheirOwnTemporaryFile()
    {
        string path = Path.Combine(folder, "shared.dat");
        // The catch runs on several threads at once, and collecting the exceptions lets the
        // remaining writes go on.
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();

        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, writer =>
        {
            // Each writer fills its 4096 bytes with its own number, so a file mixed from two
            // writers shows up as unequal bytes. Eight writers of 40 rounds give 320 writes to one
            // path.
            var bytes = Enumerable.Repeat((byte)writer, 4096).ToArray();
            for (int i = 0; i < 40; i++)
            {
                try { AtomicFile.Write(path, bytes); }
                catch (Exception e) { failures.Add(e); }
            }
        });

        Assert.Empty(failures);
        byte[] last = File.ReadAllBytes(path);
        Assert.Equal(4096, last.Length);
        Assert.All(last, b => Assert.Equal(last[0], b));
        Assert.Single(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// Gives a process id whose owner has ended: it starts the command "true", waits for its exit
    /// and only then returns the id.
    /// </summary>
    static int PidOfAFinishedProcess()
    {
        using var p = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        p.WaitForExit();
        return p.Id;
    }

    [Fact]
    public void OpeningTheDataFolder_RemovesOnlyStaleTemporaryFilesOfOurs()
    {
        int dead = PidOfAFinishedProcess(), alive = Environment.ProcessId;
        // A temporary file's name carries its target, the id of the process writing it and a
        // number, as in ".prefs.json.<pid>.17.tmp". The clean-up can tell from the id whether the
        // writer still runs.
        string Temp(string name, int pid, int n) => Path.Combine(folder, $".{name}.{pid}.{n}.tmp");
        string killed = Temp("PlayerData.dat", dead, 1);
        string killedToo = Temp("prefs.json", dead, 17);
        string inFlight = Temp("data.dat", alive, 3);
        string abandoned = Temp("data.dat", alive, 4);
        // Ends in .tmp but has no process id or number, so it does not count as one of ours and
        // must stay.
        string foreign = Path.Combine(folder, ".notes.tmp");
        string save = Path.Combine(folder, "PlayerData.dat");
        foreach (var f in new[] { killed, killedToo, inFlight, abandoned, foreign, save }) File.WriteAllText(f, "x");
        // Same living process id as inFlight, but a day old: age alone makes this one stale.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddDays(-1));
        using var w = new TestWorld();

        Assert.True(DataFolder.Open(folder, "IslandHunter").IsWritable);

        // Of the six files, killed and killedToo go because their process is dead and abandoned
        // because of its age, which makes the 3 in the log line. Both sides are sorted because
        // GetFiles promises no order.
        Assert.Equal(new[] { foreign, save, inFlight }.Order(), Directory.GetFiles(folder).Order());
        Assert.Contains(w.LogLines, l => l.Text.Contains("3 temporary files"));
    }

    [Fact]
    public void RepeatedWriteFailures_AreLoggedOncePerFile_WithoutStack_UntilAWriteSucceeds()
    {
        using var w = new TestWorld(withDataFolder: true);
        var saver = new Node("saver").AddComponent<Saver>();
        saver.Path = Path.Combine(w.DataPath!, "data.dat");
        // Fails the replacing of both files written in a frame: the preferences and the saver's
        // data.dat.
        AtomicFile.BeforeReplace = _ => throw new IOException("No space left on device");
        try
        {
            for (int i = 0; i < 3; i++)
            {
                // A new value each frame leaves the preferences changed, so their write is tried,
                // and fails, in all three frames.
                Prefs.SetInt("n", i);
                w.Step();
            }
            // Six failed writes, two files over three frames, give two errors: one for each file.
            Assert.Equal(2, w.Errors.Count());
            Assert.Single(w.Errors, e => e.Contains(Preferences.FileName) && e.Contains("No space left"));
            // The exception leaves Saver.Tick, so this error also names the component call it
            // ended.
            Assert.Single(w.Errors, e => e.Contains("data.dat") && e.Contains("Tick of Saver"));
            // Lines of a .NET stack trace begin with "   at ".
            Assert.DoesNotContain(w.Errors, e => e.Contains("   at "));

            AtomicFile.BeforeReplace = null;
            Prefs.SetInt("n", 10);
            w.Step();
            Assert.Equal(2, w.Errors.Count());
            Assert.Contains(w.LogLines, l => l.Text.Contains("data.dat is written again"));

            // The success in between ended the silence for data.dat, so its next failure is logged
            // anew. The preferences have not changed since their last write and add no error,
            // hence 3 and not 4.
            AtomicFile.BeforeReplace = _ => throw new IOException("No space left on device");
            w.Step();
            Assert.Equal(3, w.Errors.Count());
        }
        finally { AtomicFile.BeforeReplace = null; }
    }

    /// <summary>Writes its file every frame, letting a failure end the step as a save does.</summary>
    sealed class Saver : Component
    {
        public string Path = "";
        protected internal override void Tick() => AtomicFile.Write(Path, new byte[] { 1 });
    }
}
