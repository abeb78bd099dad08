using System.Numerics;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The garage's three sliding panels, one layout for all: the title at the top left, the panel's own action
/// and the close button at the top right, and the content below (a pager of paints, four stat cards, or the
/// condition bar with the repair).
/// </summary>
public static class GaragePanelsBuilder
{
    const int Depth = 14;

    /// <summary>Panel height: the garage slides its panels between local y -180 and 45, so they fit 225 exactly.</summary>
    const float Height = 225;
    const float Width = 1180;
    const float SwatchSize = 96, SwatchStep = 130;

    /// <summary>
    /// A sliding panel: the node the garage moves (no widget of its own, so its local y moves the box with it)
    /// and the box under it, whose bottom edge is 45 below the node. Parked at -180 the box is wholly below the
    /// screen; opened at 45 it stands on the bottom edge. The box holds the head row "Head" (the title, then
    /// what the caller adds: the panel's action and, last, <see cref="CloseButton"/>) and the "Content" group
    /// that fills the rest.
    /// </summary>
    static (Node Panel, Node Head, Node Content) SubPanel(Node garage, string name, string title)
    {
        var panel = UiKit.Child(garage, name, 0, -180);
        var box = UiKit.Box(panel, "Box", 0, -45, Width, Height, MenuTheme.Sand, Anchor.Bottom, Depth).Node;
        box.AddComponent<HitArea>();
        UiKit.Lay<ColumnLayout>(box, 6, new UiPadding(28, 12, 18, 14), LayoutAlign.Stretch, LayoutAlign.Start);
        var head = UiKit.Group(box, "Head", 10, 56).Node;
        UiKit.Lay<RowLayout>(head, 16);
        UiKit.Fill(UiKit.Text(head, "Title", title, MenuTheme.Heading, 0, 0, 10, MenuTheme.Ink, align: TextAlign.Left, depth: 2)).Shadow = false;
        var content = UiKit.Group(box, "Content", 10, 10).Node;
        UiKit.Item(content, SizeRule.Fixed, SizeRule.Fill);
        return (panel, head, content);
    }

    /// <summary>The close button, at the end of the head row: the top right corner of every panel.</summary>
    static void CloseButton(Node head, string name, VehicleSelectionListener l, string method) =>
        UiKit.IconButton(head, name, "close", l, method, 52, ButtonStyle.Danger, depth: 3);

    public static Node BuildPaints(Node garage, VehicleSelectionListener l)
    {
        var (panel, head, content) = SubPanel(garage, "PaintPanel", "PAINTS");
        var paints = panel.AddComponent<Paints>();
        paints.BuyBtn = UiKit.TextButton(head, "BuyBtn", "BUY PAINT", paints, nameof(Paints.BuyPaint), 220, 52, ButtonStyle.Primary, depth: 3);
        paints.BuyBtn.Active = false;
        CloseButton(head, "ClosePaintPanel", l, nameof(VehicleSelectionListener.ClosePaintPanel));

        UiKit.Lay<StackLayout>(content);
        // The viewport clips the row so paints scrolled aside stay inside the panel.
        var viewport = UiKit.Group(content, "PaintViewport", 10, 10);
        viewport.ClipChildren = true;
        UiKit.Item(viewport.Node, SizeRule.Fill, SizeRule.Fill);
        // The pager centres a paint on its parent's origin and holds the row 42 above it, so the view sits 42
        // below the viewport's middle and the row runs through it.
        var view = UiKit.Child(viewport.Node, "PaintView", 0, -42);
        var list = UiKit.Child(view, "ParentPanel", 0, 42);
        list.AddComponent<CenterOnChild>();
        var grid = list.AddComponent<Grid>();
        grid.CellWidth = SwatchStep;
        grid.CellHeight = SwatchStep;
        paints.ParentPanel = list;
        paints.PaintButtonObj = new Template("PaintButton", BuildPaintButton);

        // The centred paint sits in the gold frame; the fades and chevrons at the ends say the row scrolls.
        UiKit.Image(viewport.Node, "Selection", "frame", 0, 0, SwatchSize + 22, SwatchSize + 22, MenuTheme.Gold, depth: 17).Kind = SpriteKind.Sliced;
        ScrollHint(viewport.Node, "Left", Anchor.Left, "chevron_left");
        ScrollHint(viewport.Node, "Right", Anchor.Right, "chevron_right");
        panel.AddComponent<PaintMarks>().paints = paints;
        return panel;
    }

    static void ScrollHint(Node viewport, string side, Anchor anchor, string chevron)
    {
        var fade = UiKit.Image(viewport, "Fade" + side, "fade", 0, 0, 150, 150, MenuTheme.Sand, anchor, 20);
        if (anchor == Anchor.Right) fade.Node.LocalEulerAngles = new Vector3(0, 0, 180);
        UiKit.Image(viewport, "Hint" + side, chevron, anchor == Anchor.Left ? 8 : -8, 0, 40, 40, MenuTheme.Ink.WithAlpha(0.55f), anchor, 21);
    }

    static Node BuildPaintButton()
    {
        var node = new Node("PaintButton");
        var b = node.AddComponent<PaintButton>();
        b.colorSprite = node.AddComponent<Sprite>();
        b.colorSprite.SpriteName = "swatch";
        b.colorSprite.Kind = SpriteKind.Sliced;
        b.colorSprite.Width = SwatchSize;
        b.colorSprite.Height = SwatchSize;
        b.colorSprite.Depth = Depth + 3;
        node.AddComponent<HitArea>();
        // PaintButton.OnClick hears the toolkit's "OnClick" message; a binding would call it a second time.
        node.AddComponent<Button>();
        // A dark badge keeps the lock readable on light and dark paints alike; the price tag hangs under it,
        // so both go when the paint is owned.
        b.lockSprite = UiKit.Image(node, "lockSprite", "circle", 0, 14, 46, 46, MenuTheme.Backdrop, depth: 1).Node;
        UiKit.Image(b.lockSprite, "LockIcon", "lock", 0, 1, 32, 32, MenuTheme.Cream, depth: 1);
        var tag = UiKit.Box(b.lockSprite, "PriceTag", 0, -46, 96, 34, MenuTheme.Backdrop, depth: 0).Node;
        UiKit.Lay<RowLayout>(tag, 4);
        b.priceSprite = UiKit.Image(tag, "priceSprite", "coin", 0, 0, 26, 26, depth: 1);
        b.priceLabel = UiKit.Words(tag, "priceLabel", "", MenuTheme.Small, MenuTheme.Gold, TextAlign.Left, depth: 1);
        // The paint on the vehicle wears a check badge on its corner.
        var mark = UiKit.Image(node, PaintMarks.MarkName, "circle", 10, 10, 38, 38, MenuTheme.Go, Anchor.TopRight, 2);
        UiKit.Image(mark.Node, "Check", "check", 0, 0, 28, 28, MenuTheme.Cream, depth: 1);
        mark.Node.Active = false;
        return node;
    }

    public static Node BuildUpgrades(Node garage, VehicleSelectionListener l)
    {
        var (panel, head, content) = SubPanel(garage, "UpgradesPanel", "UPGRADES");
        CloseButton(head, "CloseUpgradePanel", l, nameof(VehicleSelectionListener.CloseUpgradePanel));
        var upgrades = panel.AddComponent<Upgrades>();
        UiKit.Lay<RowLayout>(content, 18, alignY: LayoutAlign.Stretch);
        var data = l.GetComponent<VehicleSelectionData>()!;
        upgrades.Speed = UpgradeCard(content, "Speed", "Speed", data, 0);
        upgrades.Acc = UpgradeCard(content, "Acc", "Acceleration", data, 1);
        upgrades.Nos = UpgradeCard(content, "Nos", "Nitro", data, 2);
        upgrades.Handle = UpgradeCard(content, "Handle", "Handling", data, 3);
        return panel;
    }

    /// <summary>
    /// One stat's card: its name, what its next level means on the road and its level, the bar of the level
    /// reached over the bar of the next one, what the next level adds, and the next level's price.
    /// </summary>
    static UpgradeButton UpgradeCard(Node row, string name, string caption, VehicleSelectionData data, int stat)
    {
        var node = UiKit.Box(row, name, 0, 0, 10, 10, MenuTheme.Cream, depth: 1).Node;
        UiKit.Fill(node.GetComponent<Sprite>()!);
        UiKit.Lay<ColumnLayout>(node, 8, new UiPadding(14, 10), LayoutAlign.Stretch, LayoutAlign.Start);
        var b = node.AddComponent<UpgradeButton>();
        node.AddComponent<HitArea>();
        node.AddComponent<Button>().Bind(b, nameof(UpgradeButton.BuyUpgrade));

        var top = UiKit.Group(node, "Top", 10, 34).Node;
        UiKit.Lay<RowLayout>(top, 8);
        UiKit.Fill(UiKit.Text(top, "Caption", caption, MenuTheme.Body, 0, 0, 10, MenuTheme.Ink, align: TextAlign.Left, depth: 3));
        var figure = UiKit.Words(top, "NextFigure", "", MenuTheme.Small, MenuTheme.Palm, TextAlign.Right, depth: 3);
        b.currentUpgradeLevelLabel = UiKit.Words(top, "currentUpgradeLevelLabel", "Lvl 0", MenuTheme.Small, MenuTheme.Ember, TextAlign.Right, depth: 3);

        var bars = UiKit.Group(node, "Bars", 10, 20).Node;
        UiKit.Lay<StackLayout>(bars, alignX: LayoutAlign.Stretch);
        b.nextUpgradeSlider = UiKit.Bar(bars, "nextUpgradeSlider", 0, 0, 10, 20, MenuTheme.Palm, 2);
        b.currentUpgradeSlider = UiKit.Bar(bars, "currentUpgradeSlider", 0, 0, 10, 20, MenuTheme.Gold, 4);
        // The current level is drawn over the next level's preview: only its fill shows.
        b.currentUpgradeSlider.Node.Find("Track")?.Active = false;

        var bottom = UiKit.Group(node, "Bottom", 10, 34).Node;
        UiKit.Lay<RowLayout>(bottom, 6);
        var hint = UiKit.Fill(UiKit.Text(bottom, "NextHint", "", MenuTheme.Small, 0, 0, 10, MenuTheme.Palm, align: TextAlign.Left, depth: 3));
        b.upArrowSprite = UiKit.Image(bottom, "upArrowSprite", "arrow_up", 0, 0, 24, 24, MenuTheme.Palm, depth: 3);
        b.priceSprite = UiKit.Image(bottom, "priceSprite", "coin", 0, 0, 28, 28, depth: 3);
        b.priceLabel = UiKit.Words(bottom, "priceLabel", "", MenuTheme.Body, MenuTheme.Ink, TextAlign.Left, depth: 3);
        b.priceLabel.Node.GetComponent<LayoutItem>()!.MinWidth = 44;

        var next = node.AddComponent<UpgradeHint>();
        next.data = data;
        next.stat = stat;
        next.label = hint;
        next.figure = figure;
        return b;
    }

    public static Node BuildMaintenance(Node garage, VehicleSelectionListener l)
    {
        var (panel, head, content) = SubPanel(garage, "MaintenancePanel", "MAINTENANCE");
        CloseButton(head, "CloseMaintenancPanel", l, nameof(VehicleSelectionListener.CloseMaintenancPanel));
        var m = panel.AddComponent<Maintenance>();
        UiKit.Lay<ColumnLayout>(content, 14, new UiPadding(40, 6), LayoutAlign.Stretch, LayoutAlign.Start);

        var bar = UiKit.Group(content, "ConditionRow", 10, 44).Node;
        UiKit.Lay<RowLayout>(bar, 18);
        UiKit.Text(bar, "Caption", "Condition", MenuTheme.Body, 0, 0, 160, MenuTheme.Ink, align: TextAlign.Left, depth: 2);
        m.MaintenanceSlider = UiKit.Fill(UiKit.Bar(bar, "MaintenanceSlider", 0, 0, 10, 26, MenuTheme.Palm, 2));
        var percent = UiKit.Text(bar, "ConditionPercent", "100%", MenuTheme.Heading - 4, 0, 0, 110, MenuTheme.Ink, align: TextAlign.Right, depth: 2);
        percent.Shadow = false;

        var repair = UiKit.Group(content, "RepairRow", 10, 64).Node;
        UiKit.Lay<RowLayout>(repair, 14);
        m.RepairButton = UiKit.TextButton(repair, "RepairButton", "REPAIR", m, nameof(Maintenance.Repair), 220, 60, ButtonStyle.Primary, "wrench", depth: 2);
        m.repairPriceSprite = UiKit.Image(repair, "repairPriceSprite", "coin", 0, 0, 36, 36, depth: 3);
        m.repairPriceLabel = UiKit.Words(repair, "repairPriceLabel", "", MenuTheme.Body, MenuTheme.Ink, TextAlign.Left, depth: 3);
        var full = UiKit.Words(repair, "FullCondition", "In top condition: nothing to repair", MenuTheme.Body, MenuTheme.Palm, TextAlign.Left, depth: 3);

        var shown = panel.AddComponent<ConditionLabel>();
        shown.maintenance = m;
        shown.percent = percent;
        shown.fullNote = full.Node;
        return panel;
    }
}
