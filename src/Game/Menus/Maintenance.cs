/*
 * Shows a car's condition and sells its repair. SetData reads the Car.Maintenance object in
 * maintain and moves the bar through SliderUpdate, and Repair ends by calling it again to redraw
 * the panel.
 */
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The maintenance panel: the condition bar and, below full condition, the repair button with its price.</summary>
public class Maintenance : Component
{
    public Node RepairButton = null!;
    public Slider MaintenanceSlider = null!;
    public Sprite repairPriceSprite = null!;
    public Label repairPriceLabel = null!;
    public Car.Maintenance maintain = new();

    public void SetData()
    {
        Tween.ValueToAtSpeed(Node, MaintenanceSlider.Value, maintain.Level, 0.5f, nameof(SliderUpdate));
        bool offer = maintain.Level < 1f;
        // The price is refreshed only while a repair is on offer.
        if (offer) Utility.SetPrice(repairPriceSprite, repairPriceLabel, maintain.GetPrice());
        RepairButton.Active = offer;
        repairPriceSprite.Node.Active = offer;
        repairPriceLabel.Node.Active = offer;
    }

    public void Repair()
    {
        // A refused purchase leaves condition and profile unchanged.
        if (!Utility.BuyItem(maintain.GetPrice())) return;
        // Set before SetData runs, so that 1 is no longer below 1 and the offer disappears.
        maintain.Level = 1f;
        maintain.Store();
        UserData.Instance.SavePlayerData();
        SetData();
    }

    public void SliderUpdate(float val) => MaintenanceSlider.Value = val;
}
