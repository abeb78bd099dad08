/*
 * Checks the scripts that run a level's own events: islands and instruction at the start, an arrow
 * after enough kills, and movement once the instruction is closed. Kills are fed in through the
 * HUD's AnimalDead and the closing through its HideInstrucion, and the scripts react to both.
 * Level indexes start at zero, so index 3 carries Level4Script.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Effects;
using IslandHunter.Game.Gameplay.LevelScripts;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Gameplay;

/// <summary>The level scripts: islands and instruction as the mission begins, arrows by kills, move tweens after the instruction.</summary>
public class LevelScriptTests
{
    /// <summary>
    /// Four kills are one short, five reach the mark, and six show that the arrow is not switched
    /// off again.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void Level4_TheFifthKillShowsTheArrow_AndLaterKillsLeaveIt(int kills, bool shown)
    {
        using var w = new MissionWorld().Shape(0, 3, Enums.LevelType.DESTINATION, 200, 8).Start(0, 3);
        // The cast is part of the check: it fails if this level was given another script.
        var script = (Level4Script)w.LevelNode.GetComponent<LevelScriptsHandler>()!;
        for (int i = 0; i < kills; i++) w.Hud.AnimalDead();
        Assert.Equal(shown, script.arrow!.Active);
    }

    [Fact]
    public void Level1_ShowsTheArrowFromTheFirstKill()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).Start();
        var script = (Level1Script)w.LevelNode.GetComponent<LevelScriptsHandler>()!;
        Assert.False(script.arrow!.Active);
        w.Hud.AnimalDead();
        Assert.True(script.arrow.Active);
        Assert.Contains(w.Menu.World.LogLines, l => l.Text == "Level1");
    }

    [Fact]
    public void KillLevel_KillsAreNotTheScriptsBusiness()
    {
        // The same level as a hunt: the script is still there, but a kill must not bring up its
        // arrow.
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.KILL, 80, 3).Start();
        var script = (Level1Script)w.LevelNode.GetComponent<LevelScriptsHandler>()!;
        w.Hud.AnimalDead();
        Assert.False(script.arrow!.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void MoveTween_StartsOnlyOnceTheInstructionIsClosed(int level)
    {
        // With read set to false the instruction stays open, which is the state the tween must
        // wait through.
        using var w = new MissionWorld().Start(0, level, read: false);
        var tween = w.LevelNode.GetComponent<Tweener>()!;
        var boat = tween.target;
        var at = boat.Position;
        w.Run(3f);
        Assert.Equal(at, boat.Position);
        // No tween may exist yet for the boat; an unchanged position alone could also mean one
        // that was waiting out a delay.
        Assert.Equal(0, Tween.Count(boat));

        w.Hud.HideInstrucion();
        w.Run(1f);
        // The boat travels towards smaller x and must have gone more than half a metre in the
        // second since the closing.
        Assert.True(at.X < boat.Position.X - 0.5f, $"the boat stayed at {boat.Position}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Level1And4_ClosingTheInstruction_OnlyWritesTheLogLine(int level)
    {
        using var w = new MissionWorld().Start(0, level);
        var script = w.LevelNode.GetComponent<LevelScriptsHandler>()!;
        w.Hud.HideInstrucion();
        Assert.Contains(w.Menu.World.LogLines, l => l.Text == "MessageClose");
        // Closing the instruction must not stand in for a kill: the arrow stays hidden and play
        // goes on.
        Assert.False(script.Node.Find("Arrow")!.Active);
        Assert.True(w.Manager.isGamePlay);
    }

    [Fact]
    public void MissionBegin_SwitchesOnTheIslands_AndAScriptWithoutIslandsStillShowsItsInstruction()
    {
        using var w = new MissionWorld();
        var islandA = new Node("IslandA") { Active = false };
        var islandB = new Node("IslandB") { Active = false };
        // The islands are made before Start, whose scene load would otherwise take them away
        // before the script could switch them on.
        islandA.KeepAcrossLoads();
        islandB.KeepAcrossLoads();
        w.Start(0, 2);
        var level = w.LevelNode;
        level.AddComponent(new Level6Script { isntruction = "Climb to the lighthouse.", islands = new[] { islandA, islandB } });
        w.Step(2);
        Assert.True(islandA.Active && islandB.Active);
        Assert.Equal("Climb to the lighthouse.", w.Hud.instrucionLabel!.Text);

        // This script has no islands set, so its start must get past the missing array and still
        // replace the instruction text.
        level.AddComponent(new Level8Script { isntruction = "Swim for it." });
        w.Step(2);
        Assert.Equal("Swim for it.", w.Hud.instrucionLabel.Text);
        Assert.True(w.Hud.instructionPanel!.Active);
        // A script given no instruction of its own holds the shared default.
        Assert.Equal(LevelScriptsHandler.DefaultInstruction, new Level3Script().isntruction);
    }
}
