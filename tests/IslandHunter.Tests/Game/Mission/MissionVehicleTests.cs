/*
 * Tests the player's chosen vehicle within a mission that runs inside the test process. Started
 * brings up a level and puts the instruction away; GetIn, Drive and Stop then work the vehicle
 * through its door, the simulated keys and the static DrivingInput flags, while the asserts look
 * at the HUD, the cameras, the physics and the mission's state. The keys and flags stay as set
 * until something releases them, so a test that holds one across a pause or a restart does it to
 * see what becomes of it. Because the vehicle choice and the driving input are static, Started
 * sets them and Dispose resets them.
 */
using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Labs.MissionLab;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Game.Controls;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>The chosen vehicle in a mission: waiting by the start, got into and out of, driven into the mission's ends, paused and left behind.</summary>
public sealed class MissionVehicleTests : IDisposable
{
    // The choice of vehicle and the driving input are static: the scenes that come after start from the first vehicle, let go.
    public void Dispose()
    {
        UserData.currentVehicle = 0;
        DrivingState.Clear();
    }

    static InputState Keys => IslandHunter.Platform.Input.Input.State;

    /// <summary>
    /// One step with the key down and one with it up, so that the next press of the same key is
    /// seen as a new one.
    /// </summary>
    static void Press(MissionWorld w, string key)
    {
        Keys.SetKey(key, true);
        w.Step();
        Keys.SetKey(key, false);
        w.Step();
    }

    /// <summary>
    /// The vehicle has to be chosen before Start, as the level gets its vehicle when it begins. The
    /// instruction is put away because it holds up the mission, and the 20 steps let player and
    /// vehicle settle.
    /// </summary>
    static MissionWorld Started(int mode = 0, int level = 0, int vehicle = 0)
    {
        DrivingState.Clear();
        var w = new MissionWorld();
        UserData.currentVehicle = vehicle;
        w.Start(mode, level);
        w.Hud.HideInstrucion();
        w.Step(20);
        return w;
    }

    /// <summary>
    /// Searched for anew on each use, because a restarted or reloaded scene has another door. It
    /// needs a vehicle in the scene.
    /// </summary>
    static VehicleDoor Door => Node.FindFirst<VehicleDoor>()!;

    static Node Ui(MissionWorld w, string name) => w.Menus.gameplayui.FindDeep(name)!;

    /// <summary>The player walked up to the door (or the one across from it) and got in with F.</summary>
    static void GetIn(MissionWorld w, bool farSide = false)
    {
        // The far door is the near one mirrored across the vehicle: a local X of -0.9 becomes 0.9
        // before the point is turned into world coordinates.
        var door = farSide ? Door.Node.TransformPoint(Door.door with { X = -Door.door.X }) : Door.DoorPoint;
        // Half a metre outwards from the door, which is left for the near side and right for the
        // far side, facing the vehicle.
        w.Player.Teleport(door + Door.Node.Right * (farSide ? 0.5f : -0.5f), Door.Node.Position);
        // DriverNear is worked out while the world runs, so it needs these steps after the
        // teleport.
        w.Step(2);
        Assert.True(Door.DriverNear, $"the player at {w.Player.Position} is not by the door at {Door.DoorPoint}");
        Press(w, "F");
        Assert.True(Door.Driving);
    }

    static void Drive(MissionWorld w, float seconds)
    {
        DrivingInput.isAccel = true;
        w.Run(seconds);
        DrivingInput.isAccel = false;
    }

    /// <summary>
    /// Brakes with the hand brake and reverse together and lets go as soon as the speed is below
    /// 0.5, before reverse can pull the vehicle backwards. It gives up after 6 s without failing,
    /// so a test that depends on standing still checks the speed itself.
    /// </summary>
    static void Stop(MissionWorld w)
    {
        DrivingInput.handBrake = DrivingInput.isReverse = true;
        w.RunUntil(() => Door.controller.Speed < 0.5f, 6);
        DrivingInput.handBrake = DrivingInput.isReverse = false;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(2, 7)]
    public void EachLevel_TheChosenVehicleWaitsBesideTheStart_OnDryEvenGround_InItsPaint(int mode, int level)
    {
        using var w = Started(mode, level, vehicle: 2);
        var vehicles = Node.FindAll<VehicleController>();
        var start = Node.FindFirst<GameStartManager>()!.levelsContainer[mode].levels[level].startingPosition;
        var v = Assert.Single(vehicles);
        // Measured on the ground plane, so a difference in height between the start and the
        // parking place does not count.
        float away = Vector3.Distance(v.Node.Position with { Y = 0 }, start.Position with { Y = 0 });
        Assert.InRange(away, 3f, 14f);
        Assert.False(v.driving);
        // Two seconds to settle on its springs come first; the creep is then measured over the
        // next three.
        w.Run(2f);
        var parked = v.Node.Position;
        w.Run(3f);
        Assert.Equal(4, v.vehicle.GroundedWheels);
        Assert.True(Vector3.Distance(parked, v.Node.Position) < 0.1f, $"the parked vehicle crept from {parked} to {v.Node.Position}");
        // A dot product of 0.93 allows a lean of about 21 degrees from upright.
        Assert.True(Vector3.Dot(v.Node.Up, Vector3.UnitY) > 0.93f);
        var garage = w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.vehicles[2].GetComponent<Car>()!;
        // The mission must use the garage's own Car object, since the paint compared below is read
        // from the choice made there.
        Assert.Same(garage, v.car);
        var paint = garage.Paints[garage.CurrentPaint].color;
        Assert.Contains(v.Node.GetComponentsInChildren<MeshRenderer>(), r => r.Materials.Any(m => m.Color == paint));
    }

    [Theory]
    [InlineData(Enums.ControlType.TOUCH, "buttonsControl")]
    [InlineData(Enums.ControlType.STEERING, "steeringControl")]
    [InlineData(Enums.ControlType.TILT, "tiltControl")]
    public void F_GetsIn_TheDrivingLayoutOfTheProfileShows_AndOutAgain_ThePlayerWalksWithTheShooterLayoutBack(Enums.ControlType control, string layout)
    {
        using var w = Started();
        UserData.Instance.PlayerData.Control = control;
        var player = w.Player;
        var controls = w.Menus.gameplayui.GetComponent<InputControlMobile>()!;
        GetIn(w);

        Assert.False(Ui(w, GameplayHudBuilder.ShooterControlsName).Active);
        Assert.True(Ui(w, "drivingControls").ActiveInTree);
        // Exactly the layout of the profile's control type may be on, the other two off.
        foreach (var name in new[] { "buttonsControl", "steeringControl", "tiltControl" }) Assert.Equal(name == layout, Ui(w, name).Active);
        Assert.Equal("GET OUT", Ui(w, "VehicleButton").FindDeep("Label")!.GetComponent<IslandHunter.Platform.Ui.Label>()!.Text);
        // At the wheel the touch controls for walking, the player and the player's camera are all
        // off; otherwise W would move the player as well as the vehicle.
        Assert.False(controls.Enabled || player.Enabled || player.Camera!.Enabled);
        Assert.Equal("VehicleCamera", Camera.Main!.Node.Name);
        Assert.False(Keys.PointerCaptured);

        var from = Door.Node.Position;
        Keys.SetKey("W", true);
        w.Run(3f);
        Keys.SetKey("W", false);
        Assert.True(Vector3.Distance(from, Door.Node.Position) > 5f, $"3 s on W moved the vehicle from {from} to {Door.Node.Position}");
        // The driver has to travel with the vehicle, since getting out puts the player down beside
        // where it stands now.
        Assert.True(Vector3.Distance(player.Position, Door.Node.Position) < 2f, "the player was left behind");
        // A moving vehicle refuses to let the driver out, so it is stopped before F.
        Stop(w);
        Press(w, "F");

        Assert.False(Door.Driving);
        Assert.True(Ui(w, GameplayHudBuilder.ShooterControlsName).Active);
        Assert.False(Ui(w, "drivingControls").Active);
        Assert.True(controls.Enabled && player.Enabled && player.Camera!.Enabled);
        Assert.Same(player.Camera, Camera.Main);
        Assert.True(Vector3.Distance(player.Position, Door.DoorPoint) < 1.5f, $"got out at {player.Position}, the door is at {Door.DoorPoint}");
        var feet = player.Position;
        Keys.SetKey("W", true);
        w.Run(1f);
        Keys.SetKey("W", false);
        Assert.True(Vector3.Distance(feet, player.Position) > 2f, "the player does not walk after getting out");
    }

    [Fact]
    public void FromTheFarSide_F_GetsIn_NotOutAtSpeed_TheHudButtonGetsOut_AndTheKeysOfTheFeetDoNotActMeanwhile()
    {
        using var w = Started();
        GetIn(w, farSide: true);
        var input = w.Player.Input!;
        Press(w, "C");
        Press(w, "R");
        Assert.False(input.CrouchHeld || input.ReloadPressed);
        // While driving, R puts the vehicle back on its wheels instead of reloading, so one reset
        // is counted and the player's input above stays untouched.
        Assert.Equal(1, Door.controller.Resets);
        var label = Ui(w, "VehicleButton").FindDeep("Label")!.GetComponent<IslandHunter.Platform.Ui.Label>()!;
        Drive(w, 2f);
        // At this speed F must be refused, and the button's label tells the driver why.
        Press(w, "F");
        Assert.True(Door.Driving);
        Assert.Equal(VehicleHud.SlowDown, label.Text);
        Stop(w);
        // The request to slow down shows for a while; after this time the label must be back to
        // its normal text.
        w.Run(1.5f);
        Assert.Equal("GET OUT", label.Text);
        w.Menus.gameplayui.GetComponent<VehicleHud>()!.OnVehicleButton();
        w.Step(2);
        Assert.False(Door.Driving);
    }

    /// <summary>A solid box (or a trigger) with the tag, straight ahead of the vehicle.</summary>
    static Node Ahead(string tag, bool trigger)
    {
        // The box lies 14 m ahead and is turned like the vehicle, so its 8 m side lies across the
        // way. It is 3 m high and its centre is 1.5 m above the ground, which makes it stand on
        // the ground even on a slope.
        var v = Door.Node;
        var at = v.Position + v.Forward * 14f;
        Physics.GroundHeight(at.X, at.Z, out float ground, out _);
        var node = new Node(tag) { Tag = tag, LocalPosition = new Vector3(at.X, ground + 1.5f, at.Z), LocalRotation = v.Rotation };
        node.AddComponent(new BoxCollider { Size = new Vector3(8f, 3f, 3f), IsTrigger = trigger });
        return node;
    }

    [Theory]
    [InlineData("danger", false, "levelfail")]
    [InlineData("danger", true, "levelfail")]
    [InlineData("Finish", true, "levelcomplete")]
    public void DrivenInto_DangerFails_TheFinishCompletes(string tag, bool trigger, string panel)
    {
        using var w = Started();
        GetIn(w);
        Ahead(tag, trigger);
        DrivingInput.isAccel = true;
        // Ending the mission and showing its panel are two moments with a delay between them, so
        // each has its own wait.
        Assert.True(w.RunUntil(() => !w.Manager.isGamePlay, 8), "the mission did not end");
        DrivingInput.isAccel = false;
        Assert.True(w.RunUntil(() => w.Menus.levelcomplete.Active || w.Menus.levelfail.Active, 4));
        Assert.True(panel == "levelfail" ? w.Menus.levelfail.Active : w.Menus.levelcomplete.Active);
        Assert.False(panel == "levelfail" ? w.Menus.levelcomplete.Active : w.Menus.levelfail.Active);
    }

    [Fact]
    public void NotDriving_ThePlayerOnFoot_IsNotEndedByTheParkedVehicleTouchingDanger()
    {
        using var w = Started();
        // Put right onto the parked vehicle: the contact is certain, but with nobody at the wheel
        // it must not count as the player's.
        Ahead("danger", true).Position = Door.Node.Position;
        w.Run(1f);
        Assert.True(w.Manager.isGamePlay);
    }

    [Fact]
    public void Pause_StopsTheVehicleAndItsEngine_FKeepsTheDriverIn_ResumeDrivesOnWithTheControlChosenMeanwhile()
    {
        using var w = Started();
        GetIn(w);
        Drive(w, 2f);
        // The accelerator stays down throughout the pause, so a vehicle that was not really
        // stopped would move, and after resuming it drives on without a new press.
        DrivingInput.isAccel = true;
        var engine = Door.Node.GetComponent<VehicleAudio>()!.engine;
        Assert.True(engine.IsPlaying);
        Press(w, "Escape");
        Assert.True(w.Menus.pausemenu.Active);
        var at = Door.Node.Position;
        w.Step(60);
        Press(w, "F");
        // Exact equality holds because the vehicle is not simulated at all during the pause, 60
        // steps and a key press included.
        Assert.Equal(at, Door.Node.Position);
        Assert.False(engine.IsPlaying);
        Assert.True(Door.Driving);

        // Changed while the pause menu is open, so resuming has to read the profile again instead
        // of bringing back the layout it had hidden.
        UserData.Instance.PlayerData.Control = Enums.ControlType.STEERING;
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Resume();
        Assert.True(Ui(w, "steeringControl").Active && !Ui(w, "buttonsControl").Active, "the control chosen meanwhile does not show");
        w.Run(1f);
        DrivingInput.isAccel = false;
        Assert.True(Vector3.Distance(at, Door.Node.Position) > 2f);
        Assert.True(engine.IsPlaying);
    }

    /// <summary>Standing still, so that only the pause keeps the driver in (a moving vehicle refuses to let anyone out anyway).</summary>
    [Theory]
    [InlineData(false, "F")]
    [InlineData(true, "F")]
    [InlineData(false, "button")]
    [InlineData(true, "button")]
    public void Paused_TakesNoOneInOrOut(bool driving, string how)
    {
        using var w = Started();
        if (driving)
        {
            GetIn(w);
            Stop(w);
        }
        else
        {
            w.Player.Teleport(Door.DoorPoint - Door.Node.Right * 0.5f, Door.Node.Position);
            w.Step(2);
            Assert.True(Door.DriverNear);
        }
        // Makes sure the vehicle is slow enough to leave, so a refusal below can come from the
        // pause alone.
        Assert.True(Door.controller.Speed < Door.leaveSpeed);
        Press(w, "Escape");
        Assert.True(w.Menus.pausemenu.Active);

        if (how == "F") Press(w, "F");
        else
        {
            // Calls the button's handler directly, which tests the refusal in the door itself and
            // not merely a hidden button.
            Door.OnVehicleButton();
            w.Step(2);
        }

        Assert.Equal(driving, Door.Driving);
        // A request made during the pause must not be kept and carried out once play goes on.
        w.Menus.pausemenu.GetComponent<PauseMenuListener>()!.Resume();
        w.Step(2);
        Assert.Equal(driving, Door.Driving);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeftAtTheWheel_ByHomeOrRestart_TheNextMissionHasItsVehicleAgain_AndThePlayerOnFoot(bool restart)
    {
        using var w = Started();
        GetIn(w);
        Drive(w, 1f);
        // Left pressed on purpose: the next mission has to begin with the accelerator released
        // although nobody let go of it here.
        DrivingInput.isAccel = true;
        Press(w, "Escape");
        var pause = w.Menus.pausemenu.GetComponent<PauseMenuListener>()!;
        if (restart)
        {
            pause.Restart();
            w.TouchToStart();
        }
        else
        {
            pause.Home();
            Assert.True(w.RunUntil(() => Engine.Current.SceneManager.ActiveScene?.Name == GameConstants.EmptyScene, 5));
            // The vehicle belongs to the gameplay scene and has to go with it, not wait in the
            // empty one.
            Assert.Null(Node.FindFirst<VehicleController>());
            w.Start(0, 1);
        }
        w.Hud.HideInstrucion();
        w.Step(20);

        // Single catches both a missing vehicle and one left over from the mission before.
        var v = Assert.Single(Node.FindAll<VehicleController>());
        Assert.False(v.driving || DrivingInput.isAccel);
        Assert.True(Ui(w, GameplayHudBuilder.ShooterControlsName).Active);
        Assert.False(Ui(w, "drivingControls").Active);
        Assert.True(w.Menus.gameplayui.GetComponent<InputControlMobile>()!.Enabled);
        Assert.Same(w.Player.Camera, Camera.Main);
        // Getting in again shows that the new vehicle's door is connected to the HUD, not just
        // that the panels look right.
        GetIn(w);
        Assert.True(Ui(w, "drivingControls").ActiveInTree);
    }

    [Fact]
    public void AtTheWheel_AScriptsTeleportOfThePlayer_TakesTheVehicleAlong()
    {
        using var w = Started();
        GetIn(w);
        var v = Door.Node;
        var target = v.Position + new Vector3(-18f, 0, 9f);
        // Writes the ground height straight into the target's Y, so the player is put on the
        // ground and not at the height of the old place.
        Physics.GroundHeight(target.X, target.Z, out target.Y, out _);
        w.Player.Teleport(target, target + new Vector3(0, 1.6f, 10f));
        w.Step(30);
        Assert.True(Door.Driving);
        // Height is left out, since the vehicle's own origin sits above the point where the player
        // was put.
        Assert.True(Vector3.Distance(v.Position with { Y = 0 }, target with { Y = 0 }) < 2f, $"the vehicle is at {v.Position}, the player was put at {target}");
        Assert.True(Vector3.Distance(w.Player.Position, v.Position) < 2f);
        Assert.Equal(4, Door.controller.vehicle.GroundedWheels);
    }

    /// <summary>Open sea at least 1.5 m deep, out from the island west of <paramref name="from"/> and clear of the boat.</summary>
    static Vector3 DeepSea(Vector3 from)
    {
        for (float x = from.X; x > from.X - 300f; x -= 2f)
            if (Physics.GroundHeight(x, from.Z + 25f, out float h, out _) && h < 2f - 1.5f) return new Vector3(x - 6f, h, from.Z + 25f);
        throw new InvalidOperationException($"no deep sea west of {from}");
    }

    [Fact]
    public void DrivenIntoTheSea_ItSplashes_TheHudSaysSo_AndItIsBackOnDryGroundWithItsDriverWithinThreeSeconds()
    {
        using var w = Started();
        w.CountSounds();
        GetIn(w);
        var c = Door.controller;
        var word = Ui(w, "Water");
        Assert.False(word.ActiveInTree);

        var sea = DeepSea(c.Node.Position);
        // Moving the player at the wheel takes the vehicle along, which puts it into the sea
        // without a drive to the shore.
        w.Player.Teleport(sea, sea + new Vector3(-10f, 1.6f, 0));
        Assert.True(w.RunUntil(() => c.InWater, 1f), $"not in the water at {c.Node.Position}");
        // One more step lets the HUD take up the state that the vehicle reached in the last one.
        w.Step();
        Assert.True(word.ActiveInTree);
        Assert.Equal(VehicleHud.InTheWater, word.GetComponent<IslandHunter.Platform.Ui.Label>()!.Text);
        Assert.Equal(1, w.Sounds("vehicle-splash"));

        Assert.True(w.RunUntil(() => !c.InWater, 3f), $"still in the water at {c.Node.Position}");
        w.Step(30);
        Assert.False(word.ActiveInTree);
        // The rescue counts as a reset, like the R key, and must happen once and not over and
        // over.
        Assert.Equal(1, c.Resets);
        Assert.True(Door.Driving);
        // Taking the height of the centre of mass off the position gives the level the vehicle
        // stands at: 3.1 less 0.6 is 2.5, above the water's 2. All four wheels on the ground rule
        // out a vehicle still falling.
        Assert.True(c.Node.Position.Y - c.model.CentreOfMass > 2f && c.vehicle.GroundedWheels == 4, $"at {c.Node.Position}, {c.vehicle.GroundedWheels} wheels down");
        Assert.True(Vector3.Distance(w.Player.Position, c.Node.Position) < 2f, $"the driver at {w.Player.Position}, the vehicle at {c.Node.Position}");
        Assert.Equal(0, w.Sounds("level-fail"));
    }

    [Fact]
    public void ASceneWithoutAVehicleMaker_StartsItsLevelsOnFoot_AndTheLogSaysSo()
    {
        using var w = new MissionWorld();
        // The scenes are registered again before Start, so the mission loads this version: the
        // usual lab scene with its vehicle maker taken out after building.
        foreach (var name in GameConstants.scenes)
            w.Menu.World.Engine.SceneManager.Registry.Register(name, scene =>
            {
                MissionLabScene.Build(scene);
                scene.Roots.Find(r => r.Name == "GameStartManager")!.GetComponent<GameStartManager>()!.vehicleMaker = null;
            });

        w.Start();
        w.Hud.HideInstrucion();
        w.Step(20);

        Assert.True(w.Manager.isGamePlay);
        Assert.Empty(Node.FindAll<VehicleController>());
        Assert.Null(Node.FindFirst<GameStartManager>()!.Vehicle);
        // Playing on without a vehicle is allowed, but it has to leave a warning in the log.
        Assert.Contains(w.Menu.World.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("played on foot"));
        var feet = w.Player.Position;
        Keys.SetKey("W", true);
        w.Run(1f);
        Keys.SetKey("W", false);
        Assert.True(Vector3.Distance(feet, w.Player.Position) > 2f, "the player does not walk");
    }
}
