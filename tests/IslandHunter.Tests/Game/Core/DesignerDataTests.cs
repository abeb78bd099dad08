/*
 * Checks that designer JSON is read strictly and that a file can be read ahead on a worker thread.
 * The slip cases parse inline JSON and expect a DesignerDataException naming the file and the
 * field. The others call ReadAhead before Load on the modes file: the first Load takes the waiting
 * copy or its failure, and a later Load reads afresh.
 */
using IslandHunter.Game.Content;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;

namespace IslandHunter.Tests.Game.Core;

public sealed class DesignerDataTests
{
    const string Level = """
        {"Name": "L", "Type": "KILL", "IsLocked": false, "RequiredStars": 0, "MissionStatement": "m",
         "ThreeStarsCriteria": "3", "TwoStarsCriteria": "2", "OneStarCriteria": "1", "TimeForLevel": 60, "TotalAnimals": 2}
        """;

    /// <summary>Designer slips in a file read through the build-time readers: each is refused, naming the field.</summary>
    [Theory]
    [InlineData("unknown member", """{"Modes": [{"Name": "a", "IsLocked": false, "RequiredStars": 0, "Levels": [], "Colour": 1}]}""", "Colour")]
    [InlineData("missing member", """{"Modes": [{"Name": "a", "IsLocked": false, "Levels": []}]}""", "RequiredStars")]
    [InlineData("enum as a number", """{"Modes": [{"Name": "a", "IsLocked": false, "RequiredStars": 0, "Levels": [LEVEL]}]}""", "Type")]
    [InlineData("null text", """{"Modes": [{"Name": null, "IsLocked": false, "RequiredStars": 0, "Levels": []}]}""", "Name")]
    public void Parse_DesignerSlip_IsRefusedWithTheFileAndField(string slip, string json, string field)
    {
        DesignerData.UseWrittenReaders(DesignerJson.Default);
        // Only the enum case contains LEVEL; there the level goes in with its Type as the bare
        // number 1.
        json = json.Replace("LEVEL", Level.Replace("\"KILL\"", "1"));

        var e = Assert.Throws<DesignerDataException>(() => DesignerData.Parse<ModesFile>("modes.json", json));

        Assert.Equal("modes.json", e.File);
        Assert.True(e.Message.Contains(field), $"{slip}: {e.Message}");
    }

    [Fact]
    public void Load_AfterReadAhead_GivesTheFileOnceThenReadsAgain()
    {
        DesignerData.ReadAhead<ModesFile>(ModesFile.FileName);

        var early = DesignerData.Load<ModesFile>(ModesFile.FileName);
        var later = DesignerData.Load<ModesFile>(ModesFile.FileName);

        Assert.NotSame(early, later);
        Assert.Equal(later.Modes.Select(m => m.Name), early.Modes.Select(m => m.Name));
        Assert.Equal(later.Modes[2].Levels[7], early.Modes[2].Levels[7]);
    }

    /// <summary>
    /// Asks for Speeds, which the modes file does not offer, so reading the file into it fails.
    /// </summary>
    sealed record NotTheModes(int[] Speeds);

    /// <summary>The modes file read into a record that notes the thread each copy of it is made on.</summary>
    sealed record ModesSeen
    {
        public static readonly List<int> MadeOn = new();

        public ModesSeen()
        {
            // The constructor runs on the thread that does the reading, so its id tells who read
            // the file. The lock is needed because a worker may add while the test looks at the
            // list.
            lock (MadeOn) MadeOn.Add(Environment.CurrentManagedThreadId);
        }

        public required ModesFile.ModeEntry[] Modes { get; init; }
    }

    [Fact]
    public void ReadAhead_ReadsOnAWorkerOnce_AndLoadTakesThatCopy_WithoutReadingTheFileAgain()
    {
        int main = Environment.CurrentManagedThreadId;
        lock (ModesSeen.MadeOn) ModesSeen.MadeOn.Clear();
        DesignerData.ReadAhead<ModesSeen>(ModesFile.FileName);
        // A second request for the same file must not start a second read.
        DesignerData.ReadAhead<ModesSeen>(ModesFile.FileName);
        // The count rises in the constructor, before Modes is filled, so the Load below may still
        // have to wait for the worker to finish.
        Assert.True(SpinWait.SpinUntil(() => { lock (ModesSeen.MadeOn) return ModesSeen.MadeOn.Count > 0; }, 10000), "nothing was read ahead");

        var early = DesignerData.Load<ModesSeen>(ModesFile.FileName);

        // A single entry shows both that the two requests made one read and that Load made none of
        // its own.
        int worker = Assert.Single(ModesSeen.MadeOn);
        Assert.NotEqual(main, worker);
        Assert.Equal(3, early.Modes.Length);

        DesignerData.Load<ModesSeen>(ModesFile.FileName);
        Assert.Equal(new[] { worker, main }, ModesSeen.MadeOn);
    }

    [Fact]
    public void Load_ReadAheadThatFailed_ThrowsTheSameDesignerError()
    {
        // The failure does not surface here but in Load, and as a bare DesignerDataException:
        // Assert.Throws accepts no wrapper such as AggregateException.
        DesignerData.ReadAhead<NotTheModes>(ModesFile.FileName);

        var e = Assert.Throws<DesignerDataException>(() => DesignerData.Load<NotTheModes>(ModesFile.FileName));

        Assert.Equal(ModesFile.FileName, e.File);
    }
}
