/*
 * Covers the designer file of animal values, its built-in defaults and the calls each species
 * makes. The shipped file must list each known species once, and each fault put into its text must
 * make Check throw with a path inside the species list.
 */
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Core;

namespace IslandHunter.Tests.Game.Content.Animals;

public class AnimalsFileTests
{
    [Fact]
    public void Current_HasEverySpeciesOnce()
    {
        // Both lists are sorted and compared whole, so a duplicate fails just as a missing name
        // does.
        var names = AnimalsFile.Current.Species.Select(s => s.Name).ToArray();
        Assert.Equal(AnimalShapes.Names.OrderBy(n => n), names.OrderBy(n => n));
    }

    /// <summary>
    /// Each row swaps shipped text for a faulty value; the last makes two entries share a name.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "\"Hp\": 100", "\"Hp\": 0" },
        { "\"Size\": 1", "\"Size\": -1" },
        { "\"BodyMass\": 70", "\"BodyMass\": 0" },
        { "\"WalkCycle\": 0.9", "\"WalkCycle\": 0" },
        { "\"CallEveryMin\": 9", "\"CallEveryMin\": 40" },
        { "\"Name\": \"deer\"", "\"Name\": \"rabbit\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Check_RefusesAFaultyEntryNamingItsField(string good, string bad)
    {
        string json = DesignerData.ReadText(AnimalsFile.FileName);
        Assert.Contains(good, json);
        var file = DesignerData.Parse<AnimalsFile>(AnimalsFile.FileName, json.Replace(good, bad));

        var e = Assert.Throws<DesignerDataException>(() => AnimalsFile.Check(file));
        // Replace alters each match in the file, so just the start of the path is compared, not
        // which entry is blamed.
        Assert.StartsWith("$.Species[", e.Field);
    }

    [Fact]
    public void Defaults_GiveEverySpeciesTheComponentsOwnValues()
    {
        foreach (var name in AnimalShapes.Names)
        {
            var s = AnimalsFile.Defaults.Find(name)!;
            Assert.Equal((100, 10, 3f, false, true), (s.Hp, s.Score, s.Speed, s.CanMove, s.CanIdle));
        }
    }

    [Theory]
    [InlineData("rabbit", 0.5f, 1f)]
    [InlineData("deer", 1f, 1.5f)]
    [InlineData("boar", 1f, 1.5f)]
    [InlineData("wolf", 2f, 2.6f)]
    [InlineData("bear", 1.4f, 1.8f)]
    public void Calls_AreAudibleAndOfTheirLength(string species, float min, float max)
    {
        var clip = AnimalCalls.For(species);
        Assert.Equal("call-" + species, clip.Name);
        Assert.InRange(clip.Length, min, max);
        // The peak must be loud enough to hear. Widening to int first lets a 16-bit -32768 become
        // 32768 and fail the range instead of overflowing.
        Assert.InRange(clip.Samples.Max(s => Math.Abs((int)s)), 8000, 32767);
        // A second request must return the same clip object, not a newly made one.
        Assert.Same(clip, AnimalCalls.For(species));
    }
}
