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
        UiKit.Text(box.Node, "Title", title, MenuTheme.Heading, 40, -8, 400, MenuTheme.Ink, Anchor.TopLeft, TextAlign.Left, Depth + 2);
        return (panel, box.Node);
    }

    public static Node BuildPaints(Node garage, VehicleSelectionListener l)
    {
        var (panel, box) = SubPanel(garage, "PaintPanel", "PAINTS");
        var paints = panel.AddComponent<Paints>();
        // The pager centres a paint on its parent's origin and holds the row 42 above it.
        var view = UiKit.Child(box, "PaintView", 0, -42);
        // The viewport clips the row so paints scrolled aside stay inside the panel.
        var viewport = view.AddComponent<WidgetGroup>();
        viewport.Width = 1140;
        viewport.Height = 240;
        viewport.ClipChildren = true;
        var list = UiKit.Child(view, "ParentPanel", 0, 42);
        list.AddComponent<CenterOnChild>();
        var grid = list.AddComponent<Grid>();
        grid.CellWidth = 130;
        grid.CellHeight = 130;
        paints.ParentPanel = list;
        paints.PaintButtonObj = new Template("PaintButton", BuildPaintButton);
        paints.BuyBtn = UiKit.Button(box, "BuyBtn", "BUY PAINT", paints, nameof(Paints.BuyPaint), 0, -82, 220, 52, MenuTheme.Palm, depth: Depth + 2);
        paints.BuyBtn.Active = false;
        UiKit.Button(box, "ClosePaintPanel", "CLOSE", l, nameof(VehicleSelectionListener.ClosePaintPanel), 470, -82, 180, 52, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }

    static Node BuildPaintButton()
    {
        var node = new Node("PaintButton");
        var b = node.AddComponent<PaintButton>();
        b.colorSprite = node.AddComponent<Sprite>();
        b.colorSprite.SpriteName = "swatch";
        b.colorSprite.Kind = SpriteKind.Sliced;
        b.colorSprite.Width = 96;
        b.colorSprite.Height = 96;
        b.colorSprite.Depth = Depth + 3;
        node.AddComponent<HitArea>();
        // PaintButton.OnClick hears the toolkit's "OnClick" message; a binding would call it a second time.
        node.AddComponent<Button>();
        // A dark badge keeps the lock readable on light and dark paints alike; the price tag hangs under it,
        // so both go when the paint is owned.
        b.lockSprite = UiKit.Image(node, "lockSprite", "circle", 0, 14, 46, 46, MenuTheme.Backdrop, depth: 1).Node;
        UiKit.Image(b.lockSprite, "LockIcon", "lock", 0, 1, 32, 32, MenuTheme.Cream, depth: 1);
        var tag = UiKit.Box(b.lockSprite, "PriceTag", 0, -46, 96, 34, MenuTheme.Backdrop, depth: 0).Node;
        b.priceSprite = UiKit.Image(tag, "priceSprite", "coin", -28, 0, 26, 26, depth: 1);
        b.priceLabel = UiKit.Text(tag, "priceLabel", "", MenuTheme.Small, 14, 0, 60, MenuTheme.Gold, depth: 1);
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
        UiKit.Button(box, "CloseUpgradePanel", "CLOSE", l, nameof(VehicleSelectionListener.CloseUpgradePanel), 470, 80, 180, 44, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }

    static UpgradeButton UpgradeButtonNode(Node panel, string name, string caption, float x)
    {
        var node = UiKit.Box(panel, name, x, -32, 260, 140, MenuTheme.Cream, depth: Depth + 1).Node;
        var b = node.AddComponent<UpgradeButton>();
        node.AddComponent<HitArea>();
        node.AddComponent<Button>().Bind(b, nameof(UpgradeButton.BuyUpgrade));
        UiKit.Text(node, "Caption", caption, MenuTheme.Body, 0, 44, 240, MenuTheme.Ink, depth: Depth + 3);
        b.currentUpgradeLevelLabel = UiKit.Text(node, "currentUpgradeLevelLabel", "Lvl 0", MenuTheme.Small, 0, 16, 200, MenuTheme.Ember, depth: Depth + 3);
        b.nextUpgradeSlider = UiKit.Bar(node, "nextUpgradeSlider", 0, -10, 220, 20, MenuTheme.Palm, Depth + 2);
        b.currentUpgradeSlider = UiKit.Bar(node, "currentUpgradeSlider", 0, -10, 220, 20, MenuTheme.Gold, Depth + 4);
        // The current level is drawn over the next level's preview: only its fill shows.
        b.currentUpgradeSlider.Node.Find("Track")?.Active = false;
        b.upArrowSprite = UiKit.Image(node, "upArrowSprite", "arrow_up", -90, -44, 28, 28, MenuTheme.Palm, depth: Depth + 3);
        b.priceSprite = UiKit.Image(node, "priceSprite", "coin", -50, -44, 30, 30, depth: Depth + 3);
        b.priceLabel = UiKit.Text(node, "priceLabel", "", MenuTheme.Body, 25, -44, 110, MenuTheme.Ink, align: TextAlign.Left, depth: Depth + 3);
        return b;
    }

    public static Node BuildMaintenance(Node garage, VehicleSelectionListener l)
    {
        var (panel, box) = SubPanel(garage, "MaintenancePanel", "MAINTENANCE");
        var m = panel.AddComponent<Maintenance>();
        UiKit.Text(box, "Caption", "Condition", MenuTheme.Body, -330, 14, 200, MenuTheme.Ink, align: TextAlign.Right, depth: Depth + 2);
        m.MaintenanceSlider = UiKit.Bar(box, "MaintenanceSlider", 60, 14, 520, 26, MenuTheme.Palm, Depth + 2);
        m.RepairButton = UiKit.Button(box, "RepairButton", "REPAIR", m, nameof(Maintenance.Repair), -90, -72, 220, 60, MenuTheme.Palm, depth: Depth + 2);
        m.repairPriceSprite = UiKit.Image(box, "repairPriceSprite", "coin", 60, -72, 36, 36, depth: Depth + 3);
        m.repairPriceLabel = UiKit.Text(box, "repairPriceLabel", "", MenuTheme.Body, 140, -72, 120, MenuTheme.Ink, align: TextAlign.Left, depth: Depth + 3);
        UiKit.Button(box, "CloseMaintenancPanel", "CLOSE", l, nameof(VehicleSelectionListener.CloseMaintenancPanel), 470, -72, 180, 52, MenuTheme.Ember, depth: Depth + 2);
        return panel;
    }
}
