/*
 * Builds a drivable island and wires its pieces together once, at load. Build goes from the ground
 * up: light, terrain with its collider, sea, track props and trees, then the stored vehicle, the
 * walker beside its door, and finally the HUD, which needs both the vehicle and the door. The
 * height field is shared by drawing, collision, ground shadows and tree placement. At run time the
 * linked components take over: the door knows its driver, the vehicle HUD knows the door, and
 * DrivingLabPanel listens to the door and the vehicle's contacts.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Labs.Art;
using IslandHunter.Labs.PhysicsLab;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using Random = System.Random;

namespace IslandHunter.Labs.DrivingLab;

/// <summary>
/// The driving check scene: an island with hills, a flat track with a ramp and a "danger" box beside it, and
/// a "Finish" jetty at the beach; the current vehicle (in its current paint, with its upgrades and condition)
/// waits at the track's west end, and a stand-in walker beside its door gets in with F. The HUD shows the
/// walker's controls on foot and, at the wheel, the driving layout chosen by the tabs, the speedometer, the
/// nitro and the condition.
/// </summary>
public static class DrivingLabScene
{
    public const string Name = "DrivingLab";

    public static void Build(LoadedScene scene)
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        var sun = new Node("Sun") { LocalEulerAngles = new Vector3(50, -30, 0) };
        sun.AddComponent(new Light { Color = new Color(1f, 0.94f, 0.82f), Intensity = 1.05f });
        look.AmbientLight = new Color(0.42f, 0.46f, 0.56f);

        // One field serves everything that needs the ground, so the wheels meet the same surface
        // that is drawn and the trees stand on it. A second field with other settings would break
        // that match.
        var field = LabIsland.Heights();
        var ground = new Node("Terrain");
        ground.AddComponent(new Terrain { Field = field, Palette = IslandTerrain.Colors, Material = Palette.VertexLit });
        ground.AddComponent(new TerrainCollider { Field = field });
        look.ShadowGround = field;
        IslandTerrain.BuildSea();
        LabIsland.Ramp(LabIsland.RampAt);
        LabIsland.Danger(LabIsland.DangerAt);
        LabIsland.Jetty(LabIsland.JettyAt);
        Trees(field);

        var car = DrivingVehicleBuilder.StoredCar(UserData.currentVehicle);
        // Faces along +X at a yaw of 90, down the track from its west end.
        var vehicle = DrivingVehicleBuilder.Build(car, LabIsland.Start, 90f);
        vehicle.water = Seascape.Water;
        var door = vehicle.GetComponent<VehicleDoor>()!;
        // The offset is in world axes, not the vehicle's: 1 to the west of the door point and 0.8
        // along +Z. If the vehicle's starting yaw changes, this has to be looked at again. A yaw
        // of 180 turns the walker towards -Z.
        var driver = Walker(door.DoorPoint + new Vector3(-1f, 0, 0.8f), 180f);
        // Links the walker to the door, which is what lets this driver use the vehicle.
        door.driver = driver;
        Hud(vehicle, door);
    }

    static LabDriver Walker(Vector3 feet, float yaw)
    {
        // The node's origin is at the feet, and the 0.05 lift starts the capsule just clear of the
        // ground rather than in it.
        var node = new Node("Walker") { Tag = "Player", LocalPosition = feet + new Vector3(0, 0.05f, 0), LocalEulerAngles = new Vector3(0, yaw, 0) };
        // A centre at 0.9 is half the height of 1.8, which puts the capsule's bottom at the node's
        // origin. The body mesh below repeats these sizes and has to change with them.
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0, 0.9f, 0) });
        var body = new Node("Body") { LocalPosition = new Vector3(0, 0.9f, 0) };
        body.SetParent(node, false);
        body.AddComponent(new MeshRenderer { Mesh = Primitives.Capsule(0.4f, 1.8f, new Color(0.2f, 0.45f, 0.85f)), SharedMaterials = new[] { Palette.VertexLit } });
        // Shows which way the plain capsule faces: the box reaches 0.455 forward, just past the
        // capsule's radius of 0.4.
        var nose = new Node("Nose") { LocalPosition = new Vector3(0, 0.45f, 0.38f) };
        nose.SetParent(body, false);
        nose.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(0.3f, 0.12f, 0.15f), Color.White), SharedMaterials = new[] { Palette.VertexLit } });
        // The camera is not a child of the walker, so its place is worked out in world space from
        // the walker's pose, which must be set by now. With a yaw of 180 the offset of -6 lands on
        // the +Z side, behind the walker. LabCamera gets the same offset, so both numbers must
        // change together.
        var cam = new Node("WalkerCamera") { Tag = "MainCamera", LocalPosition = node.TransformPoint(new Vector3(0, 3f, -6f)) };
        cam.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.2f, FarClipPlane = 600f });
        cam.AddComponent(new LabCamera { Target = node, Offset = new Vector3(0, 3f, -6f) });
        var driver = node.AddComponent<LabDriver>();
        driver.body = body;
        driver.camera = cam;
        return driver;
    }

    /// <summary>Palms along the track's edges and trees on the hills, clear of the track itself.</summary>
    static void Trees(HeightField field)
    {
        // The fixed seed gives the same trees on each run. Adding, removing or reordering draws in
        // the loop moves the trees that follow.
        var rng = new Random(5);
        // Ninety attempts, not ninety trees: spots that fail the test below are skipped without a
        // retry.
        for (int i = 0; i < 90; i++)
        {
            // Spreads the attempts over a square from -130 to 130 around the origin.
            float x = (float)(rng.NextDouble() - 0.5) * 260f, z = (float)(rng.NextDouble() - 0.5) * 260f;
            float h = field.HeightAt(x, z);
            // Keeps trees at least 0.8 above the water level of 2, so from 2.8 up, and out of a
            // strip reaching 6 beyond each track edge. The strip runs the full width of the island
            // because only z is tested.
            if (h < IslandTerrain.WaterLevel + 0.8f || MathF.Abs(z - LabIsland.TrackZ) < LabIsland.TrackHalfWidth + 6f) continue;
            // Pines stand above 12. Lower down each third attempt is a palm, and since i also
            // counts skipped attempts the mix is not exactly one in three.
            var mesh = h > 12f ? Flora.Pine : i % 3 == 0 ? Flora.Palm : Flora.Broadleaf;
            // Sunk by 0.1 so that the foot of the trunk does not float on a slope; the scale runs
            // from 0.9 to just under 1.3.
            var tree = Flora.Place("Tree", mesh, new Vector3(x, h - 0.1f, z), rng.Next(360), 0.9f + (float)rng.NextDouble() * 0.4f);
            // The collider is trunk-thin, so a vehicle can pass under the crown. Its centre at
            // half its height puts its lower end at the tree's origin.
            tree.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 6f, Center = new Vector3(0, 3f, 0) });
        }
    }

    static void Hud(VehicleController vehicle, VehicleDoor door)
    {
        UiAtlasArt.EnsureFilled();
        var root = new Node("UI Root").AddComponent<UiRoot>().Node;
        var screen = UiKit.Group(root, "Hud", 0, 0, Anchor.Stretch).Node;
        var layouts = DrivingLayoutsBuilder.Build(screen);
        var hud = VehicleHudBuilder.Build(screen, layouts, OnFoot(screen), new Vector2(-150, -20), Anchor.TopRight);
        // DrivingLabPanel.OnStart subscribes to this door's events without a null check, so it
        // must be set before the panel starts.
        hud.door = door;

        // The panel is added first and filled afterwards; its OnStart reads hud, contacts, message
        // and tabs, so all of them have to be assigned within this method.
        var panel = screen.AddComponent<DrivingLabPanel>();
        panel.hud = hud;
        panel.layouts = layouts;
        panel.contacts = vehicle.GetComponent<VehicleContacts>()!;
        panel.message = Caption(screen, "Message", "", 0, -130, 900, 34, Anchor.Top);
        panel.message.Color = MenuTheme.Gold;
        Tabs(screen, panel);
        Caption(screen, "Title", "Driving lab", 0, -14, 600, 34, Anchor.Top).Bold = true;
        Caption(screen, "KeysHint", "F get in / out  ·  W/S pedals  ·  A/D steer  ·  Space hand brake  ·  Shift nitro  ·  C camera  ·  R reset", 0, -92, 1200, 18, Anchor.Top);
    }

    /// <summary>What stands in for the shooter's controls on foot: a crosshair and the walking keys.</summary>
    static Node OnFoot(Node screen)
    {
        var node = UiKit.Group(screen, "shooterControls", 0, 0, Anchor.Stretch).Node;
        Caption(node, "Crosshair", "+", 0, 0, 60, 40, Anchor.Center);
        Caption(node, "WalkHint", "W A S D walk  ·  F gets in when you stand by the door", 0, 40, 900, 22, Anchor.Bottom);
        return node;
    }

    static void Tabs(Node screen, DrivingLabPanel panel)
    {
        (string Node, string Caption, string Handler)[] tabs =
        {
            ("ShowTouch", "Buttons", nameof(DrivingLabPanel.ShowTouch)),
            ("ShowSteering", "Wheel", nameof(DrivingLabPanel.ShowSteering)),
            ("ShowTilt", "Tilt", nameof(DrivingLabPanel.ShowTilt)),
        };
        // The panel highlights tabs by number, 0 for touch, 1 for steering and 2 for tilt, so
        // these entries must keep that order.
        panel.tabs = new Sprite[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = UiKit.Button(screen, tabs[i].Node, tabs[i].Caption, panel, tabs[i].Handler, 30 + i * 150, -20, 140, 44, null, Anchor.TopLeft);
            panel.tabs[i] = tab.GetComponent<Sprite>()!;
        }
    }

    static Label Caption(Node parent, string name, string text, float x, float y, float w, float size, Anchor anchor)
    {
        var l = UiKit.Text(parent, name, text, size, x, y, w, Color.White, anchor);
        l.Shadow = true;
        return l;
    }
}
