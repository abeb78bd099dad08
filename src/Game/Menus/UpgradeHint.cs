using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// Says what an upgrade card's next level adds to its bar, "Next: +10%", or that the stat is at its top level,
/// and beside the stat's name, in the colour of the next level's bar, what that level means on the road ("86 km/h"); refreshed when the vehicle
/// on show or the stat's level changes.
/// </summary>
public class UpgradeHint : Component
{
    public VehicleSelectionData data = null!;

    /// <summary>Which stat: 0 speed, 1 acceleration, 2 nitro, 3 handling.</summary>
    public int stat;

    public Label label = null!;

    /// <summary>The next level's figure on the road; none is shown without it.</summary>
    public Label? figure;

    Car.Upgrade? shown;
    int level = -1;

    protected override void OnActivate() => shown = null;

    protected override void Tick()
    {
        var car = data.CurrentCar;
        var upgrade = stat switch { 0 => car.Speed, 1 => car.Acc, 2 => car.Nos, _ => car.Handle };
        if (upgrade == shown && upgrade.CurrentUpgradeLevel == level) return;
        shown = upgrade;
        level = upgrade.CurrentUpgradeLevel;
        label.Text = Text(upgrade);
        if (figure is not null) figure.Text = Figure(upgrade, stat, car);
    }

    /// <summary>What the next level of stat <paramref name="stat"/> brings <paramref name="car"/> on the road, or nothing at the top level.</summary>
    public static string Figure(Car.Upgrade upgrade, int stat, Car car) =>
        upgrade.CurrentUpgradeLevel >= upgrade.MaxUpgradeLevels ? "" : StatFigures.Short(stat, VehicleTuning.Of(car, DrivingFile.Current, stat));

    /// <summary>The hint for <paramref name="upgrade"/>: the next level's gain in whole per cent of the bar.</summary>
    public static string Text(Car.Upgrade upgrade)
    {
        if (upgrade.CurrentUpgradeLevel >= upgrade.MaxUpgradeLevels) return "Top level";
        int gain = (int)MathF.Round((upgrade.GetNextUpgradeValue() - upgrade.GetCurrentUpgradeValue()) * 100);
        return "Next: +" + Percent.Of(gain);
    }
}
