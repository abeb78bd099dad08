/*
 * Tests the designer file that sets how animals sense and react, first as shipped and then with
 * faults put in. The shipped file has to pass its check and keep the intended ranking between
 * species. Faulty text goes down two paths: Check throws and names the field, while FromText logs
 * the error and returns the shared defaults.
 */
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Levels;
using IslandHunter.Game.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Animals;

public class AnimalSensesFileTests
{
    [Fact]
    public void DesignerFile_GivesEverySpeciesItsReaction_TheBearChargingSoonestAndGivingUpLast()
    {
        // Check throws on a bad value and otherwise hands the file back, so the comparisons below
        // run on validated data.
        var file = AnimalSensesFile.Check(DesignerData.Load<AnimalSensesFile>(AnimalSensesFile.FileName));
        Assert.Equal(AnimalShapes.Names.Order(), file.Species.Select(s => s.Name).Order());
        Assert.False(file.For("rabbit").Charges || file.For("deer").Charges, "rabbits and deer only flee");
        var (boar, wolf, bear) = (file.For("boar"), file.For("wolf"), file.For("bear"));
        Assert.True(boar.Charges && wolf.Charges && bear.Charges);
        Assert.True(bear.ChargeDistance > Math.Max(boar.ChargeDistance, wolf.ChargeDistance), "the bear charges sooner");
        Assert.True(bear.GiveUpDistance > Math.Max(boar.GiveUpDistance, wolf.GiveUpDistance), "the bear gives up later");
        Assert.True(bear.CalmRate < Math.Min(boar.CalmRate, wolf.CalmRate), "the bear stays angry longer");
        Assert.True(file.For("deer").Herd > 0, "deer keep in herds");
        Assert.Equal(1f, file.Shared.TelegraphSeconds);
    }

    /// <summary>
    /// The mask holds one bit per layer, so layer 3 would be 8. Equality also means that no other
    /// layer blocks an animal's sight.
    /// </summary>
    [Fact]
    public void TheScenesSceneryLayer_IsTheOneThatHidesTheHunterFromTheAnimals() =>
        Assert.Equal(1 << SceneryColliders.Layer, new IslandHunter.Game.Gameplay.Animals.SensesWorld().SightMask);

    /// <summary>
    /// Each row holds text from the shipped file, its faulty replacement and the path Check must
    /// blame. Indexes count from zero, so $.Species[1] is the deer, and renaming it "rabbit" blames
    /// the second of the duplicates. The HurtFloor row runs on to the boar's name so that it
    /// matches the entry just before the boar.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "\"Wary\": 0.35, \"Alarmed\": 0.7", "\"Wary\": 0.8, \"Alarmed\": 0.7", "$.Shared.Wary" },
        { "\"CrouchSteps\": 4, \"WalkSteps\": 12", "\"CrouchSteps\": 14, \"WalkSteps\": 12", "$.Shared.WalkSteps" },
        { "\"SightEveryFrames\": 6", "\"SightEveryFrames\": 0", "$.Shared.SightEveryFrames" },
        { "\"StrikeHold\": 0.3, \"RecoverSeconds\": 1.4", "\"StrikeHold\": 2, \"RecoverSeconds\": 1.4", "$.Shared.RecoverSeconds" },
        { "\"Name\": \"deer\"", "\"Name\": \"rabbit\"", "$.Species[1].Name" },
        { "\"Name\": \"deer\"", "\"Name\": \"elk\"", "$.Species[1].Name" },
        { "\"SightAngle\": 290", "\"SightAngle\": 400", "$.Species[1].SightAngle" },
        { "\"HurtFloor\": 0.45\n    },\n    {\n      \"Name\": \"boar\"", "\"HurtFloor\": 0\n    },\n    {\n      \"Name\": \"boar\"", "$.Species[1].HurtFloor" },
        { "\"ChargeDistance\": 9, \"GiveUpDistance\": 28", "\"ChargeDistance\": 9, \"GiveUpDistance\": 5", "$.Species[2].GiveUpDistance" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Check_RefusesAFaultNamingItsField_AndTheAnimalsSenseWithBuiltInValues(string good, string bad, string field)
    {
        using var w = new TestWorld();
        // One row of Faults spans several lines joined by "\n", which would not match a checkout
        // with "\r\n".
        string json = DesignerData.ReadText(AnimalSensesFile.FileName).ReplaceLineEndings("\n");
        // Replace changes nothing when the text is absent, so an edited designer file is reported
        // here and not as a missing exception.
        Assert.Contains(good, json);
        var file = DesignerData.Parse<AnimalSensesFile>(AnimalSensesFile.FileName, json.Replace(good, bad));
        var e = Assert.Throws<DesignerDataException>(() => AnimalSensesFile.Check(file));
        Assert.Equal(field, e.Field);

        var fallback = AnimalSensesFile.FromText(json.Replace(good, bad));
        Assert.Contains(w.Errors, l => l.Contains(AnimalSensesFile.FileName) && l.Contains(field));
        Assert.Same(AnimalSensesFile.Defaults, fallback);
        Assert.Equal("bear", fallback.For("bear").Name);
        // The shipped bear charges, so this shows that the values come from the defaults and not
        // from the faulty file.
        Assert.False(fallback.For("bear").Charges);
    }

    [Fact]
    public void BrokenJson_IsLogged_AndAnUnknownFieldIsNamed()
    {
        using var w = new TestWorld();
        Assert.Same(AnimalSensesFile.Defaults, AnimalSensesFile.FromText("{ \"Shared\": { "));
        Assert.Same(AnimalSensesFile.Defaults, AnimalSensesFile.FromText("{ \"Shared\": { \"Wery\": 0.3 }, \"Species\": [] }"));
        var errors = w.Errors.ToList();
        Assert.Equal(2, errors.Count);
        // Errors are kept in call order: index 0 belongs to the truncated JSON, index 1 to the
        // misspelt field.
        Assert.Contains("Wery", errors[1]);
    }
}
