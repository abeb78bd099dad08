using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>Damaged designer data: each fault is logged, names where it is, and the scene and its levels still build.</summary>
public sealed class LevelsFileTests
{
    /// <summary>
    /// A fragment without its outer braces, so that other fields can be joined to it; it is a
    /// constant because attribute arguments must be.
    /// </summary>
    const string Start = "\"Start\": {\"X\": -26, \"Z\": 0, \"Yaw\": 90}";

    /// <summary>
    /// The last column tells the two outcomes apart. A wrong type, an unknown field or a missing
    /// Start discards the whole entry, its start included, while an unknown island, jetty or danger
    /// leaves the rest of the entry in force.
    /// </summary>
    [Theory]
    [InlineData("{" + Start + ", \"Animals\": 5}", "(in Islets Mode1 Level1); the level only has a start", false)]
    [InlineData("{" + Start + ", \"Bogus\": 1}", "(in Islets Mode1 Level1); the level only has a start", false)]
    [InlineData("{\"Islands\": [\"West\"]}", "Islets Mode1 Level1: field Start: missing", false)]
    [InlineData("{" + Start + ", \"Islands\": [\"Nowhere\"]}", "Islets Mode1 Level1: no island or bridge named \"Nowhere\"", true)]
    [InlineData("{" + Start + ", \"Boat\": {\"Jetty\": \"Nowhere\"}}", "Islets Mode1 Level1: no jetty named \"Nowhere\"; the level has no boat", true)]
    [InlineData("{" + Start + ", \"Dangers\": [{\"Kind\": \"Quicksand\", \"X\": 0, \"Z\": 9}]}", "Mode1 Level1: danger \"Quicksand\" is unknown", true)]
    public void DamagedLevel_IsLoggedWithItsPlace_AndStillStarts(string level, string logged, bool keepsItsStart)
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => TwoIslets.File(level));

        Assert.Contains(w.World.Errors, e => e.Contains(logged));
        var data = w.Manager.levelsContainer[0].levels[0];
        Assert.NotNull(data.startingPosition);
        // The fallback start lies on the west islet, seven tenths of its radius from the centre
        // towards negative Z: for a radius of 20 that would be 14 m.
        var expected = keepsItsStart ? new Vector2(-26, 0) : new Vector2(TwoIslets.West.X, TwoIslets.West.Z - TwoIslets.West.Radius * 0.7f);
        Assert.Equal(expected, new Vector2(data.startingPosition.Position.X, data.startingPosition.Position.Z));
        // The test file describes a single level, so the others are reported missing as well; that
        // is why the errors here are searched and not counted.
        Assert.Contains(w.World.Errors, e => e.Contains("Islets Mode1 Level2 is missing"));
    }

    [Theory]
    [InlineData("{ \"Scenes\": [ {\"Name\": ", "broken JSON")]
    [InlineData("{ \"Levels\": [] }", "field $.Scenes: missing or not a list")]
    [InlineData("{ \"Scenes\": [ {\"Name\": \"Islets\", \"Archipelago\": {\"Cells\": \"many\"}} ] }", "(scene 0); that scene is built from stand-ins")]
    public void DamagedFile_IsLogged_AndTheSceneIsBuiltFromStandInsWithEveryLevel(string json, string logged)
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => LevelsFile.Parse(json));

        Assert.Contains(w.World.Errors, e => e.Contains(logged));
        Assert.Contains(w.World.Errors, e => e.Contains("no scene named \"Islets\""));
        Assert.Equal(3, w.File.Scene(TwoIslets.Scene).Archipelago.Islands.Length);
        Assert.All(w.Manager.levelsContainer.SelectMany(c => c.levels), l => Assert.NotNull(l.startingPosition));
        // Three modes of eight levels make 24; Distinct makes sure that no level fills two places.
        Assert.Equal(24, w.Manager.levelsContainer.SelectMany(c => c.levels).Distinct().Count());
    }

    /// <summary>The test archipelago with one of its values replaced (a JSON fragment, "Field": value).</summary>
    static string IsletsWith(string field, string value)
    {
        string json = TwoIslets.Json("{" + Start + "}");
        int at = json.IndexOf($"\"{field}\":", StringComparison.Ordinal);
        Assert.True(at >= 0, field);
        // The old value is taken to end at the next comma or closing brace, so only plain values
        // can be replaced, not lists, objects or text holding those characters. With "Cells" and
        // "-1", the text from "Cells": up to the comma becomes "Cells":-1.
        int end = json.IndexOfAny(new[] { ',', '}' }, at);
        return json[..at] + $"\"{field}\":{value}" + json[end..];
    }

    /// <summary>
    /// 1e39 is beyond the largest float, about 3.4e38, so for that row the expected text stops
    /// before the value as printed.
    /// </summary>
    [Theory]
    [InlineData("Cells", "1000000", "Archipelago.Cells: 1000000 is outside")]
    [InlineData("Cells", "-1", "Archipelago.Cells: -1 is outside")]
    [InlineData("CellSize", "0", "Archipelago.CellSize: 0 is outside")]
    [InlineData("SeaDepth", "1e39", "Archipelago.SeaDepth: ")]
    [InlineData("Radius", "0", "Archipelago.Islands[0].Radius: 0 is outside")]
    [InlineData("Length", "-10", "Jetties[0].Length: -10 is outside")]
    public void SceneValueOutOfRange_IsRefusedAsTheFileIsRead_InOneLine_AndStandInsAreBuilt(string field, string value, string logged)
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => LevelsFile.Parse(IsletsWith(field, value)));

        // Nothing else may be logged: the refused scene is replaced whole, so no missing levels
        // are reported, and the fault and its consequence have to share one line.
        var error = Assert.Single(w.World.Errors);
        Assert.Contains(logged, error);
        Assert.Contains("no scene named \"Islets\"", error);
        // Lines of a .NET stack trace begin this way, so this rules out a whole exception being
        // written to the log.
        Assert.DoesNotContain("   at ", error);
        Assert.Equal(3, w.File.Scene(TwoIslets.Scene).Archipelago.Islands.Length);
        Assert.Equal(24, w.Manager.levelsContainer.SelectMany(c => c.levels).Count(l => l.startingPosition is not null));
    }

    [Theory]
    [InlineData("{ \"Scenes\": [ {\"Name\": ")]
    [InlineData("{ \"Levels\": [] }")]
    [InlineData("{ \"Scenes\": [ {\"Name\": \"Islets\", \"Archipelago\": {\"Cells\": \"many\"}} ] }")]
    public void DamagedFile_IsOneErrorLine(string json)
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => LevelsFile.Parse(json));

        // The same three texts are checked for their wording above; a single error means that the
        // cause and the missing scene are told in one line.
        Assert.Single(w.World.Errors);
    }

    [Theory]
    [InlineData("\"Spawners\": [{\"X\": -26, \"Z\": 0, \"Interval\": 0}]", "Spawners[0].Interval: 0 is outside")]
    [InlineData("\"Spawners\": [{\"X\": -26, \"Z\": 0, \"Limit\": 1000000}]", "Spawners[0].Limit: 1000000 is outside")]
    [InlineData("\"Dangers\": [{\"Kind\": \"Spikes\", \"X\": -26, \"Z\": 5, \"Radius\": 1e39}]", "Dangers[0].Radius: ")]
    [InlineData("\"Animals\": [{\"Species\": \"deer\", \"X\": 1e39, \"Z\": 0}]", "Animals[0].X: ")]
    public void LevelValueOutOfRange_IsRefusedInOneLine_AndTheLevelOnlyHasAStart(string part, string logged)
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => TwoIslets.File("{" + Start + ", " + part + "}"));

        // Filtered by place, because the levels absent from the test file log lines of their own.
        var error = Assert.Single(w.World.Errors, e => e.Contains("Mode1 Level1"));
        Assert.Contains(logged, error);
        Assert.Contains("the level only has a start", error);
        // One bad value costs the level all its contents, and the lists come back empty, not null,
        // so code that goes through them needs no check.
        Assert.Empty(w.Entry(0, 0).Spawners);
        Assert.Empty(w.Entry(0, 0).Dangers);
        Assert.Empty(w.Entry(0, 0).Animals);
    }

    [Fact]
    public void UnknownTimeOfDay_IsLogged_AndMiddayIsUsed()
    {
        using var w = new GameplaySceneWorld(TwoIslets.Scene, () => LevelsFile.Parse(TwoIslets.Json("Dusk", "{" + Start + "}")));

        Assert.Contains(w.World.Errors, e => e.Contains("atmosphere \"Dusk\" is unknown"));
        // The sky's horizon colour stands for the whole look here.
        Assert.Equal(Atmosphere.Midday.SkyHorizon, RenderWorld.Of(w.World.Engine).Look.SkyHorizon);
    }

    [Fact]
    public void ShippedFile_HoldsBothScenesWithEveryLevel_AndReadsWithoutAnError()
    {
        // Created before the file is read, so that errors logged while reading are caught for the
        // last assertion.
        using var world = new IslandHunter.Tests.Support.TestWorld();
        var file = LevelsFile.Load();

        foreach (var scene in IslandHunter.Game.Core.GameConstants.scenes)
        {
            var entry = file.Scene(scene);
            Assert.Equal(3, entry.Modes.Length);
            Assert.All(entry.Modes, m => Assert.Equal(8, m.Levels.Length));
            for (int m = 0; m < 3; m++)
                for (int l = 0; l < 8; l++) Assert.False(string.IsNullOrWhiteSpace(LevelsFile.Level(entry, m, l).Instruction), $"{scene} Mode{m + 1} Level{l + 1} has no instruction");
        }
        Assert.Empty(world.Errors);
    }
}
