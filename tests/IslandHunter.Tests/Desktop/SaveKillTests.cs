using IslandHunter.Game.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Tests.Desktop;

/// <summary>
/// The game executable killed, as a power cut would, just before each file rename of a run that takes one step
/// of play (a purchase, a level's result): the next start finds every file as it was before the step or every
/// file as it is after it, never the coins paid without the item or the reward without the level's result.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "ih-kill-" + Guid.NewGuid().ToString("N"));

    public SaveKillTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>What a step changes, as the files hold it: the coins, the progress record's unlocks, the locks and stars of the preferences.</summary>
    sealed record SaveState(int Coins, string Progress, string Unlocks)
    {
        public override string ToString() => $"coins {Coins}; progress {Progress}; preferences {Unlocks}";
    }

    static SaveState Read(string folder)
    {
        Assert.True(NrbfReader.TryReadFile(Path.Combine(folder, "PlayerData.dat"), UserData.Player_Data.ClassName, out var profile, out string error), error);
        var progress = new UserData.Savedata();
        string data = Path.Combine(folder, "data.dat");
        if (File.Exists(data))
        {
            Assert.True(NrbfReader.TryReadFile(data, UserData.Savedata.ClassName, out var record, out error), error);
            progress = UserData.Savedata.From(record!);
        }
        string Bools(bool[] a) => string.Concat(a.Select(b => b ? '1' : '0'));
        var prefs = new Preferences(Path.Combine(folder, Preferences.FileName), writable: false).Snapshot()
            .Where(p => p.Key.EndsWith("Lock", StringComparison.Ordinal) || p.Key.EndsWith("Stars", StringComparison.Ordinal));
        return new SaveState(
            UserData.Player_Data.From(profile!).TotalCoins,
            $"episodes {Bools(progress.unlockedEpisodes)} levels {string.Join(',', progress.unlockedLevel)} vehicles {Bools(progress.unlockedVehicles)}",
            string.Join(' ', prefs.Select(p => $"{p.Key}={p.Value}")));
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }

    GameProcess.Result Play(string folder, string script, int killAt) => GameProcess.Run(
        new[] { "--headless", "--frames", "20000", "--data-dir", folder, "--script", script },
        withDisplay: false, timeoutMs: 120000,
        environment: new Dictionary<string, string> { ["ISLANDHUNTER_KILL_AT_RENAME"] = killAt.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>
    /// Runs <paramref name="steps"/> once to its end (counting its renames), then once killed before each of them,
    /// each time on a copy of a folder a first start left with 2,000 coins, and reads back what the next start finds.
    /// </summary>
    void KillAtEveryRename(params string[] steps)
    {
        string start = Path.Combine(dir, "start");
        Directory.CreateDirectory(start);
        File.WriteAllBytes(Path.Combine(start, "PlayerData.dat"), new UserData.Player_Data { TotalCoins = 2000 }.Serialize().ToArray());
        var first = GameProcess.Run(new[] { "--headless", "--frames", "3", "--data-dir", start }, withDisplay: false);
        Assert.True(first.ExitCode == 0, first.Output + first.Errors);
        var before = Read(start);

        string script = Path.Combine(dir, "step.txt");
        File.WriteAllLines(script, new[] { "frames 2" }.Concat(steps).Append("frames 3").Append("quit"));
        string whole = Path.Combine(dir, "whole");
        CopyFolder(start, whole);
        var run = Play(whole, script, killAt: 1_000_000);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var renames = run.Errors.Split('\n').Where(l => l.StartsWith("rename ", StringComparison.Ordinal)).ToArray();
        var after = Read(whole);
        Assert.NotEqual(before, after);

        bool restartedByTheGame = false;
        var seen = new HashSet<SaveState>();
        for (int n = 1; n <= renames.Length; n++)
        {
            string folder = Path.Combine(dir, "kill" + n);
            CopyFolder(start, folder);
            var killed = Play(folder, script, killAt: n);
            Assert.True(killed.Errors.Contains($"killed before rename {n}"), $"run {n} was not killed:\n{killed.Output}{killed.Errors}");
            // The next start finishes a step the kill cut short: once through the game itself, else as it opens the folder.
            if (!restartedByTheGame && File.Exists(Path.Combine(folder, SaveJournal.FileName)))
            {
                var restart = GameProcess.Run(new[] { "--headless", "--frames", "2", "--data-dir", folder }, withDisplay: false);
                Assert.True(restart.ExitCode == 0, restart.Output + restart.Errors);
                Assert.Contains("the last save was cut short", restart.Output);
                restartedByTheGame = true;
            }
            else DataFolder.Open(folder, "IslandHunter").Dispose();
            var state = Read(folder);
            Assert.True(state == before || state == after,
                $"killed before {renames[n - 1]}:\n  found  {state}\n  before {before}\n  after  {after}");
            seen.Add(state);
        }
        Assert.True(restartedByTheGame, "no kill fell inside the step's commit: " + string.Join(", ", renames));
        Assert.Equal(new[] { before, after }.ToHashSet(), seen);
    }

    [Fact]
    public void VehicleUnlocked_KilledAtEveryRename_IsBoughtAndPaidOrNeither()
    {
        KillAtEveryRename("click mainmenu/Play", "click vehiclemenu/Right", "click vehiclemenu/BuyCar", "click ConfirmationMessage/Yes");
    }

    [Fact]
    public void EpisodeBought_KilledAtEveryRename_IsBoughtAndPaidOrNeither()
    {
        KillAtEveryRename("click mainmenu/Episodes", "click episodemenu/Episode2", "click ConfirmationMessage/Yes");
    }

    [Fact]
    public void LevelCompleted_KilledAtEveryRename_HasItsStarsUnlockAndRewardOrNone()
    {
        var mission = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Scripts", "mission-destination.txt"));
        int end = Array.FindIndex(mission, l => l.StartsWith("wait-for levelcomplete active", StringComparison.Ordinal));
        KillAtEveryRename(mission[..(end + 1)].Where(l => !l.StartsWith('#') && l != "frames 2").Append("key W up").ToArray());
    }
}
