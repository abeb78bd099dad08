/*
 * Checks the records of finished levels and kills, first in memory and then through their file.
 * xUnit builds the class anew for each test case, so each one gets its own TestWorld and a
 * DataFolder opened on that world's data path, and Dispose ends the world again. The in-memory
 * tests work on a bare Records. The file tests save a Records or plant text at FilePath, load it
 * through RecordsFile, and then look at the result, at what lies in the folder and at the log.
 */
using IslandHunter.Game.Core;
using IslandHunter.Platform.Storage;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Core;

public sealed class RecordsTests : IDisposable
{
    readonly TestWorld w = new(withDataFolder: true);
    readonly DataFolder folder;

    public RecordsTests() => folder = DataFolder.Open(w.DataPath, "IslandHunter");

    public void Dispose() => w.Dispose();

    string FilePath => folder.File(RecordsFile.FileName);

    /// <summary>
    /// The last column is the exact set of flags the second finish must return. Equalling a record
    /// is not bettering it, so the first row, which repeats the first finish, sets none.
    /// </summary>
    public static TheoryData<float, int, int, float, NewRecords> Seconds => new()
    {
        // a second finish after one with 40 s left, 2 stars, 6 shots and a 50 m shot
        { 40f, 2, 6, 50f, NewRecords.None },
        { 41f, 2, 6, 50f, NewRecords.BestTime },
        { 70f, 3, 6, 50f, NewRecords.BestTime | NewRecords.Stars },
        { 20f, 1, 4, 50f, NewRecords.FewestShots },
        { 20f, 1, 9, 80f, NewRecords.LongestShot },
        { 20f, 1, 9, 0f, NewRecords.None },
    };

    [Theory]
    [MemberData(nameof(Seconds))]
    public void Finish_SetsOnlyWhatItBettered_AndARecordNeverGetsWorse(float timeLeft, int stars, int shots, float shot, NewRecords set)
    {
        var r = new Records();
        Assert.Equal(NewRecords.FirstFinish, r.Finish(0, 1, 2, 40f, 2, 6, 50f));

        Assert.Equal(set, r.Finish(0, 1, 2, timeLeft, stars, shots, shot));

        // Each best is kept on its own, whichever finish it came from. After the row 20 s, 1 star,
        // 4 shots, 50 m the level holds 40, 2, 4, 50 and two finishes. Fewer shots are better,
        // hence Min there and Max elsewhere.
        var level = r.Find(0, 1, 2)!;
        Assert.Equal((MathF.Max(40f, timeLeft), Math.Max(2, stars), Math.Min(6, shots), MathF.Max(50f, shot), 2),
            (level.BestTimeLeft, level.Stars, level.FewestShots, level.LongestShot, level.Finishes));
        // Only the first number differs from the finished level, so it must be part of the key.
        Assert.Null(r.Find(1, 1, 2));
    }

    [Fact]
    public void Kills_CountBySpecies_AndTheLongestShotEverIsSaid()
    {
        var r = new Records();
        // Kill returns whether the shot beat the longest over all species: 40 does, 30 does not,
        // and 90 does with another animal. "Deer" must add to the count of "deer".
        Assert.True(r.Kill("deer", 40));
        Assert.False(r.Kill("Deer", 30));
        Assert.True(r.Kill("wolf", 90));
        Assert.Equal((2, 1, 3, 90f), (r.Animals["deer"], r.Animals["wolf"], r.AnimalsKilled, r.LongestShot));
    }

    [Fact]
    public void Records_AreWrittenWhole_AndReadBackAsTheyWere()
    {
        var r = new Records();
        r.Kill("boar", 55.5f);
        r.Finish(1, 2, 7, 33.3f, 3, 4, 55.5f);
        // Finished second but expected first after loading, so the levels must come back ordered
        // by episode, mode and level.
        r.Finish(0, 0, 0, 10f, 1, 12, 0f);
        Assert.True(RecordsFile.Save(r, folder));

        var back = RecordsFile.Load(folder);

        // Saved as "boar": the lookup must still ignore case on the dictionary built by loading.
        Assert.Equal(1, back.Animals["BOAR"]);
        Assert.Equal(55.5f, back.LongestShot);
        Assert.Equal(new[] { (0, 0, 0), (1, 2, 7) }, back.Levels.Select(l => (l.Episode, l.Mode, l.Level)));
        var l7 = back.Find(1, 2, 7)!;
        Assert.Equal((33.3f, 3, 4, 55.5f, 1), (l7.BestTimeLeft, l7.Stars, l7.FewestShots, l7.LongestShot, l7.Finishes));
        Assert.Equal(1, back.ThreeStarLevels);
        Assert.Empty(Directory.GetFiles(w.DataPath!, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The texts fail at different depths: broken or empty JSON, another version, no records at
    /// all, and well-formed records with a value out of range. One bad value is enough to reject
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"Version\": 9, \"Records\": {}}")]
    [InlineData("{\"Version\": 1}")]
    [InlineData("{\"Version\": 1, \"Records\": {\"Levels\": [{\"Episode\": 0, \"Mode\": 0, \"Level\": 0, \"Stars\": 5}]}}")]
    [InlineData("{\"Version\": 1, \"Records\": {\"LongestShot\": -3}}")]
    [InlineData("{\"Version\": 1, \"Records\": {\"Animals\": {\"deer\": -1}}}")]
    public void DamagedFile_IsSetAsideWithALogLine_TheRecordsStartAgain_AndTheNextSaveIsGood(string text)
    {
        File.WriteAllText(FilePath, text);

        var r = RecordsFile.Load(folder);

        Assert.Empty(r.Levels);
        Assert.Equal(0, r.AnimalsKilled);
        Assert.False(File.Exists(FilePath));
        // Only the start of the name is fixed, since the suffix varies. The damaged text must be
        // kept exactly once.
        Assert.Single(Directory.GetFiles(folder.Path, RecordsFile.FileName + ".damaged-*"));
        Assert.Contains(w.LogLines, l => l.Text.Contains("records.json is unreadable"));
        r.Kill("deer", 10);
        Assert.True(RecordsFile.Save(r, folder));
        Assert.Equal(1, RecordsFile.Load(folder).AnimalsKilled);
    }

    [Fact]
    public void NoFile_IsAFirstStart_WithNothingSetAside()
    {
        var r = RecordsFile.Load(folder);
        Assert.Empty(r.Levels);
        // The trailing wildcard covers the records file as well as any damaged copy, so loading
        // must not create either.
        Assert.Empty(Directory.GetFiles(folder.Path, RecordsFile.FileName + "*"));
        Assert.DoesNotContain(w.LogLines, l => l.Text.Contains("records"));
    }
}
