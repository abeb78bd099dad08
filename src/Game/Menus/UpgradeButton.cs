/*
 * Shows one `Car.Upgrade` and sells its next level. `SetData` binds the upgrade, sets the texts
 * and starts tweens that drive the two bars through the slider callbacks. `BuyUpgrade` works on
 * that bound upgrade, so `SetData` must run first; after a purchase it saves the profile, calls
 * `SetData` again and has the garage redraw its stats.
 */
using System.Globalization;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>One stat's upgrade button: its level, the bars of the level reached and the next one, and the next step's price or "MAX".</summary>
public class UpgradeButton : Component
{
    const float BarSpeed = 0.5f;
    const float NextBarDelay = 0.7f;

    public Label currentUpgradeLevelLabel = null!;
    public Slider currentUpgradeSlider = null!;
    public Slider nextUpgradeSlider = null!;
    public Label priceLabel = null!;
    public Sprite priceSprite = null!;
    public Sprite upArrowSprite = null!;
    Car.Upgrade upgrade = null!;

    public void SetData(Car.Upgrade upgrade)
    {
        this.upgrade = upgrade;
        currentUpgradeLevelLabel.Text = "Lvl " + upgrade.CurrentUpgradeLevel.ToString(CultureInfo.InvariantCulture);
        // The tween starts from the bar's present value, so a refresh moves on from there instead
        // of jumping. It reaches the callback by name.
        Tween.ValueToAtSpeed(Node, currentUpgradeSlider.Value, upgrade.GetCurrentUpgradeValue(), BarSpeed, nameof(CurrentUpgradeSliderUpdate));
        var hitArea = GetComponent<HitArea>();
        // The top level has to leave here: the code below reads a next value and a price for a
        // further step.
        if (upgrade.CurrentUpgradeLevel == upgrade.MaxUpgradeLevels)
        {
            upArrowSprite.Node.Active = false;
            priceSprite.Node.Active = false;
            priceLabel.Text = "MAX";
            if (hitArea is not null) hitArea.Enabled = false;
            UpdateGarageAssets();
            return;
        }
        Tween.ValueToAtSpeed(Node, nextUpgradeSlider.Value, upgrade.GetNextUpgradeValue(), BarSpeed, nameof(NextUpgradeSliderUpdate), NextBarDelay);
        // Prices are indexed by the level being left: at level 2 the step to level 3 costs
        // `UpgradePrices[2]`.
        Utility.SetPrice(priceSprite, priceLabel, upgrade.UpgradePrices[upgrade.CurrentUpgradeLevel]);
        upArrowSprite.Node.Active = true;
        priceSprite.Node.Active = true;
        if (hitArea is not null) hitArea.Enabled = true;
        UpdateGarageAssets();
    }

    static VehicleSelectionData? Garage => AllMenus.Instance.vehiclemenu?.GetComponent<VehicleSelectionData>();

    static void UpdateGarageAssets() => Garage?.UpdateAssets();

    /// <summary>Buys the next step; the garage's stat bars, in sight above the panel, follow at once.</summary>
    public void BuyUpgrade()
    {
        // A refused purchase ends here, with nothing saved or redrawn.
        if (!upgrade.BuyUpgrade()) return;
        UserData.Instance.SavePlayerData();
        SetData(upgrade);
        if (Garage is { } garage) garage.ShowStats(garage.CurrentCar);
    }

    public void CurrentUpgradeSliderUpdate(float val) => currentUpgradeSlider.Value = val;

    public void NextUpgradeSliderUpdate(float val) => nextUpgradeSlider.Value = val;
}
