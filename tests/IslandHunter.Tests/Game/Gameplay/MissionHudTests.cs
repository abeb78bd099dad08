/*
 * Drives whole missions through MissionWorld and checks what the HUD shows and when a mission
 * ends. Shape sets the level's type, time and animal count before Start; CountSounds is likewise
 * chained in before Start, so that Sounds can tell how often a sound was played. Tests then let
 * time pass with Run or Step, or act through AnimalDead and ApplyDamage. An end shows in two
 * stages: isGamePlay turns false at once, and the result menu opens after a delay. The remaining
 * time lives in the static UserData, while the HUD holds the kills.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Gameplay.LevelScripts;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Game.Mission;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Tests.Game.Gameplay;

/// <summary>The mission HUD: the clock, the kill count and its end of a KILL level, health, the instruction panel.</summary>
public class MissionHudTests
{
    static string Label(MissionWorld w, string name) => w.Menus.gameplayui.FindDeep(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Clock_ShowsTheLevelTime_CountsDownInWholeSeconds_AndReportsTimeUpOnceAtZero()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).CountSounds().Start();
        Assert.Equal("80", Label(w, "timeLbl"));
        // The label rounds up: 79.5 s left still reads 80, and 78.9 s reads 79. That is why 0.1 s
        // left still reads 1 further down, and 0 appears only when the time has run out.
        w.Run(0.5f);
        Assert.Equal("80", Label(w, "timeLbl"));
        w.Run(0.6f);
        Assert.Equal("79", Label(w, "timeLbl"));
        Assert.True(w.Manager.isGamePlay);

        w.Run(78.8f);
        Assert.Equal("1", Label(w, "timeLbl"));
        Assert.True(w.Manager.isGamePlay);
        Assert.True(w.RunUntil(() => !w.Manager.isGamePlay, 0.2f));
        Assert.Equal("0", Label(w, "timeLbl"));
        // The clock may overshoot zero by part of the last frame, so a small negative rest is
        // accepted.
        Assert.True(UserData.remainingTimeForLevel <= 0 && UserData.remainingTimeForLevel > -0.05f);
        Assert.Equal(1, w.Sounds("level-fail"));
        Assert.False(w.Menus.levelfail.Active);
        // The failure is heard at once, but its menu waits about a second; the sound count is
        // checked again to show that the wait brings no second report.
        w.Run(1.05f);
        Assert.True(w.Menus.levelfail.Active);
        Assert.Equal(1, w.Sounds("level-fail"));
        Assert.False(w.Menus.gameplayui.Active);
    }

    [Fact]
    public void Clock_LastTenSeconds_AreHeard_AWarningThenATickEachSecond_NotWhilePaused()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 14, 3).CountSounds().Start();
        w.Run(3.9f);
        Assert.Equal((0, 0), (w.Sounds("time-warning"), w.Sounds("clock-tick")));

        // 4.1 s of 14 leaves 9.9 s, so the label reaches 10 and the warning sounds. The ticks
        // belong to the labels 9 down to 1, which makes nine by the end.
        w.Run(0.2f);
        Assert.Equal(("10", 1, 0), (Label(w, "timeLbl"), w.Sounds("time-warning"), w.Sounds("clock-tick")));
        w.Run(3f);
        Assert.Equal(3, w.Sounds("clock-tick"));

        Time.TimeScale = 0;
        w.Run(2f);
        Assert.Equal(3, w.Sounds("clock-tick"));
        Time.TimeScale = 1;

        Assert.True(w.RunUntil(() => !w.Manager.isGamePlay, 8f));
        Assert.Equal((1, 9), (w.Sounds("time-warning"), w.Sounds("clock-tick")));
    }

    /// <summary>
    /// Of these types only KILL ends by kills, and it shows kills over animals even beyond the goal
    /// (7/5). DESTINATION shows the bare count, and TIMEATTACK stays at 0/6 though DeadCount still
    /// rises. The result menu comes after 3 s, but after 10 s at level index 7.
    /// </summary>
    public static TheoryData<Enums.LevelType, int, int, int, string, bool, float> KillCases => new()
    {
        // type, level index, animals, kills, label, completed, delay of the result
        { Enums.LevelType.KILL, 1, 5, 0, "0/5", false, 0 },
        { Enums.LevelType.KILL, 1, 5, 4, "4/5", false, 0 },
        { Enums.LevelType.KILL, 1, 5, 5, "5/5", true, 3 },
        { Enums.LevelType.KILL, 1, 5, 7, "7/5", true, 3 },
        { Enums.LevelType.KILL, 7, 5, 5, "5/5", true, 10 },
        { Enums.LevelType.DESTINATION, 1, 3, 0, "0", false, 0 },
        { Enums.LevelType.DESTINATION, 1, 3, 4, "4", false, 0 },
        { Enums.LevelType.TIMEATTACK, 1, 6, 0, "0/6", false, 0 },
        { Enums.LevelType.TIMEATTACK, 1, 6, 8, "0/6", false, 0 },
    };

    [Theory]
    [MemberData(nameof(KillCases))]
    public void Kills_LabelAndCompletion_FollowTheLevelType(Enums.LevelType type, int level, int animals, int kills, string label, bool completed, float delay)
    {
        using var w = new MissionWorld().Shape(0, level, type, 300, animals).CountSounds().Start(0, level);
        for (int i = 0; i < kills; i++) w.Hud.AnimalDead();
        Assert.Equal(label, Label(w, "killedLbl"));
        Assert.Equal(kills, w.Hud.DeadCount);
        Assert.Equal(completed, !w.Manager.isGamePlay);
        Assert.Equal(completed ? 1 : 0, w.Sounds("level-complete"));
        if (!completed) return;
        w.Run(delay - 0.1f);
        Assert.False(w.Menus.levelcomplete.Active);
        w.Run(0.2f);
        Assert.True(w.Menus.levelcomplete.Active);
    }

    [Fact]
    public void KillsAfterCompletion_StillCount_AndTheRepeatedReportIsIgnored()
    {
        using var w = new MissionWorld().Shape(0, 1, Enums.LevelType.KILL, 300, 2).CountSounds().Start(0, 1);
        w.Hud.AnimalDead();
        w.Hud.AnimalDead();
        w.Run(1f);
        w.Hud.AnimalDead();
        Assert.Equal("3/2", Label(w, "killedLbl"));
        // This makes 3.2 s since the second kill but only 2.2 s since the third, so the menu would
        // not be open yet if the extra kill had restarted the 3 s delay.
        w.Run(2.2f);
        Assert.True(w.Menus.levelcomplete.Active);
        Assert.Equal(1, w.Sounds("level-complete"));
        w.Run(3f);
        Assert.Equal(1, UserData.countForRate);
    }

    [Fact]
    public void Pause_OfAnyLength_CostsNoMissionTime_AndTheClockGoesOnAfterResume()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).Start();
        w.Run(2f);
        float before = UserData.remainingTimeForLevel;
        w.Menus.gameplayui.Send("pause");
        Assert.True(w.Menus.pausemenu.Active);
        Assert.Equal(0f, Time.TimeScale);
        // Time scale 0 makes these 30 s free: the remaining time must match exactly, whereas the
        // later second of play is only held to within 0.05 s.
        w.Run(30f);
        Assert.Equal(before, UserData.remainingTimeForLevel);
        w.Menus.pausemenu.GetComponent<IslandHunter.Game.Menus.PauseMenuListener>()!.Resume();
        Assert.True(w.Menus.gameplayui.Active);
        Assert.Equal(before, w.Hud.Timer);
        w.Run(1f);
        Assert.InRange(UserData.remainingTimeForLevel, before - 1.05f, before - 0.95f);
    }

    [Fact]
    public void Resume_AfterAFailure_PutsTheFullTimeBack_KeepsTheKills_AndLeavesThePlayerWhereHeIs()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).Start();
        w.Hud.AnimalDead();
        w.Hud.AnimalDead();
        w.Run(5f);
        w.Player.ApplyDamage(100);
        Assert.True(w.RunUntil(() => w.Menus.levelfail.Active, 2));
        var at = w.Player.Node.Position;

        w.Menus.levelfail.Active = false;
        Node.FindFirst<IslandHunter.Game.Mission.GameStartManager>()!.resumeGame();
        w.Step();
        Assert.True(w.Manager.isGamePlay);
        Assert.Equal(80f, UserData.remainingTimeForLevel, 1);
        Assert.Equal(2, w.Hud.DeadCount);
        Assert.Equal("2", Label(w, "killedLbl"));
        Assert.Equal(100f, w.Player.HitPoints);
        Assert.True(w.Player.RegenerateHealth);
        Assert.Equal(at.X, w.Player.Node.Position.X, 2);
        Assert.Equal(at.Z, w.Player.Node.Position.Z, 2);
    }

    [Fact]
    public void Health_IsMirrored_AndAtZeroTheMissionFailsAfterOneSecond()
    {
        using var w = new MissionWorld().CountSounds().Start();
        var slider = w.Menus.gameplayui.FindDeep("healthSlider")!.GetComponent<Slider>()!;
        w.Step(2);
        Assert.Equal(1f, slider.Value);
        w.Player.ApplyDamage(40);
        w.Step();
        Assert.Equal(0.6f, slider.Value, 3);
        w.Player.ApplyDamage(60);
        w.Step();
        Assert.False(w.Manager.isGamePlay);
        // Health stays at zero over these ten steps, so a failure reported every frame would be
        // counted more than once.
        w.Step(10);
        Assert.Equal(1, w.Sounds("level-fail"));
        w.Run(0.7f);
        Assert.False(w.Menus.levelfail.Active);
        w.Run(0.2f);
        Assert.True(w.Menus.levelfail.Active);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Instruction_ShowsThePictureOfTheMode_AndClosingTellsTheScript(int mode)
    {
        // Passing read: false leaves the instruction panel open after the start, and the mode is
        // also the index of the one picture that is active.
        using var w = new MissionWorld().Start(mode, 2, read: false);
        w.Step(2);
        var panel = w.Hud.instructionPanel!;
        Assert.True(panel.Active);
        var pictures = panel.GetComponent<InstructionPanel>()!.images;
        for (int i = 0; i < pictures.Length; i++) Assert.Equal(i == mode, pictures[i].Active);
        Assert.Equal(w.LevelNode.GetComponent<LevelScriptsHandler>()!.isntruction, w.Hud.instrucionLabel!.Text);

        w.Hud.HideInstrucion();
        Assert.False(panel.Active);
    }

    [Fact]
    public void DestinationKill_WithNoLevelScriptActive_TheHudCountsOnUnharmed()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 80, 3).Start();
        // Destroying the level script leaves a kill on a DESTINATION level with no script to
        // receive it; the HUD must count it anyway, with the world's error list empty.
        Component.Destroy(Node.FindFirst<LevelScriptsHandler>());
        w.Hud.AnimalDead();
        w.Step(3);
        Assert.Equal("1", Label(w, "killedLbl"));
        Assert.True(w.Manager.isGamePlay);
        Assert.Empty(w.Menu.World.Errors);
    }
}
