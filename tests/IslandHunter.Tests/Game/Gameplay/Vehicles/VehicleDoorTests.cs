/*
 * Checks getting in and out of a vehicle, the HUD that goes with it, and the vehicle's camera. The
 * door tests place a TestDriver near or far from DoorPoint, assign it to the door and then act
 * through Press or OnVehicleButton; the same action boards and alights, depending on whether
 * someone is driving. World steps must run between an action and its check, since the door and HUD
 * follow the state as the world advances. The camera test enters through the door, then cycles the
 * views with requests in DrivingInput.
 */
using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Tests.Game.Gameplay.Vehicles;

public class VehicleDoorTests
{
    /// <summary>
    /// Holds the key for one step and releases it for the next, so that a second call is seen as a
    /// new press and not as the same key still held.
    /// </summary>
    static void Press(VehicleWorld w, string key)
    {
        var input = Input.State;
        input.SetKey(key, true);
        w.World.Step();
        input.SetKey(key, false);
        w.World.Step();
    }

    /// <summary>
    /// The null case stands for the HUD button; the others are key names handed to the input state.
    /// </summary>
    [Theory]
    [InlineData("F")]
    [InlineData("Pad LS")]
    [InlineData(null)]
    public void NearTheDoor_AKeyOrTheHudButton_GetsIn_AndAgain_GetsOutBesideTheDoor(string? key)
    {
        using var w = new VehicleWorld();
        var driver = TestDriver.At(w.Door.DoorPoint + new Vector3(0.5f, 0, 1f));
        w.Door.driver = driver;
        w.World.Step();
        Assert.True(w.Door.DriverNear);

        void Use() { if (key is null) { w.Door.OnVehicleButton(); w.World.Step(); } else Press(w, key); }
        Use();

        Assert.True(w.Door.Driving && w.Controller.driving);
        Assert.Equal(1, driver.Boarded);
        Assert.Equal("VehicleCamera", Camera.Main?.Node.Name);
        Assert.False(w.Door.DriverNear);

        DrivingInput.isAccel = true;
        w.Drive(2);
        DrivingInput.isAccel = false;
        // The reverse pedal serves as the brake here: getting out is refused at speed, so the
        // vehicle has to slow down first. The drive also takes it away from the start, so the
        // driver must have been carried along.
        DrivingInput.isReverse = true;
        w.Drive(1.2f);
        DrivingInput.isReverse = false;
        w.Drive(0.5f);
        Assert.True(Vector3.Distance(driver.Node.Position, w.Node.Position) < 2f, "the driver was not carried along");
        Use();

        Assert.False(w.Door.Driving);
        Assert.Equal(1, driver.Alighted);
        Assert.True(Vector3.Distance(driver.Node.Position, w.Door.DoorPoint) < 1.2f, $"got out at {driver.Node.Position}, the door is at {w.Door.DoorPoint}");
        Assert.InRange(driver.Node.Position.Y, -0.05f, 0.05f);
        Assert.Equal(0f, driver.AlightYaw, 0);
        // The vehicle's camera gives up its place on leaving, and this world has no other to take
        // over.
        Assert.Null(Camera.Main);
    }

    /// <summary>Nothing solid but the ground where a standing driver would be at <paramref name="feet"/>.</summary>
    static List<string> InTheWay(Vector3 feet)
    {
        var found = new List<Collider>();
        var names = new List<string>();
        // Three spheres of radius 0.4 at heights 0.45, 0.85 and 1.25 cover a standing body from
        // 0.05 to 1.65 m. The lowest stays 5 cm clear of flat ground.
        for (float up = 0.45f; up <= 1.4f; up += 0.4f)
        {
            found.Clear();
            Physics.OverlapSphere(feet + new Vector3(0, up, 0), 0.4f, found);
            foreach (var c in found) if (c is not TerrainCollider) names.Add(c.Node.Name);
        }
        return names;
    }

    [Theory]
    [InlineData("a wall along the door", false)]
    [InlineData("the vehicle on its side", true)]
    public void GettingOut_StandsTheDriverWhereNothingSolidIs_NotInTheBodyOrAWall(string what, bool onItsSide)
    {
        using var w = new VehicleWorld();
        var driver = TestDriver.At(w.Door.DoorPoint);
        w.Door.driver = driver;
        Press(w, "F");
        Assert.True(w.Door.Driving, what);
        if (onItsSide)
        {
            w.Node.Rotation = Rotations.Euler(0, 0, 90);
            // Lifted a little, because on its side the body would otherwise reach into the ground.
            w.Node.Position += new Vector3(0, 0.3f, 0);
        }
        else
        {
            // Centred on the door point, so the usual place to get out is blocked. It is added
            // only after the driver has boarded.
            var wall = new Node("Wall") { LocalPosition = w.Door.DoorPoint + new Vector3(0, 1.5f, 0) };
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 3f, 8f) });
        }
        // Lets the world take up the new pose or wall before the door looks for a free place.
        w.World.Step(2);

        Press(w, "F");

        Assert.False(w.Door.Driving, what);
        Assert.Empty(InTheWay(driver.Node.Position));
    }

    [Fact]
    public void FarFromTheDoor_TheKeyDoesNothing()
    {
        using var w = new VehicleWorld();
        var driver = TestDriver.At(w.Door.DoorPoint + new Vector3(-6, 0, 0));
        w.Door.driver = driver;

        Press(w, "F");

        Assert.False(w.Door.Driving);
        Assert.False(w.Door.DriverNear);
        Assert.Equal(0, driver.Boarded);
    }

    [Fact]
    public void AtSpeed_GettingOutIsRefused_UntilItSlowsDown()
    {
        using var w = new VehicleWorld();
        var driver = TestDriver.At(w.Door.DoorPoint);
        w.Door.driver = driver;
        int refused = 0;
        w.Door.LeaveRefused += _ => refused++;
        Press(w, "F");
        DrivingInput.isAccel = true;
        w.Drive(3);

        // The flat-out drive leaves the vehicle too fast to get out. The press must raise
        // LeaveRefused once, although it spans two steps, and leave the driver aboard.
        Press(w, "F");

        Assert.True(w.Door.Driving);
        Assert.Equal(1, refused);
        Assert.Equal(0, driver.Alighted);
    }

    [Theory]
    [InlineData(Enums.ControlType.TOUCH, "buttonsControl")]
    [InlineData(Enums.ControlType.STEERING, "steeringControl")]
    [InlineData(Enums.ControlType.TILT, "tiltControl")]
    public void AtTheWheel_TheHudShowsTheChosenDrivingLayout_AndOnFootTheShooterControls(Enums.ControlType control, string shown)
    {
        using var w = new VehicleWorld();
        var root = new Node("UI Root").AddComponent<UiRoot>().Node;
        var layouts = DrivingLayoutsBuilder.Build(root);
        var shooter = new Node("shooterControls");
        shooter.SetParent(root, false);
        var button = new Node("VehicleButton");
        button.SetParent(root, false);
        var hud = root.AddComponent<VehicleHud>();
        (hud.door, hud.layouts, hud.shooterControls, hud.vehicleButton, hud.control) = (w.Door, layouts, shooter, button, control);
        // Begins 10 m off, out of the door's reach, so the vehicle button starts hidden; moving
        // the same driver to the door point below must bring it up.
        w.Door.driver = TestDriver.At(w.Door.DoorPoint + new Vector3(10, 0, 0));
        w.World.Step(2);
        Assert.False(layouts.Root.Active);
        Assert.True(shooter.Active);
        Assert.False(button.Active);

        w.Door.driver.Node.Position = w.Door.DoorPoint;
        w.World.Step(2);
        Assert.True(button.Active);
        w.Door.OnVehicleButton();
        w.World.Step(2);

        Assert.True(layouts.Root.Active);
        Assert.False(shooter.Active);
        // The button stays visible while driving because it is also the way out.
        Assert.True(button.Active);
        // The three layouts are compared by name, so exactly the chosen one may be active.
        foreach (var layout in new[] { layouts.buttonsControl, layouts.steeringControl, layouts.tiltControl })
            Assert.Equal(layout.Name == shown, layout.Active);

        // The vehicle has not been driven, so leaving is accepted at once.
        w.Door.OnVehicleButton();
        w.World.Step(2);
        Assert.False(layouts.Root.Active);
        Assert.True(shooter.Active);
    }
}

/// <summary>
/// Follows one camera through both views; positions are taken in the vehicle's own space, where
/// negative Z is behind it and positive Z ahead.
/// </summary>
public class VehicleCameraTests
{
    [Fact]
    public void CameraRequests_CycleChaseAndBonnet_EachUsedOnce()
    {
        using var w = new VehicleWorld();
        w.Door.driver = TestDriver.At(w.Door.DoorPoint);
        // Entering makes the vehicle's camera the main one, so it has to come before Camera.Main
        // is read.
        w.Door.Enter();
        var cam = Camera.Main!.Node.GetComponent<VehicleCamera>()!;
        // Gives the chase view half a second to settle before its position is measured.
        w.World.Step(30);
        Assert.Equal(VehicleView.Chase, cam.view);
        var behind = w.Node.InverseTransformPoint(cam.Node.Position);
        Assert.True(behind.Z < -5f && behind.Y > 1.5f, $"the chase view sits at {behind} from the vehicle");

        var seen = new List<VehicleView>();
        for (int i = 0; i < 3; i++)
        {
            // Set anew on each pass, as the camera clears the request once used. Starting from
            // Chase, three requests end on Bonnet, which is the view measured below.
            DrivingInput.isChangeCamera = true;
            w.World.Step(2);
            Assert.False(DrivingInput.isChangeCamera);
            seen.Add(cam.view);
        }

        Assert.Equal(new[] { VehicleView.Bonnet, VehicleView.Chase, VehicleView.Bonnet }, seen);
        var bonnet = w.Node.InverseTransformPoint(cam.Node.Position);
        Assert.True(bonnet.Z > 0.5f && bonnet.Y > 0.8f, $"the bonnet view sits at {bonnet}");
        Assert.True(Vector3.Dot(cam.Node.Forward, w.Node.Forward) > 0.999f);
        Assert.Equal(3, cam.Changes);
    }
}
