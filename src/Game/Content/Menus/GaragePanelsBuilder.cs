using IslandHunter.Game.Menus;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>The garage's three sliding panels: paints (a pager of paint buttons), upgrades (four stats) and maintenance.</summary>
public static class GaragePanelsBuilder
{
    const int Depth = 14;

    static Node SubPanel(Node garage, string name, string title, float height)
    {
        var box = UiKit.Box(garage, name, 0, -180, 1180, height, MenuTheme.Sand, Anchor.Bottom, Depth);
        box.Node.AddComponent<HitArea>();
        UiKit.Text(box.Node, "Title", title, MenuTheme.Heading, -420, height / 2 - 40, 360, MenuTheme.Ink, depth: Depth + 2);
        return box.Node;
    }

    public static Node BuildPaints(Node garage, VehicleSelectionListener l)
    {
        var panel = SubPanel(garage, "PaintPanel", "PAINTS", 300);
        var paints = panel.AddComponent<Paints>();
        var list = UiKit.Child(panel, "ParentPanel", 0, 42);
        var grid = list.AddComponent<Grid>();
        grid.CellWidth = 150;
        grid.CellHeight = 150;
        list.AddComponent<CenterOnChild>();
        paints.ParentPanel = list;
        paints.PaintButtonObj = new Template("PaintButton", BuildPaintButton);
        paints.BuyBtn = UiKit.Button(panel, "BuyBtn", "BUY PAINT", paints, nameof(Paints.BuyPaint), 0, -100, 240, 60, MenuTheme.Palm, depth: Depth + 2);
        paints.BuyBtn.SetActive(false);
        UiKit.Button(panel, "ClosePaintPanel", "CLOSE", l, nameof(VehicleSelectionListener.ClosePaintPanel), 450, -100, 200, 60, MenuTheme.Ember, depth: Depth + 2);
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
        node.AddComponent<Button>().Bind(b, nameof(PaintButton.OnClick));
        b.lockSprite = UiKit.Image(node, "lockSprite", "lock", 0, 10, 48, 48, MenuTheme.Ink, depth: Depth + 4).Node;
        b.priceSprite = UiKit.Image(node, "priceSprite", "coin", -30, -40, 28, 28, depth: Depth + 4);
        b.priceLabel = UiKit.Text(node, "priceLabel", "", MenuTheme.Small, 15, -40, 80, MenuTheme.Cream, depth: Depth + 4);
        return node;
    }

    public static Node BuildUpgrades(Node garage, VehicleSelectionListener l)
    {
        var panel = SubPanel(garage, "UpgradesPanel", "UPGRADES", 320);
        var upgrades = panel.AddComponent<Upgrades>();
        upgrades.Speed = UpgradeButtonNode(panel, "Speed", "Speed", -420);
        upgrades.Acc = UpgradeButtonNode(panel, "Acc", "Acceleration", -140);
        upgrades.Nos = UpgradeButtonNode(panel, "Nos", "Nitro", 140);
        upgrades.Handle = UpgradeButtonNode(panel, "Handle", "Handling", 420);
        UiKit.Button(panel, "CloseUpgradePanel", "CLOSE", l, nameof(VehicleSelectionListener.CloseUpgradePanel), 450, 120, 200, 56, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }

    static UpgradeButton UpgradeButtonNode(Node panel, string name, string caption, float x)
    {
        var node = UiKit.Box(panel, name, x, -20, 260, 200, MenuTheme.Cream, depth: Depth + 1).Node;
        var b = node.AddComponent<UpgradeButton>();
        node.AddComponent<HitArea>();
        node.AddComponent<Button>().Bind(b, nameof(UpgradeButton.BuyUpgrade));
        UiKit.Text(node, "Caption", caption, MenuTheme.Body, 0, 70, 240, MenuTheme.Ink, depth: Depth + 3);
        b.currentUpgradeLevelLabel = UiKit.Text(node, "currentUpgradeLevelLabel", "Lvl 0", MenuTheme.Small, 0, 35, 200, MenuTheme.Ember, depth: Depth + 3);
        b.nextUpgradeSlider = UiKit.Bar(node, "nextUpgradeSlider", 0, 0, 220, 20, MenuTheme.Palm, Depth + 2);
        b.currentUpgradeSlider = UiKit.Bar(node, "currentUpgradeSlider", 0, 0, 220, 20, MenuTheme.Gold, Depth + 4);
        b.upArrowSprite = UiKit.Image(node, "upArrowSprite", "arrow-up", -80, -50, 32, 32, MenuTheme.Palm, depth: Depth + 3);
        b.priceSprite = UiKit.Image(node, "priceSprite", "coin", -35, -50, 32, 32, depth: Depth + 3);
        b.priceLabel = UiKit.Text(node, "priceLabel", "", MenuTheme.Body, 40, -50, 120, MenuTheme.Ink, depth: Depth + 3);
        return b;
    }

    public static Node BuildMaintenance(Node garage, VehicleSelectionListener l)
    {
        var panel = SubPanel(garage, "MaintenancePanel", "MAINTENANCE", 280);
        var m = panel.AddComponent<Maintenance>();
        UiKit.Text(panel, "Caption", "Condition", MenuTheme.Body, -300, 30, 200, MenuTheme.Ink, depth: Depth + 2);
        m.MaintenanceSlider = UiKit.Bar(panel, "MaintenanceSlider", 100, 30, 520, 26, MenuTheme.Palm, Depth + 2);
        m.RepairButton = UiKit.Button(panel, "RepairButton", "REPAIR", m, nameof(Maintenance.Repair), -60, -70, 220, 60, MenuTheme.Palm, depth: Depth + 2);
        m.repairPriceSprite = UiKit.Image(panel, "repairPriceSprite", "coin", 90, -70, 36, 36, depth: Depth + 3);
        m.repairPriceLabel = UiKit.Text(panel, "repairPriceLabel", "", MenuTheme.Body, 160, -70, 120, MenuTheme.Ink, depth: Depth + 3);
        UiKit.Button(panel, "CloseMaintenancPanel", "CLOSE", l, nameof(VehicleSelectionListener.CloseMaintenancPanel), 450, -70, 200, 56, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }
}
