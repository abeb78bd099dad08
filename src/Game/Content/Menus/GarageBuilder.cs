using System.Numerics;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The garage: the vehicles on a turntable under a lamp, their name, class, rank and stats, the price and lock,
/// the player's assets, browsing arrows, and the paints, upgrades and maintenance panels below the screen.
/// </summary>
public static class GarageBuilder
{
    public static Node Build(Node holder, VehiclesFile data)
    {
        var panel = UiKit.Panel(holder, "vehiclemenu", Color.Clear);
        var d = panel.AddComponent<VehicleSelectionData>();
        var l = panel.AddComponent<VehicleSelectionListener>();
        d.vehicles = BuildShowroom(panel, data);

        UiKit.Text(panel, "Title", "GARAGE", MenuTheme.Title, 36, -20, 320, MenuTheme.Gold, Anchor.TopLeft, TextAlign.Left);
        (d.coinsLbl, d.gemsLbl, d.starsLbl) = ModesBuilder.AssetsBar(panel, "coinsLbl", "gemsLbl", "starsLbl");

        var card = UiKit.Box(panel, "InfoCard", 36, -104, 400, 420, MenuTheme.Backdrop, Anchor.TopLeft).Node;
        d.nameLbl = UiKit.Text(card, "nameLbl", "", MenuTheme.Heading, -30, 160, 300, MenuTheme.Gold);
        d.totalCarsLbl = UiKit.Text(card, "totalCarsLbl", "1/4", MenuTheme.Body, 145, 160, 80, MenuTheme.Sand);
        d.classLbl = Pair(card, "Class", "classLbl", 100);
        d.rankLbl = Pair(card, "Rank", "rankLbl", 60);
        d.carStats = BuildStats(card);

        UiKit.Button(panel, "Left", "<", l, nameof(VehicleSelectionListener.Left), 452, -20, 76, 120, anchor: Anchor.Left);
        UiKit.Button(panel, "Right", ">", l, nameof(VehicleSelectionListener.Right), -36, -20, 76, 120, anchor: Anchor.Right);

        // The price row and the owned vehicle's actions share the bottom row between Back and Play.
        d.LockObject = BottomRow(panel, "LockObject");
        UiKit.Image(d.LockObject, "LockIcon", "lock", -230, 0, 56, 56, MenuTheme.Cream);
        d.priceSprite = UiKit.Image(d.LockObject, "priceSprite", "coin", -165, 0, 44, 44);
        d.priceLbl = UiKit.Text(d.LockObject, "priceLbl", "", MenuTheme.Heading, -70, 0, 140, MenuTheme.Gold, align: TextAlign.Left);
        UiKit.Button(d.LockObject, "BuyCar", "UNLOCK", l, nameof(VehicleSelectionListener.BuyCar), 110, 0, 200, 64, MenuTheme.Palm);

        d.UnlockObejct = BottomRow(panel, "UnlockObejct");
        UiKit.Button(d.UnlockObejct, "OpenPaintPanel", "PAINT", l, nameof(VehicleSelectionListener.OpenPaintPanel), -210, 0, 190, 64);
        UiKit.Button(d.UnlockObejct, "OpenUpgradePanel", "UPGRADE", l, nameof(VehicleSelectionListener.OpenUpgradePanel), 0, 0, 190, 64);
        UiKit.Button(d.UnlockObejct, "OpenMaintenancePanel", "REPAIR", l, nameof(VehicleSelectionListener.OpenMaintenancePanel), 210, 0, 190, 64);

        UiKit.Button(panel, "Play", "PLAY", l, nameof(VehicleSelectionListener.Play), -36, 26, 220, 72, MenuTheme.Palm, Anchor.BottomRight);
        UiKit.Button(panel, "Back", "BACK", l, nameof(VehicleSelectionListener.Back), 36, 30, 180, 64, MenuTheme.Ember, Anchor.BottomLeft);

        d.ColliderPanel = UiKit.Panel(panel, "ColliderPanel", MenuTheme.Dim, false, 12);
        d.ColliderPanel.AddComponent<HitArea>();
        d.PaintPanel = GaragePanelsBuilder.BuildPaints(panel, l);
        d.UpgradesPanel = GaragePanelsBuilder.BuildUpgrades(panel, l);
        d.MaintenancePanel = GaragePanelsBuilder.BuildMaintenance(panel, l);
        return panel;
    }

    /// <summary>An invisible strip on the bottom edge, between Back and Play, that holds a row of the garage's buttons.</summary>
    static Node BottomRow(Node panel, string name)
    {
        var row = UiKit.Child(panel, name, -20, 30);
        var strip = row.AddComponent<Sprite>();
        strip.Anchor = Anchor.Bottom;
        strip.Size = new(680, 64);
        strip.Color = Color.Clear;
        return row;
    }

    static Label Pair(Node card, string caption, string name, float y)
    {
        UiKit.Text(card, caption + "Caption", caption, MenuTheme.Small, -125, y, 110, MenuTheme.Sand, align: TextAlign.Left);
        return UiKit.Text(card, name, "", MenuTheme.Body, 50, y, 240, MenuTheme.Cream, align: TextAlign.Left);
    }

    static CarStats BuildStats(Node card)
    {
        var node = UiKit.Child(card, "Stats", 0, -50);
        var stats = node.AddComponent<CarStats>();
        stats.SpeedSlider = StatRow(node, "SpeedSlider", "Speed", 45);
        stats.AccSlider = StatRow(node, "AccSlider", "Accel", -5);
        stats.NosSlider = StatRow(node, "NosSlider", "Nitro", -55);
        stats.HandleSlider = StatRow(node, "HandleSlider", "Grip", -105);
        return stats;
    }

    static Slider StatRow(Node parent, string name, string caption, float y)
    {
        UiKit.Text(parent, name + "Caption", caption, MenuTheme.Small, -125, y, 110, MenuTheme.Sand, align: TextAlign.Left);
        return UiKit.Bar(parent, name, 60, y, 220, 20);
    }

    static Node[] BuildShowroom(Node panel, VehiclesFile data)
    {
        var room = UiKit.Child(panel, "Showroom");
        room.LocalPosition = new Vector3(2.5f, -1.2f, 10f);
        var floor = new Mesh("garage-floor");
        Primitives.AddBox(floor, new Vector3(0, -0.05f, 0), new Vector3(44, 0.1f, 30), new Color(0.30f, 0.22f, 0.17f, 1f));
        Primitives.AddBox(floor, new Vector3(0, 5f, 6f), new Vector3(44, 10f, 0.2f), new Color(0.50f, 0.33f, 0.21f, 1f));
        AddMesh(room, "Floor", floor);
        var lamp = new Mesh("garage-lamp");
        Primitives.AddCylinder(lamp, new Vector3(0, 7.2f, 0), 0.9f, 0.3f, 20, new Color(0.3f, 0.3f, 0.3f, 1f));
        Primitives.AddSphere(lamp, new Vector3(0, 6.95f, 0), 0.45f, 8, new Color(1f, 0.92f, 0.7f, 1f));
        AddMesh(room, "GarageLight", lamp).SharedMaterials[0].Unlit = true;
        // The lamp's warm pool of light on the floor around the turntable.
        var pool = new Mesh("garage-light-pool");
        Primitives.AddCylinder(pool, new Vector3(0, 0.01f, 0), 4.4f, 0.02f, 40, new Color(0.46f, 0.33f, 0.22f, 1f));
        Primitives.AddCylinder(pool, new Vector3(0, 0.02f, 0), 3.8f, 0.02f, 40, new Color(0.58f, 0.42f, 0.27f, 1f));
        AddMesh(room, "LightPool", pool).SharedMaterials[0].Unlit = true;

        var table = UiKit.Child(room, "Turntable");
        var disc = new Mesh("turntable");
        Primitives.AddCylinder(disc, new Vector3(0, 0.1f, 0), 3.2f, 0.2f, 32, new Color(0.62f, 0.55f, 0.47f, 1f));
        AddMesh(table, "Disc", disc);
        table.AddComponent<Turntable>();

        var nodes = new Node[data.Vehicles.Length];
        for (int i = 0; i < data.Vehicles.Length; i++) nodes[i] = BuildVehicle(table, data.Vehicles[i]);
        return nodes;
    }

    static MeshRenderer AddMesh(Node parent, string name, Mesh mesh)
    {
        var node = UiKit.Child(parent, name);
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { new Material(name, Color.White) };
        return r;
    }

    static Node BuildVehicle(Node table, VehiclesFile.VehicleEntry v)
    {
        var node = UiKit.Child(table, v.Name, 0, 0.2f);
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
        car.CarMaterials = VehicleModels.Build(v.Model, node);
        node.Active = false;
        return node;
    }

    static Car.Upgrade Stat(VehiclesFile.StatEntry s, string name)
    {
        var prices = new Utility.Currency[s.UpgradePrices.Length];
        for (int i = 0; i < prices.Length; i++) prices[i] = Copy(s.UpgradePrices[i]);
        return new Car.Upgrade { Name = name, InitialValue = s.InitialValue, MaxValue = s.MaxValue, MaxUpgradeLevels = s.MaxUpgradeLevels, UpgradePrices = prices };
    }

    static Utility.Currency Copy(Utility.Currency c) => new(c.CurrencyType, c.Value);
}
