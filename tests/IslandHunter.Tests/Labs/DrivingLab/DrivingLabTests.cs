/*
 * Drives the lab's vehicle in three ways: along the track in-process, into the danger box
 * in-process, and through the game executable with a script. The in-process tests share the nested
 * Lab, which loads the driving scene into a TestWorld and hands out its door, panel and vehicle.
 * They set static DrivingInput flags, step the world and then read the vehicle and the panel's
 * message. The executable test runs in a temporary folder and judges only the JSON dump written at
 * the end.
 */
using System.Numerics;
using IslandHunter.Game.Content;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Labs;
using IslandHunter.Labs.DrivingLab;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Desktop;
using IslandHunter.Tests.Game.Controls;
using IslandHunter.Tests.Support;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Labs.DrivingLab;

public class DrivingLabTests
{
    /// <summary>
    /// Owns one TestWorld with the driving scene loaded, so each test wraps it in a using.
    /// </summary>
    sealed class Lab : IDisposable
    {
        public readonly TestWorld World = new();

        public Lab()
        {
            // DrivingState is static and outlives a world, so it is cleared here and again in
            // Dispose to keep one test's driving out of the next.
            DrivingState.Clear();
            GameBootstrap.RegisterScenes(World.Engine);
            LabScenes.Register(World.Engine.SceneManager.Registry);
            World.Engine.SceneManager.Load(DrivingLabScene.Name);
            // The door and panel are looked up after a few steps, once the loaded scene has had
            // time to start.
            World.Step(5);
            Door = Node.FindFirst<VehicleDoor>()!;
            Panel = Node.FindFirst<DrivingLabPanel>()!;
        }

        public VehicleDoor Door { get; }
        public DrivingLabPanel Panel { get; }
        public VehicleController Vehicle => Door.controller;

        public void Dispose()
        {
            DrivingState.Clear();
            World.Dispose();
        }
    }

    [Fact]
    public void FlatOut_DownTheTrack_ItJumpsTheRamp_ReachesTheFinishJetty_AndKnocksIntoItsRail()
    {
        using var lab = new Lab();
        Assert.True(lab.Door.DriverNear, "the walker does not start by the door");
        lab.Door.OnVehicleButton();
        lab.World.Step();
        // The flag stays set for the rest of the test, through the finish and into the rail.
        DrivingInput.isAccel = true;
        int airborne = 0;
        float highest = 0;
        bool finish = false;
        // At 60 steps a second this allows 20 s of driving and stops at the first finish message.
        for (int i = 0; i < 60 * 20 && !finish; i++)
        {
            lab.World.Step();
            var p = lab.Vehicle.Node.Position;
            // Counts only frames with no wheel on the ground within 25 units of the ramp along X,
            // so a hop elsewhere does not pass for the jump. Height is measured from the track: a
            // vehicle at TrackHeight + 1.4 gives 1.4.
            if (lab.Vehicle.vehicle.GroundedWheels == 0 && MathF.Abs(p.X - LabIsland.RampAt.X) < 25) { airborne++; highest = MathF.Max(highest, p.Y - LabIsland.TrackHeight); }
            finish = lab.Panel.message.Node.Active && lab.Panel.message.Text.StartsWith("FINISH");
        }
        Assert.True(finish, $"never reached the finish; at {lab.Vehicle.Node.Position}");
        Assert.True(airborne > 5 && highest > 1f, $"the ramp threw it {highest} m up for {airborne} frames");
        Assert.True(lab.Vehicle.Node.Position.X > LabIsland.JettyAt.X, "the finish was reported before the jetty");
        // Full condition here shows that the jump and landing cost nothing, so the loss measured
        // below comes from what happens after the finish.
        Assert.Equal(1f, lab.Vehicle.car.Maintain.Level);

        // The accelerator is still held, so these 4 s carry the vehicle on into the rail.
        lab.World.Step(60 * 4);

        Assert.True(lab.Vehicle.car.Maintain.Level < 0.9f, $"the rail left it at condition {lab.Vehicle.car.Maintain.Level}");
        Assert.True(lab.Vehicle.Node.Position.X < LabIsland.JettyAt.X + LabIsland.JettyLength, "drove through the rail");
        Assert.Empty(lab.World.Errors);
    }

    [Fact]
    public void IntoTheDangerBox_TheLabSaysSo_AndTheTabsPickTheLayout()
    {
        using var lab = new Lab();
        // Starts 12 units short of the box along Z, which leaves a run-up that the 4 s of
        // acceleration below must cover.
        var towards = LabIsland.DangerAt - new Vector3(0, 0, 12);
        lab.Vehicle.PlaceAt(towards, 0);
        lab.Door.Enter();
        lab.Panel.ShowSteering();
        lab.World.Step();
        Assert.True(lab.Panel.layouts.steeringControl.Active);
        Assert.False(lab.Panel.layouts.buttonsControl.Active);
        DrivingInput.isAccel = true;

        lab.World.Step(60 * 4);

        Assert.StartsWith("DANGER", lab.Panel.message.Text);
        // The layouts are checked without another step, so a tab has to switch them at once.
        lab.Panel.ShowTilt();
        Assert.True(lab.Panel.layouts.tiltControl.Active);
        Assert.False(lab.Panel.layouts.steeringControl.Active);
    }

    [Fact]
    public void GameExecutable_DrivingLabScript_GetsIn_Accelerates_AndTheDumpShowsItMoved()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ih-drive-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string script = Path.Combine(dir, "accelerate.txt");
            File.WriteAllLines(script, Lines("driving-lab-accelerate.txt", dir));
            // The data folder is inside the temporary one, so the run neither reads nor changes a
            // player's own saved data.
            var r = GameProcess.Run("--headless", "--frames", "900", "--scene", DrivingLabScene.Name, "--data-dir", Path.Combine(dir, "data"), "--script", script);
            Assert.True(r.ExitCode == 0, r.Output + r.Errors);
            var d = ReadDump(Path.Combine(dir, "end.json"));
            Assert.Equal(DrivingLabScene.Name, d.GetProperty("scene").GetString());
            var vehicle = d.GetProperty("vehicle");
            Assert.True(vehicle.GetProperty("driving").GetBoolean());
            float x = vehicle.GetProperty("position")[0].GetSingle();
            Assert.True(x - LabIsland.Start.X > 10f, $"moved from x = {LabIsland.Start.X} to {x} only");
            // Checking speed as well as distance shows that the vehicle is still moving when the
            // dump is taken.
            Assert.InRange(vehicle.GetProperty("speed").GetSingle(), 6f, 20f);
        }
        finally
        {
            // Runs even when an assertion fails, and takes the script, the dump and the data
            // folder with it.
            Directory.Delete(dir, true);
        }
    }
}
