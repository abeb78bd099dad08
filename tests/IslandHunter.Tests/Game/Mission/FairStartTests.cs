/*
 * Starts missions with the instruction left open and checks what holds until it is closed: time
 * stands still and held keys do nothing. Passing read: false to Start is what leaves it open;
 * Enter or CloseInstruction ends it. The other half concerns the direction of the first view,
 * taken from GameStartManager.TheLevelsWay. It is checked for the player's real pose in three
 * levels, then for having an answer in each level of two scenes.
 */
using System.Numerics;
using IslandHunter.Game.Core;
using IslandHunter.Game.Mission;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Tests.Game.Content.Levels;

namespace IslandHunter.Tests.Game.Mission;

/// <summary>
/// A mission starts fairly: the clock waits while the level's instruction is read, the player can do nothing
/// under it, and the first view is level with the horizon, towards what the level is about.
/// </summary>
public class FairStartTests
{
    [Fact]
    public void UnderTheInstruction_TheClockWaits_AndThePlayerNeitherWalksNorShoots_TillEnterClosesIt()
    {
        using var w = new MissionWorld().Shape(0, 2, Enums.LevelType.KILL, 90, 3).Start(0, 2, read: false);
        var keys = w.Menu.World.Engine.System<InputState>();
        var guns = w.Player.GetComponent<GunHandler>()!;
        int ammo = guns.Current!.Ammo;
        var feet = w.Player.Position;
        Assert.True(w.Hud.instructionPanel!.Active);

        keys.SetKey("W", true);
        keys.SetKey("MouseLeft", true);
        // Both keys stay down for ten seconds, so walking, shooting and the clock each have ample
        // time to show if one is not held back.
        w.Run(10f);
        Assert.Equal(90f, UserData.remainingTimeForLevel);
        Assert.Equal("90", w.Menu.Text("gameplayui/timeLbl"));
        Assert.True(Vector3.Distance(feet, w.Player.Position) < 0.01f, $"the player walked to {w.Player.Position}");
        Assert.Equal(ammo, guns.Current!.Ammo);
        Assert.False(keys.PointerCaptured);
        // The mouse button is let go before the instruction closes, while W stays down: the walk
        // has to begin without a new key press.
        keys.SetKey("MouseLeft", false);

        w.Menu.Press("Enter");
        Assert.False(w.Hud.instructionPanel.Active);
        Assert.True(keys.PointerCaptured);
        w.Run(2f);
        // Two seconds off 90 leave 88, with a tenth either way for the length of the steps.
        Assert.InRange(UserData.remainingTimeForLevel, 87.9f, 88.1f);
        Assert.True(Vector3.Distance(feet, w.Player.Position) > 2f, "the player did not walk once the instruction was closed");
        keys.SetKey("W", false);
    }

    [Fact]
    public void PausedUnderTheInstruction_ResumingStillWaitsForIt()
    {
        using var w = new MissionWorld().Shape(0, 2, Enums.LevelType.KILL, 90, 3).Start(0, 2, read: false);
        w.Menu.Press("Escape");
        Assert.True(w.Menus.pausemenu.Active);
        w.Menu.Press("Escape");
        Assert.True(w.Menus.gameplayui.Active);
        w.Run(5f);
        Assert.Equal(90f, UserData.remainingTimeForLevel);
        // Resuming from the pause must not start time again while the instruction is still up;
        // only closing it brings the scale back to 1.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(w.Hud.instructionPanel!.Active);
        w.CloseInstruction();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>In each episode's own scene: the first level (to its boat) and the second (a hunt).</summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(1, 2, 0, true)]
    public void FirstView_IsLevelWithTheHorizon_TowardsTheFinishOrTheNearestAnimal(int episode, int mode, int level, bool toTheFinish)
    {
        using var w = new MissionWorld(realScenes: true);
        // Chosen before Start, which sets up the mission from it.
        UserData.currentEpisode = episode;
        w.Start(mode, level, read: false);
        var kit = w.Player;
        Assert.Equal(0f, kit.Pitch, 3);
        var feet = kit.Node.Position;
        var way = GameStartManager.TheLevelsWay(w.LevelNode, feet)!.Value;
        if (toTheFinish) Assert.Equal("Finish", Node.FindByTag("Finish")!.Tag);
        // Height is dropped from both directions, so only the turn is compared; the pitch was
        // checked on its own above. A dot product over 0.999 allows about 2.5 degrees.
        var to = Vector3.Normalize(new Vector3(way.X - feet.X, 0, way.Z - feet.Z));
        var forward = kit.Node.Forward;
        Assert.True(Vector3.Dot(to, Vector3.Normalize(new Vector3(forward.X, 0, forward.Z))) > 0.999f, $"facing {forward}, the way is {to}");
    }

    [Theory]
    [InlineData("MEP_Scene_03")]
    [InlineData("Race")]
    public void EveryLevel_HasAWayToFace(string scene)
    {
        using var w = new GameplaySceneWorld(scene);
        for (int mode = 0; mode < 3; mode++)
            for (int level = 0; level < 8; level++)
            {
                var node = w.Level(mode, level);
                // A level is switched on only while it is being asked, and off again before the
                // next of the 24 in the scene.
                node.Active = true;
                var start = w.Manager.levelsContainer[mode].levels[level].startingPosition!.Position;
                // Null means that there is neither a finish nor an animal to turn towards, which
                // would leave the first view without a direction.
                Assert.True(GameStartManager.TheLevelsWay(node, start) is not null, $"{scene} mode {mode + 1} level {level + 1} has neither a finish nor an animal");
                node.Active = false;
            }
    }
}
