using System.Numerics;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The garage: the vehicles on a turntable in a lit showroom, the header with Back and the player's assets,
/// the vehicle's card (name, class, rank, stats) at the left, browsing arrows beside the turntable, the
/// bottom bar with the price and lock or the paint, upgrade and repair buttons and, last, Play; and the
/// paints, upgrades and maintenance panels below the screen.
/// </summary>
public static class GarageBuilder
{
    /// <summary>Where the showroom stands from the menu camera: to the right of the card, a little below the eye.</summary>
    static readonly Vector3 ShowroomAt = new(2.5f, -1.2f, 10f);

    /// <summary>Every vehicle is scaled so its length (or its width, less so) comes to this on the turntable.</summary>
    const float ShowLength = 4.6f;

    public static Node Build(Node holder, VehiclesFile data)
    {
        var panel = UiKit.Panel(holder, "vehiclemenu", Color.Clear);
        var d = panel.AddComponent<VehicleSelectionData>();
        var l = panel.AddComponent<VehicleSelectionListener>();
        var room = BuildShowroom(panel, data, d);

        var header = MenuChrome.Header(panel, "GARAGE", l, nameof(VehicleSelectionListener.Back));
        (d.coinsLbl, d.gemsLbl, d.starsLbl) = MenuChrome.AssetsBar(header.Node, "coinsLbl", "gemsLbl", "starsLbl");

        var stage = UiKit.Stage(panel, "Stage", MenuTheme.HeaderHeight, MenuTheme.FooterHeight).Node;
        UiKit.Lay<RowLayout>(stage, 24, new UiPadding(MenuTheme.Margin, 0));
        BuildCard(stage, d);
        UiKit.IconButton(stage, "Left", "chevron_left", l, nameof(VehicleSelectionListener.Left), 84, ButtonStyle.Quiet);
        UiKit.Spacer(stage);
        UiKit.IconButton(stage, "Right", "chevron_right", l, nameof(VehicleSelectionListener.Right), 84, ButtonStyle.Quiet);

        var footer = MenuChrome.Footer(panel);
        BuildLockRow(footer.Node, d, l);
        BuildOwnedRow(footer.Node, d, l);
        UiKit.Spacer(footer.Node);
        UiKit.TextButton(footer.Node, "Play", "PLAY", l, nameof(VehicleSelectionListener.Play), 250, 76, ButtonStyle.Primary, "play");

        // A clear blocker while a sub-panel is up: the vehicle stays bright for the paint preview.
        d.ColliderPanel = UiKit.Panel(panel, "ColliderPanel", Color.Clear, false, 12);
        d.ColliderPanel.AddComponent<HitArea>();
        d.PaintPanel = GaragePanelsBuilder.BuildPaints(panel, l);
        d.UpgradesPanel = GaragePanelsBuilder.BuildUpgrades(panel, l);
        d.MaintenancePanel = GaragePanelsBuilder.BuildMaintenance(panel, l);

        var focus = panel.AddComponent<GarageFocus>();
        focus.subPanelOpen = d.ColliderPanel;
        focus.room = room;
        focus.roomAt = ShowroomAt;
        focus.chrome = new[] { stage.FindDeep("Left")!.GetComponent<Widget>()!, stage.FindDeep("Right")!.GetComponent<Widget>()!, footer.Node.GetComponent<Widget>()! };
        return panel;
    }

    /// <summary>The vehicle's card: its name and place in the set, class, rank and the four stat bars.</summary>
    static void BuildCard(Node stage, VehicleSelectionData d)
    {
        var card = UiKit.Box(stage, "InfoCard", 0, 0, 400, 410, MenuTheme.Backdrop).Node;
        UiKit.Lay<ColumnLayout>(card, 10, new UiPadding(24, 22), LayoutAlign.Stretch, LayoutAlign.Start);
        var title = UiKit.Group(card, "NameRow", 10, 62).Node;
        UiKit.Lay<RowLayout>(title, 10);
        d.nameLbl = UiKit.Fill(UiKit.Text(title, "nameLbl", "", MenuTheme.Heading, 0, 0, 10, MenuTheme.Gold, align: TextAlign.Left));
        d.totalCarsLbl = UiKit.Words(title, "totalCarsLbl", "1/4", MenuTheme.Body, MenuTheme.Sand, TextAlign.Right);
        d.classLbl = Pair(card, "Class", "classLbl");
        d.rankLbl = Pair(card, "Rank", "rankLbl");
        UiKit.Group(card, "Gap", 10, 8);

        var node = UiKit.Group(card, "Stats", 10, 4 * 34 + 3 * 12).Node;
        UiKit.Lay<ColumnLayout>(node, 12, alignX: LayoutAlign.Stretch);
        var stats = node.AddComponent<CarStats>();
        (stats.SpeedSlider, stats.figures[0]) = StatRow(node, "SpeedSlider", "Speed");
        (stats.AccSlider, stats.figures[1]) = StatRow(node, "AccSlider", "Accel");
        (stats.NosSlider, stats.figures[2]) = StatRow(node, "NosSlider", "Nitro");
        (stats.HandleSlider, stats.figures[3]) = StatRow(node, "HandleSlider", "Grip");
        d.carStats = stats;
    }

    static Label Pair(Node card, string caption, string name)
    {
        var row = UiKit.Group(card, caption + "Row", 10, 40).Node;
        UiKit.Lay<RowLayout>(row, 12);
        UiKit.Text(row, caption + "Caption", caption, MenuTheme.Small, 0, 0, 110, MenuTheme.Sand, align: TextAlign.Left);
        return UiKit.Fill(UiKit.Text(row, name, "", MenuTheme.Body, 0, 0, 10, MenuTheme.Cream, align: TextAlign.Left));
    }

    /// <summary>A stat's row: its caption, its bar and, at the right, the figure it means on the road.</summary>
    static (Slider Bar, Label Figure) StatRow(Node parent, string name, string caption)
    {
        var row = UiKit.Group(parent, name + "Row", 10, 34).Node;
        UiKit.Lay<RowLayout>(row, 12);
        UiKit.Text(row, name + "Caption", caption, MenuTheme.Small, 0, 0, 92, MenuTheme.Sand, align: TextAlign.Left);
        var bar = UiKit.Fill(UiKit.Bar(row, name, 0, 0, 10, 20));
        var figure = UiKit.Text(row, name + "Figure", "", MenuTheme.Small, 0, 0, 92, MenuTheme.Cream, align: TextAlign.Right);
        return (bar, figure);
    }

    /// <summary>Shown while the vehicle is locked: the lock, its price and the unlock button.</summary>
    static void BuildLockRow(Node footer, VehicleSelectionData d, VehicleSelectionListener l)
    {
        d.LockObject = UiKit.Row(footer, "LockObject", 14);
        UiKit.Image(d.LockObject, "LockIcon", "lock", 0, 0, 52, 52, MenuTheme.Cream);
        d.priceSprite = UiKit.Image(d.LockObject, "priceSprite", "coin", 0, 0, 44, 44);
        d.priceLbl = UiKit.Words(d.LockObject, "priceLbl", "", MenuTheme.Heading, MenuTheme.Gold, TextAlign.Left);
        UiKit.TextButton(d.LockObject, "BuyCar", "UNLOCK", l, nameof(VehicleSelectionListener.BuyCar), 200, 64, ButtonStyle.Secondary);
        var question = UiKit.Child(footer, "PurchaseQuestion").AddComponent<VehiclePurchaseQuestion>();
        question.garage = l;
        l.purchaseQuestion = question;
    }

    /// <summary>Shown for an owned vehicle: the buttons that open the three panels.</summary>
    static void BuildOwnedRow(Node footer, VehicleSelectionData d, VehicleSelectionListener l)
    {
        d.UnlockObejct = UiKit.Row(footer, "UnlockObejct", 16);
        UiKit.TextButton(d.UnlockObejct, "OpenPaintPanel", "PAINT", l, nameof(VehicleSelectionListener.OpenPaintPanel), 190, 64, ButtonStyle.Secondary, "paint");
        UiKit.TextButton(d.UnlockObejct, "OpenUpgradePanel", "UPGRADE", l, nameof(VehicleSelectionListener.OpenUpgradePanel), 210, 64, ButtonStyle.Secondary, "upgrade");
        UiKit.TextButton(d.UnlockObejct, "OpenMaintenancePanel", "REPAIR", l, nameof(VehicleSelectionListener.OpenMaintenancePanel), 190, 64, ButtonStyle.Secondary, "wrench");
    }

    static Node BuildShowroom(Node panel, VehiclesFile data, VehicleSelectionData d)
    {
        var room = UiKit.Child(panel, "Showroom");
        room.LocalPosition = ShowroomAt;
        var table = GarageShowroom.Build(room);
        table.AddComponent<Turntable>();
        d.vehicles = new Node[data.Vehicles.Length];
        for (int i = 0; i < data.Vehicles.Length; i++) d.vehicles[i] = BuildVehicle(table, data.Vehicles[i]);
        return room;
    }

    static Node BuildVehicle(Node table, VehiclesFile.VehicleEntry v)
    {
        var node = UiKit.Child(table, v.Name, 0, GarageShowroom.TableTop);
        var car = AddCar(node, v);
        car.CarMaterials = VehicleModels.Build(v.Model, node);
        node.LocalScale = Vector3.One * ShowScale(node);
        node.Active = false;
        return node;
    }

    /// <summary>Adds the <see cref="Car"/> of a vehicle as designers wrote it; its stored state is read when its node is first active.</summary>
    public static Car AddCar(Node node, VehiclesFile.VehicleEntry v)
    {
        var car = node.AddComponent<Car>();
        car.CarNo = v.CarNo;
        car.Name = v.Name;
        car.CarClass = v.CarClass;
        car.Rank = v.Rank;
        car.IsLocked = v.IsLocked;
        car.Price = Copy(v.Price);
        car.Speed = Stat(v.Speed, "Speed");
        car.Acc = Stat(v.Acc, "Acceleration");
        car.Nos = Stat(v.Nos, "Nitro");
        car.Handle = Stat(v.Handle, "Handling");
        car.Paints = new Car.Paint[v.Paints.Length];
        for (int p = 0; p < v.Paints.Length; p++)
            car.Paints[p] = new Car.Paint { color = Color.FromHex(v.Paints[p].Color), Price = Copy(v.Paints[p].Price), IsLocked = v.Paints[p].IsLocked };
        car.Maintain = new Car.Maintenance { Price = Copy(v.RepairPrice) };
        return car;
    }

    /// <summary>
    /// The scale that shows a model as large as the others: its length (or its width, which a small quad bike
    /// makes the longer measure) comes to <see cref="ShowLength"/>, within the turntable.
    /// </summary>
    public static float ShowScale(Node vehicle)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var (lo, hi) = r.Mesh!.Bounds();
            min = Vector3.Min(min, lo + r.Node.LocalPosition);
            max = Vector3.Max(max, hi + r.Node.LocalPosition);
        }
        var size = max - min;
        float measure = MathF.Max(size.Z, size.X * 1.6f);
        float fit = 2 * GarageShowroom.TableRadius * 0.95f / MathF.Sqrt(size.X * size.X + size.Z * size.Z);
        return measure <= 0 ? 1 : MathF.Min(ShowLength / measure, fit);
    }

    static Car.Upgrade Stat(VehiclesFile.StatEntry s, string name)
    {
        var prices = new Utility.Currency[s.UpgradePrices.Length];
        for (int i = 0; i < prices.Length; i++) prices[i] = Copy(s.UpgradePrices[i]);
        return new Car.Upgrade { Name = name, InitialValue = s.InitialValue, MaxValue = s.MaxValue, MaxUpgradeLevels = s.MaxUpgradeLevels, UpgradePrices = prices };
    }

    static Utility.Currency Copy(Utility.Currency c) => new(c.CurrencyType, c.Value);
}
