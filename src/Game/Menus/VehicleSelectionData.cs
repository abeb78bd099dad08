/*
 * Fills the garage screen from the player profile and from the `Car` at index
 * `UserData.currentVehicle`, which other menu code changes before it calls `ShowVehicle`.
 * `SetData` is the full refresh, `ShowVehicle` redraws the vehicle and hands it to the sub-panels,
 * and `UpdateAssets` rewrites only the balances.
 */
using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The garage's content: the vehicle on show with its name, class, rank, position, price, stats and the player's assets.</summary>
public class VehicleSelectionData : Component
{
    /// <summary>
    /// Browsing wraps between indices 0 and 3, so each of those slots needs a node carrying a
    /// `Car`.
    /// </summary>
    public Node[] vehicles = new Node[GameConstants.totalVehicles];
    public Label nameLbl = null!;
    public Label classLbl = null!;
    public Label rankLbl = null!;
    public Label totalCarsLbl = null!;
    public Label coinsLbl = null!;
    public Label gemsLbl = null!;
    public Label starsLbl = null!;
    public Node LockObject = null!;
    public Label priceLbl = null!;
    public Sprite priceSprite = null!;
    public Node? NotEnoughtCoinMsg;
    public Node UnlockObejct = null!;
    public Node PaintPanel = null!;
    public Node MaintenancePanel = null!;
    public Node UpgradesPanel = null!;
    public Node ColliderPanel = null!;
    public CarStats carStats = null!;
    public Sprite? TapqadAd;

    /// <summary>The vehicle model on show.</summary>
    public Car CurrentCar => vehicles[UserData.currentVehicle].GetComponent<Car>()!;

    public void SetData()
    {
        // The recount comes first because the stars label prints the totals it writes to the
        // profile.
        Utility.UpdateCollectedStars();
        Utility.SetPlayerAssets(coinsLbl, gemsLbl, starsLbl);
        ShowVehicle();
    }

    /// <summary>
    /// Skips the star recount, which is enough after a payment.
    /// </summary>
    public void UpdateAssets() => Utility.SetPlayerAssets(coinsLbl, gemsLbl, starsLbl);

    /// <summary>The stat bars move to <paramref name="car"/>'s stats as they are now (after a vehicle change or an upgrade), with their figures beside them.</summary>
    public void ShowStats(Car car)
    {
        carStats.SetStats(car.Speed.GetCurrentUpgradeValue(), car.Acc.GetCurrentUpgradeValue(), car.Nos.GetCurrentUpgradeValue(), car.Handle.GetCurrentUpgradeValue());
        carStats.ShowFigures(VehicleTuning.Of(car, DrivingFile.Current));
    }

    public void ShowVehicle()
    {
        // Hiding all of them first leaves one model on show, whichever was shown before.
        foreach (var v in vehicles) v.Active = false;
        var node = vehicles[UserData.currentVehicle];
        node.Active = true;
        var car = node.GetComponent<Car>()!;
        nameLbl.Text = car.Name;
        classLbl.Text = Enums.NameOf(car.CarClass);
        rankLbl.Text = car.Rank;
        // The index counts from zero: index 0 of four vehicles reads "1/4".
        totalCarsLbl.Text = (UserData.currentVehicle + 1).ToString(CultureInfo.InvariantCulture) + "/" + vehicles.Length.ToString(CultureInfo.InvariantCulture);
        Utility.SetPrice(priceSprite, priceLbl, car.Price);
        LockObject.Active = car.IsLocked;
        UnlockObejct.Active = !car.IsLocked;
        ShowStats(car);
        PaintPanel.GetComponent<Paints>()!.SetData(car);
        // Puts the car's current paint back on the model, replacing any other colour applied to
        // it.
        car.ApplyPaint(car.Paints[car.CurrentPaint].color);
        UpgradesPanel.GetComponent<Upgrades>()!.SetData(car);
        // Only hands over the data; the garage calls the panel's own `SetData` when it opens it.
        MaintenancePanel.GetComponent<Maintenance>()!.maintain = car.Maintain;
    }
}
