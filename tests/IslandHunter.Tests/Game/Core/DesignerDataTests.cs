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

    sealed record NotTheModes(int[] Speeds);

    [Fact]
    public void Load_ReadAheadThatFailed_ThrowsTheSameDesignerError()
    {
        DesignerData.ReadAhead<NotTheModes>(ModesFile.FileName);

        var e = Assert.Throws<DesignerDataException>(() => DesignerData.Load<NotTheModes>(ModesFile.FileName));

        Assert.Equal(ModesFile.FileName, e.File);
    }
}
