using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The garage's buttons: browsing with wrap-around, the two purchase roads, the three sub-panels that slide
/// up from below the screen, Back, and Play (only with an unlocked vehicle).
/// </summary>
public class VehicleSelectionListener : Component
{
    const float OpenY = 45;
    const float ClosedY = -180;
    const float SlideTime = 0.5f;

    VehicleSelectionData vehicleData = null!;

    protected override void OnCreate() => vehicleData = GetComponent<VehicleSelectionData>()!;

    protected override void OnActivate()
    {
        vehicleData ??= GetComponent<VehicleSelectionData>()!;
        AllMenus.Instance.levelsmenu.GetComponent<LevelSelectionListener>()!.Load();
        vehicleData.SetData();
        _ = AdsManager.Instance;
    }

    protected override void OnStart()
    {
        vehicleData = GetComponent<VehicleSelectionData>()!;
        // The paint panel stays active and is hidden by its parked position alone; the other two
        // are inactive until opened.
        vehicleData.PaintPanel.Active = true;
        vehicleData.UpgradesPanel.Active = false;
        vehicleData.MaintenancePanel.Active = false;
        Park(vehicleData.PaintPanel);
        Park(vehicleData.UpgradesPanel);
        Park(vehicleData.MaintenancePanel);
    }

    static void Park(Node panel) => panel.LocalPosition = new Vector3(0, ClosedY, 0);

    public void Play()
    {
        SoundManager.Instance.PlayButtonPressSound();
        var car = vehicleData.CurrentCar;
        if (car.IsLocked)
        {
            MenuFeedback.LockedModel(car.Node, MenuFeedback.PriceText(car.Price));
            return;
        }
        var menus = AllMenus.Instance;
        menus.ShowMenu(menus.vehiclemenu, menus.modesmenu);
    }

    public void Back()
    {
        SoundManager.Instance.PlayButtonPressSound();
        AllMenus.Instance.Back(AllMenus.Instance.vehiclemenu);
    }

    public void Left()
    {
        SoundManager.Instance.PlayButtonPressSound();
        UserData.currentVehicle--;
        // Indexes run from 0 to 3: a step left from 0 gives -1, which becomes 3. The wrap comes
        // before ShowVehicle because that method indexes the vehicles array without a check.
        if (UserData.currentVehicle < 0) UserData.currentVehicle = 3;
        vehicleData.ShowVehicle();
    }

    public void Right()
    {
        SoundManager.Instance.PlayButtonPressSound();
        if (UserData.currentVehicle == 3) UserData.currentVehicle = 0;
        else UserData.currentVehicle++;
        vehicleData.ShowVehicle();
    }

    /// <summary>Where the question before a purchase at the vehicle's own price sends its Yes.</summary>
    public VehiclePurchaseQuestion? purchaseQuestion;

    /// <summary>
    /// The UNLOCK button: asks first, naming the vehicle and its price, as the episode purchase does; with too
    /// little to pay, the buy rule says so straight away and nothing is asked.
    /// </summary>
    public void BuyCar()
    {
        var car = vehicleData.CurrentCar;
        if (!car.IsLocked) return;
        if (purchaseQuestion is null || !Affordable(car.Price))
        {
            BuyCarConfirmed();
            return;
        }
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        var confirm = menus.ConfirmationMessage.GetComponent<ConfirmMessage>()!;
        confirm.caller = purchaseQuestion.Node;
        confirm.message = "Unlock the " + car.Name + " for " + MenuFeedback.Amount(car.Price) + "?";
        menus.ConfirmationMessage.Active = true;
    }

    static bool Affordable(Utility.Currency price)
    {
        var p = UserData.Instance.PlayerData;
        return (price.CurrencyType == Enums.Currencies.GEMS ? p.TotalGems : p.TotalCoins) >= price.Value;
    }

    /// <summary>
    /// Buys the vehicle on show at its own price, from the player profile, and unlocks it, its progress flag too
    /// (as the confirmation road does); the payment and the unlock are stored in one step.
    /// </summary>
    public void BuyCarConfirmed()
    {
        using var step = GameStorage.Step();
        if (!vehicleData.CurrentCar.BuyCar()) return;
        UserData.unlockedVehicles[UserData.currentVehicle] = true;
        vehicleData.ShowVehicle();
        vehicleData.UpdateAssets();
        UserData.Instance.SavePlayerData();
        UserData.Instance.SaveData();
        MenuFeedback.Unlocked(vehicleData.nameLbl.Node);
    }

    /// <summary>Buys by the fixed price table with the player's coins, after a confirmation.</summary>
    public void BuyVehicle()
    {
        SoundManager.Instance.PlayButtonPressSound();
        var menus = AllMenus.Instance;
        // An exact match is enough: with a price of 500, 500 coins pass and 499 bring up the
        // out-of-coins popup.
        if (UserData.Instance.PlayerData.TotalCoins < GameConstants.vehiclesPrices[UserData.currentVehicle])
        {
            menus.PopupMsg.GetComponent<PopupMessage>()!.message = GameConstants.OutOfCoinMessage;
            menus.PopupMsg.Active = true;
            return;
        }
        var confirm = menus.ConfirmationMessage.GetComponent<ConfirmMessage>()!;
        // The dialog gets its caller and text before it is activated, so they are in place when it
        // appears. No coins move until confirmed runs.
        confirm.caller = Node;
        confirm.message = GameConstants.VehicleUnlockMessage;
        menus.ConfirmationMessage.Active = true;
    }

    /// <summary>
    /// Pays the table price and unlocks the vehicle itself as well as its progress flag, stored in one step:
    /// coins paid for a vehicle that stays locked would be lost.
    /// </summary>
    public void confirmed()
    {
        using var step = GameStorage.Step();
        var store = UserData.Instance;
        store.PlayerData.TotalCoins -= GameConstants.vehiclesPrices[UserData.currentVehicle];
        UserData.unlockedVehicles[UserData.currentVehicle] = true;
        var car = vehicleData.CurrentCar;
        car.IsLocked = false;
        car.Save();
        vehicleData.SetData();
        store.SavePlayerData();
        store.SaveData();
        vehicleData.UpdateAssets();
        MenuFeedback.Unlocked(vehicleData.nameLbl.Node);
    }

    static void Slide(Node panel, float y)
    {
        SoundManager.Instance.PlayButtonPressSound();
        var p = panel.LocalPosition;
        Tween.MoveTo(panel, new Vector3(p.X, y, p.Z), SlideTime, Ease.EaseOutBounce, true);
    }

    public void OpenPaintPanel()
    {
        vehicleData.PaintPanel.Active = true;
        Slide(vehicleData.PaintPanel, OpenY);
        vehicleData.ColliderPanel.Active = true;
    }

    public void ClosePaintPanel()
    {
        Slide(vehicleData.PaintPanel, ClosedY);
        vehicleData.ColliderPanel.Active = false;
        // Redraws through ShowVehicle, which paints the model in its CurrentPaint, whatever colour
        // it wore while the panel was open.
        vehicleData.SetData();
        vehicleData.PaintPanel.GetComponent<Paints>()!.BuyBtn.Active = false;
    }

    public void OpenMaintenancePanel()
    {
        vehicleData.MaintenancePanel.Active = true;
        Slide(vehicleData.MaintenancePanel, OpenY);
        vehicleData.ColliderPanel.Active = true;
        // ShowVehicle has only stored the Maintain reference, so the panel's contents are filled
        // here, on each opening.
        vehicleData.MaintenancePanel.GetComponent<Maintenance>()!.SetData();
    }

    public void CloseMaintenancPanel()
    {
        Slide(vehicleData.MaintenancePanel, ClosedY);
        vehicleData.ColliderPanel.Active = false;
        vehicleData.MaintenancePanel.GetComponent<Maintenance>()!.RepairButton.Active = false;
    }

    public void OpenUpgradePanel()
    {
        vehicleData.UpgradesPanel.Active = true;
        Slide(vehicleData.UpgradesPanel, OpenY);
        vehicleData.ColliderPanel.Active = true;
    }

    public void CloseUpgradePanel()
    {
        Slide(vehicleData.UpgradesPanel, ClosedY);
        vehicleData.ColliderPanel.Active = false;
        // A purchase on the panel redraws only its own button and the asset labels, so the
        // garage's stats are brought up to date here.
        vehicleData.ShowVehicle();
    }
}
