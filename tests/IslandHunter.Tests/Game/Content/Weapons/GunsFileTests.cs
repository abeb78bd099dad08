/*
 * Tests the guns file from two sides. The designers' own file goes through Check and must hold
 * workable values, while broken or incomplete text goes through FromText and must still give a
 * playable set of guns. The second path runs inside a TestWorld, whose collected errors show what
 * was reported.
 */
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Weapons;

public class GunsFileTests
{
    [Fact]
    public void DesignerFile_HasTheFourGuns_EachWorkable()
    {
        var file = GunsFile.Check(DesignerData.Load<GunsFile>(GunsFile.FileName));
        // Sorted first, so the file may list its guns in any order.
        Assert.Equal(new[] { 2, 4, 5, 6 }, file.Guns.Select(g => g.Number).Order());
        var scoped = file.Guns.Single(g => g.Number == 6);
        Assert.True(scoped.Scope);
        Assert.Equal(2, scoped.ZoomLevels);
        Assert.True(file.Guns.Single(g => g.Number == 5).Pellets > 1);
        Assert.All(file.Guns, g => Assert.True(g.Range >= 40 && g.Magazine > 0));
        Assert.True(file.Guns.Where(g => g.Number is 4 or 6).All(g => g.Range >= 200), "the range's farthest board is 200 m away");
        // Animals hear the pistol least and the rifles most.
        var byLoudness = file.Guns.OrderBy(g => g.Loudness).Select(g => g.Number).ToArray();
        Assert.Equal(2, byLoudness[0]);
        // Skipping the two quietest leaves the two loudest, so gun 5 must come second and the
        // rifles may take either order.
        Assert.Equal(new[] { 4, 6 }, byLoudness[2..].Order());
    }

    [Theory]
    [InlineData("{ \"Guns\": [ { \"Number\": 2, ", "Path")]
    [InlineData("{ \"Guns\": [ { \"Number\": 3, \"Name\": \"Sling\" } ] }", "Number")]
    [InlineData("{ \"Guns\": [ { \"Number\": 2, \"Name\": \"A\" }, { \"Number\": 2, \"Name\": \"B\" } ] }", "twice")]
    [InlineData("{ \"Guns\": [ { \"Number\": 2, \"Name\": \"A\", \"Magazine\": 0 } ] }", "Magazine")]
    [InlineData("{ \"Guns\": [ { \"Number\": 6, \"Name\": \"A\", \"Scope\": true } ] }", "Scope")]
    [InlineData("{ \"Guns\": [ { \"Number\": 2, \"Name\": \"A\", \"Damge\": 5 } ] }", "Damge")]
    [InlineData("{ \"Guns\": [ { \"Number\": 2, \"Name\": \"A\" } ] }", "needs the guns 2, 4, 5 and 6")]
    public void BrokenOrIncompleteFile_IsLoggedAndThePlainGunsPlayOn(string json, string named)
    {
        using var w = new TestWorld();
        var file = GunsFile.FromText(json);

        // Exactly one error is allowed, even where a wrong entry also leaves other guns missing.
        var error = Assert.Single(w.Errors);
        Assert.Contains("guns.json", error);
        // "Path" marks the cut-off JSON row; its message is searched for "$", the root of a JSON
        // path.
        Assert.Contains(named == "Path" ? "$" : named, error);
        Assert.Equal(new[] { 2, 4, 5, 6 }, file.Guns.Select(g => g.Number));
        Assert.All(file.Guns, g => Assert.True(g.Magazine > 0 && g.FireInterval > 0));
    }
}
