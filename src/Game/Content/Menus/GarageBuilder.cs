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

        UiKit.Text(panel, "Title", "GARAGE", MenuTheme.Title, 160, -50, 300, MenuTheme.Gold, Anchor.TopLeft);
        (d.coinsLbl, d.gemsLbl, d.starsLbl) = ModesBuilder.AssetsBar(panel, "coinsLbl", "gemsLbl", "starsLbl");

        var card = UiKit.Box(panel, "InfoCard", 210, 60, 380, 380, MenuTheme.Backdrop, Anchor.Left).Node;
        d.nameLbl = UiKit.Text(card, "nameLbl", "", MenuTheme.Heading, 0, 150, 360, MenuTheme.Gold);
        d.classLbl = Pair(card, "Class", "classLbl", -120, 100);
        d.rankLbl = Pair(card, "Rank", "rankLbl", 60, 100, 200);
        d.totalCarsLbl = UiKit.Text(card, "totalCarsLbl", "1/4", MenuTheme.Body, 130, 150, 80, MenuTheme.Sand);
        d.carStats = BuildStats(card);

        UiKit.Button(panel, "Left", "<", l, nameof(VehicleSelectionListener.Left), 440, 0, 80, 120);
        UiKit.Button(panel, "Right", ">", l, nameof(VehicleSelectionListener.Right), -60, 0, 80, 120, anchor: Anchor.Right);

        d.LockObject = UiKit.Child(panel, "LockObject", 0, 160);
        UiKit.Image(d.LockObject, "LockIcon", "lock", -200, 0, 56, 56, MenuTheme.Cream);
        d.priceSprite = UiKit.Image(d.LockObject, "priceSprite", "coin", -130, 0, 44, 44);
        d.priceLbl = UiKit.Text(d.LockObject, "priceLbl", "", MenuTheme.Heading, -50, 0, 120, MenuTheme.Gold);
        UiKit.Button(d.LockObject, "BuyCar", "UNLOCK", l, nameof(VehicleSelectionListener.BuyCar), 110, 0, 200, 64, MenuTheme.Palm);
        d.LockObject.LocalPosition = new Vector3(80, 140, 0);

        d.UnlockObejct = UiKit.Child(panel, "UnlockObejct", 80, 140);
        UiKit.Button(d.UnlockObejct, "OpenPaintPanel", "PAINT", l, nameof(VehicleSelectionListener.OpenPaintPanel), -230, 0, 200, 64);
        UiKit.Button(d.UnlockObejct, "OpenUpgradePanel", "UPGRADE", l, nameof(VehicleSelectionListener.OpenUpgradePanel), -10, 0, 200, 64);
        UiKit.Button(d.UnlockObejct, "OpenMaintenancePanel", "REPAIR", l, nameof(VehicleSelectionListener.OpenMaintenancePanel), 210, 0, 200, 64);

        UiKit.Button(panel, "Play", "PLAY", l, nameof(VehicleSelectionListener.Play), -150, 60, 240, 80, MenuTheme.Palm, Anchor.BottomRight);
        UiKit.Button(panel, "Back", "BACK", l, nameof(VehicleSelectionListener.Back), 120, 50, 200, 64, MenuTheme.Ember, Anchor.BottomLeft);

        d.ColliderPanel = UiKit.Panel(panel, "ColliderPanel", MenuTheme.Dim, false, 12);
        d.ColliderPanel.AddComponent<HitArea>();
        d.PaintPanel = GaragePanelsBuilder.BuildPaints(panel, l);
        d.UpgradesPanel = GaragePanelsBuilder.BuildUpgrades(panel, l);
        d.MaintenancePanel = GaragePanelsBuilder.BuildMaintenance(panel, l);
        return panel;
    }

    static Label Pair(Node card, string caption, string name, float x, float y, float width = 120)
    {
        UiKit.Text(card, caption + "Caption", caption, MenuTheme.Small, x - 10, y, 80, MenuTheme.Sand, align: TextAlign.Right);
        return UiKit.Text(card, name, "", MenuTheme.Body, x + width / 2 + 40, y, width, MenuTheme.Cream, align: TextAlign.Left);
    }

    static CarStats BuildStats(Node card)
    {
        var node = UiKit.Child(card, "Stats", 0, -40);
        var stats = node.AddComponent<CarStats>();
        stats.SpeedSlider = StatRow(node, "SpeedSlider", "Speed", 60);
        stats.AccSlider = StatRow(node, "AccSlider", "Accel", 10);
        stats.NosSlider = StatRow(node, "NosSlider", "Nitro", -40);
        stats.HandleSlider = StatRow(node, "HandleSlider", "Grip", -90);
        return stats;
    }

    static Slider StatRow(Node parent, string name, string caption, float y)
    {
        UiKit.Text(parent, name + "Caption", caption, MenuTheme.Small, -120, y, 100, MenuTheme.Sand, align: TextAlign.Left);
        return UiKit.Bar(parent, name, 50, y, 220, 20);
    }

    static Node[] BuildShowroom(Node panel, VehiclesFile data)
    {
        var room = UiKit.Child(panel, "Showroom");
        room.LocalPosition = new Vector3(1.5f, -1.2f, 9f);
        var floor = new Mesh("garage-floor");
        Primitives.AddBox(floor, new Vector3(0, -0.05f, 0), new Vector3(30, 0.1f, 30), new Color(0.35f, 0.30f, 0.26f, 1f));
        Primitives.AddBox(floor, new Vector3(0, 5f, 6f), new Vector3(30, 10f, 0.2f), new Color(0.55f, 0.40f, 0.28f, 1f));
        AddMesh(room, "Floor", floor);
        var lamp = new Mesh("garage-lamp");
        Primitives.AddCylinder(lamp, new Vector3(0, 6f, 0), 0.9f, 0.3f, 20, new Color(0.3f, 0.3f, 0.3f, 1f));
        Primitives.AddSphere(lamp, new Vector3(0, 5.75f, 0), 0.45f, 8, new Color(1f, 0.92f, 0.7f, 1f));
        AddMesh(room, "GarageLight", lamp).SharedMaterials[0].Unlit = true;

        var table = UiKit.Child(room, "Turntable");
        var disc = new Mesh("turntable");
        Primitives.AddCylinder(disc, new Vector3(0, 0.1f, 0), 3.2f, 0.2f, 32, new Color(0.6f, 0.58f, 0.55f, 1f));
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
        node.SetActive(false);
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
