/*
 * Checks how VehicleTuning.Of turns a stored car's upgrades and condition into driving numbers,
 * and how DrivingFile reads the chassis data behind them. The tuning tests take one result, change
 * the same car, take a second and compare the two, so they rely on the first result not following
 * the car. The file tests tell a real read from a fallback by comparing references with
 * DrivingFile.Default.
 */
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

public class VehicleTuningTests
{
    /// <summary>
    /// A name other than the first three falls through to Handle, so a mistyped stat in the test
    /// data would quietly exercise Handle.
    /// </summary>
    static Car.Upgrade StatOf(Car car, string stat) => stat switch
    {
        "Speed" => car.Speed,
        "Acc" => car.Acc,
        "Nos" => car.Nos,
        _ => car.Handle,
    };

    [Theory]
    [InlineData("Speed", "TopSpeed")]
    [InlineData("Acc", "Acceleration")]
    [InlineData("Nos", "NitroSeconds,NitroBoost")]
    [InlineData("Handle", "Grip,SteerAngle")]
    public void EachUpgrade_RaisesWhatItStandsFor_AndNothingElse(string stat, string raised)
    {
        using var w = new TestWorld();
        var car = DrivingVehicleBuilder.StoredCar(1);
        var before = VehicleTuning.Of(car, DrivingFile.Current);
        StatOf(car, stat).CurrentUpgradeLevel = StatOf(car, stat).MaxUpgradeLevels;
        var after = VehicleTuning.Of(car, DrivingFile.Current);

        // Reflection walks the public properties, so a newly added one is expected to stay equal
        // until a row lists it as raised. The cast throws if a property isn't a float.
        foreach (var p in typeof(VehicleTuning).GetProperties())
        {
            float a = (float)p.GetValue(before)!, b = (float)p.GetValue(after)!;
            // A raised value has to grow by more than a tenth: from 20 it must pass 22.
            if (raised.Split(',').Contains(p.Name)) Assert.True(b > a * 1.1f, $"{stat} raised {p.Name} only from {a} to {b}");
            else Assert.Equal(a, b);
        }
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.8f)]
    [InlineData(0f, 0.6f)]
    [InlineData(-3f, 0.6f)]
    public void Condition_ScalesTopSpeedAndPush_DownToTheWornShare(float condition, float share)
    {
        using var w = new TestWorld();
        var car = DrivingVehicleBuilder.StoredCar(0);
        var fresh = VehicleTuning.Of(car, DrivingFile.Current);
        car.Maintain.Level = condition;
        var worn = VehicleTuning.Of(car, DrivingFile.Current);

        // The rows fit a share of 0.6 + 0.4 × condition, with condition first held to 0..1: 0.5
        // gives 0.8, and -3 counts as 0 and gives 0.6.
        Assert.Equal(fresh.TopSpeed * share, worn.TopSpeed, 3);
        Assert.Equal(fresh.Acceleration * share, worn.Acceleration, 3);
        Assert.Equal(fresh.Grip, worn.Grip);
        Assert.Equal(Math.Clamp(condition, 0, 1), worn.Condition);
    }

    [Fact]
    public void TheShippedFile_HasAChassisForEveryModelOfTheGarage()
    {
        var file = DrivingFile.LoadOrDefault();
        // Without this, a failed load would hand back the built-in values and the loop below would
        // check those instead.
        Assert.NotSame(DrivingFile.Default, file);
        foreach (var v in VehiclesFile.Load().Vehicles) Assert.True(file.Models.ContainsKey(v.Model), $"no chassis for {v.Model}");
    }

    [Theory]
    [InlineData("{ \"TopSpeed\": ", "$")]
    [InlineData("SAG", "$.Models.jeep.Sag")]
    [InlineData("MASS", "$.Models.jeep.Mass")]
    public void ADamagedFile_IsLoggedWithItsField_AndTheBuiltInValuesDrive(string damage, string field)
    {
        using var w = new TestWorld();
        string json = IslandHunter.Game.Core.DesignerData.ReadText(DrivingFile.FileName);
        // Replace leaves the text unchanged when the snippet isn't found, so the spacing and
        // numbers here must match the file. If they drift apart, nothing is damaged and the Same
        // check below fails.
        json = damage switch
        {
            "SAG" => json.Replace("\"Travel\": 0.3, \"Sag\": 0.1", "\"Travel\": 0.3, \"Sag\": 0.4"),
            "MASS" => json.Replace("\"Mass\": 1400", "\"Mass\": 0"),
            _ => damage,
        };

        var file = DrivingFile.Read(json);

        Assert.Same(DrivingFile.Default, file);
        var error = Assert.Single(w.Errors);
        Assert.Contains(DrivingFile.FileName, error);
        Assert.Contains(field, error);
        Assert.Equal(DrivingFile.DefaultModel, file.ModelOf("jeep"));
    }
}
