using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The garage's three sliding panels: paints (a pager of paint buttons), upgrades (four stats) and maintenance.</summary>
public static class GaragePanelsBuilder
{
    const int Depth = 14;

    /// <summary>Panel height: the garage slides its panels between local y -180 and 45, so they fit 225 exactly.</summary>
    const float Height = 225;

    /// <summary>
    /// A sliding panel: the node the garage moves (no widget of its own, so its local y moves the box with it)
    /// and the box under it, whose bottom edge is 45 below the node. Parked at -180 the box is wholly below the
    /// screen; opened at 45 it stands on the bottom edge.
    /// </summary>
    static (Node Panel, Node Box) SubPanel(Node garage, string name, string title)
    {
        var panel = UiKit.Child(garage, name, 0, -180);
        var box = UiKit.Box(panel, "Box", 0, -45, 1180, Height, MenuTheme.Sand, Anchor.Bottom, Depth);
        box.Node.AddComponent<HitArea>();
        UiKit.Text(box.Node, "Title", title, MenuTheme.Heading, -420, Height / 2 - 34, 360, MenuTheme.Ink, depth: Depth + 2);
        return (panel, box.Node);
    }

    public static Node BuildPaints(Node garage, VehicleSelectionListener l)
    {
        var (panel, box) = SubPanel(garage, "PaintPanel", "PAINTS");
        var paints = panel.AddComponent<Paints>();
        var list = UiKit.Child(box, "ParentPanel", 0, 25);
        var grid = list.AddComponent<Grid>();
        grid.CellWidth = 150;
        grid.CellHeight = 150;
        list.AddComponent<CenterOnChild>();
        paints.ParentPanel = list;
        paints.PaintButtonObj = new Template("PaintButton", BuildPaintButton);
        paints.BuyBtn = UiKit.Button(box, "BuyBtn", "BUY PAINT", paints, nameof(Paints.BuyPaint), 0, -80, 240, 50, MenuTheme.Palm, depth: Depth + 2);
        paints.BuyBtn.SetActive(false);
        UiKit.Button(box, "ClosePaintPanel", "CLOSE", l, nameof(VehicleSelectionListener.ClosePaintPanel), 450, -80, 200, 50, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }

    static Node BuildPaintButton()
    {
        var node = new Node("PaintButton");
        var b = node.AddComponent<PaintButton>();
        b.colorSprite = node.AddComponent<Sprite>();
        b.colorSprite.SpriteName = "swatch";
        b.colorSprite.Width = 120;
        b.colorSprite.Height = 120;
        b.colorSprite.Depth = Depth + 3;
        node.AddComponent<HitArea>();
        // PaintButton.OnClick hears the toolkit's "OnClick" message; a binding would call it a second time.
        node.AddComponent<Button>();
        b.lockSprite = UiKit.Image(node, "lockSprite", "lock", 0, 10, 48, 48, MenuTheme.Ink, depth: Depth + 4).Node;
        b.priceSprite = UiKit.Image(node, "priceSprite", "coin", -30, -40, 28, 28, depth: Depth + 4);
        b.priceLabel = UiKit.Text(node, "priceLabel", "", MenuTheme.Small, 15, -40, 80, MenuTheme.Cream, depth: Depth + 4);
        return node;
    }

    public static Node BuildUpgrades(Node garage, VehicleSelectionListener l)
    {
        var (panel, box) = SubPanel(garage, "UpgradesPanel", "UPGRADES");
        var upgrades = panel.AddComponent<Upgrades>();
        upgrades.Speed = UpgradeButtonNode(box, "Speed", "Speed", -420);
        upgrades.Acc = UpgradeButtonNode(box, "Acc", "Acceleration", -140);
        upgrades.Nos = UpgradeButtonNode(box, "Nos", "Nitro", 140);
        upgrades.Handle = UpgradeButtonNode(box, "Handle", "Handling", 420);
        UiKit.Button(box, "CloseUpgradePanel", "CLOSE", l, nameof(VehicleSelectionListener.CloseUpgradePanel), 450, 80, 200, 44, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }

    static UpgradeButton UpgradeButtonNode(Node panel, string name, string caption, float x)
    {
        var node = UiKit.Box(panel, name, x, -28, 260, 150, MenuTheme.Cream, depth: Depth + 1).Node;
        var b = node.AddComponent<UpgradeButton>();
        node.AddComponent<HitArea>();
        node.AddComponent<Button>().Bind(b, nameof(UpgradeButton.BuyUpgrade));
        UiKit.Text(node, "Caption", caption, MenuTheme.Body, 0, 52, 240, MenuTheme.Ink, depth: Depth + 3);
        b.currentUpgradeLevelLabel = UiKit.Text(node, "currentUpgradeLevelLabel", "Lvl 0", MenuTheme.Small, 0, 24, 200, MenuTheme.Ember, depth: Depth + 3);
        b.nextUpgradeSlider = UiKit.Bar(node, "nextUpgradeSlider", 0, 0, 220, 20, MenuTheme.Palm, Depth + 2);
        b.currentUpgradeSlider = UiKit.Bar(node, "currentUpgradeSlider", 0, 0, 220, 20, MenuTheme.Gold, Depth + 4);
        b.upArrowSprite = UiKit.Image(node, "upArrowSprite", "arrow-up", -80, -45, 32, 32, MenuTheme.Palm, depth: Depth + 3);
        b.priceSprite = UiKit.Image(node, "priceSprite", "coin", -35, -45, 32, 32, depth: Depth + 3);
        b.priceLabel = UiKit.Text(node, "priceLabel", "", MenuTheme.Body, 40, -45, 120, MenuTheme.Ink, depth: Depth + 3);
        return b;
    }

    public static Node BuildMaintenance(Node garage, VehicleSelectionListener l)
    {
        var (panel, box) = SubPanel(garage, "MaintenancePanel", "MAINTENANCE");
        var m = panel.AddComponent<Maintenance>();
        UiKit.Text(box, "Caption", "Condition", MenuTheme.Body, -300, 20, 200, MenuTheme.Ink, depth: Depth + 2);
        m.MaintenanceSlider = UiKit.Bar(box, "MaintenanceSlider", 100, 20, 520, 26, MenuTheme.Palm, Depth + 2);
        m.RepairButton = UiKit.Button(box, "RepairButton", "REPAIR", m, nameof(Maintenance.Repair), -60, -60, 220, 60, MenuTheme.Palm, depth: Depth + 2);
        m.repairPriceSprite = UiKit.Image(box, "repairPriceSprite", "coin", 90, -60, 36, 36, depth: Depth + 3);
        m.repairPriceLabel = UiKit.Text(box, "repairPriceLabel", "", MenuTheme.Body, 160, -60, 120, MenuTheme.Ink, depth: Depth + 3);
        UiKit.Button(box, "CloseMaintenancPanel", "CLOSE", l, nameof(VehicleSelectionListener.CloseMaintenancPanel), 450, -60, 200, 50, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }
}
