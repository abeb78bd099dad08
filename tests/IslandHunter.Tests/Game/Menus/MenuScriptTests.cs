/*
 * Each test makes a new MenuWorld, sets the coins or choices it needs, and plays a script that
 * presses the buttons and writes JSON dumps. The setup has to come after the world is made,
 * because its constructor resets the static progress fields, and before the script runs. Results
 * are then read in up to three ways: the dumps show the state in memory, ProgressFile and
 * ProfileFile show what reached the disk, and the onDump callback catches values that later steps
 * of the same script would overwrite.
 */
using IslandHunter.Game.Core;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Mission;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Ui;
using static IslandHunter.Tests.Game.Menus.MenuScript;

namespace IslandHunter.Tests.Game.Menus;

/// <summary>
/// The menu scripts of the Scripts folder played through the automation runner on the headless menu scene,
/// clicking as a player would (a covered or hidden button fails the script). What a script cannot say is
/// checked on its dumps and on the save files.
/// </summary>
public class MenuScriptTests
{
    static VehicleSelectionData Garage(MenuWorld w) => w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!;

    [Fact]
    public void SettingsThenBack_FromEmptyFolder_MainMenuAloneWithEmptyStack()
    {
        using var w = new MenuWorld();
        var s = Run(w, "menus-settings-back.txt");
        foreach (var dump in new[] { "start.json", "end.json" })
        {
            var d = s.Dump(dump);
            Assert.Equal("Menus", d.GetProperty("scene").GetString());
            Assert.Equal(new[] { "mainmenu" }, Strings(d.GetProperty("menus")));
            Assert.Empty(Strings(d.GetProperty("AllMenus").GetProperty("MenuStack")));
        }
    }

    [Fact]
    public void SoundButton_PressedTwice_MutesAndStopsMusicThenRestores()
    {
        using var w = new MenuWorld();
        // The progress file has to be read inside the callback, in the frame of the dump, because
        // the second press saves over it and after the run only the restored value can be seen.
        bool fileSaidOff = true;
        var s = Run(w, "menus-sound-toggle.txt", dump =>
        {
            if (dump == "sound-off.json") fileSaidOff = !ProgressFile(w).isSound;
        });
        var off = s.Dump("sound-off.json");
        Assert.False(off.GetProperty("progress").GetProperty("isSound").GetBoolean());
        Assert.Equal(0, off.GetProperty("sound").GetProperty("listenerVolume").GetSingle());
        Assert.False(off.GetProperty("sound").GetProperty("menuMusicPlaying").GetBoolean());
        Assert.True(fileSaidOff, "/data.dat did not hold isSound false after the first press");

        var on = s.Dump("sound-on.json");
        Assert.True(on.GetProperty("progress").GetProperty("isSound").GetBoolean());
        Assert.Equal(1, on.GetProperty("sound").GetProperty("listenerVolume").GetSingle());
        Assert.True(on.GetProperty("sound").GetProperty("menuMusicPlaying").GetBoolean());
        Assert.True(ProgressFile(w).isSound);
    }

    [Fact]
    public void RateDialog_LaterTwiceThenRateNow_SecondStepEachTimeAndOnlyRateNowStores()
    {
        using var w = new MenuWorld();
        w.World.Step();
        for (int i = 0; i < 2; i++)
        {
            UserData.countForRate = 3;
            GameManager.Instance.RateUs();
            // The dump is read straight after its run, since the next round plays the same script
            // and writes the same file name.
            var later = Run(w, "menus-rate-later.txt").Dump("later.json");
            Assert.False(later.GetProperty("progress").GetProperty("isRated").GetBoolean());
        }
        // The data folder started empty, so the file being absent altogether shows that neither
        // round of Later saved any progress.
        Assert.False(File.Exists(w.FilePath(GameConstants.fileName)));
        Assert.Empty(w.Links.Opened);

        GameManager.Instance.RateUs();
        var rated = Run(w, "menus-rate-now.txt").Dump("rated.json");
        Assert.True(rated.GetProperty("progress").GetProperty("isRated").GetBoolean());
        Assert.Equal(new[] { MetaData.ANDROID_RATEUS_LINK }, w.Links.Opened);
        Assert.True(ProgressFile(w).isRated);
    }

    [Fact]
    public void VehicleTooDear_PopupSaysNotEnoughCoins_OkClosesIt()
    {
        using var w = new MenuWorld();
        var d = Run(w, "menus-vehicle-too-dear.txt").Dump("end.json");
        // 100 is what a fresh profile holds, so the refused purchase took nothing.
        Assert.Equal(100, d.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.True(Garage(w).CurrentCar.IsLocked);
    }

    /// <summary>
    /// The fresh profile holds 100 coins: a video watched to the end adds 1000 and gives 1100,
    /// while one closed early leaves 100.
    /// </summary>
    [Theory]
    [InlineData("menus-free-coins.txt", 1100)]
    [InlineData("menus-free-coins-closed.txt", 100)]
    public void RewardedVideo_PaysOnlyWhenWatchedToTheEnd(string script, int coins)
    {
        using var w = new MenuWorld();
        // The world's constructor clears this flag, so the ad service has to load a video first;
        // the wait is at most 200 seconds of game time, or 12000 frames.
        Assert.True(w.RunUntil(() => AdsManager.isRewardedVideoLoaded, 200), "no rewarded video loaded");
        w.World.Step();
        // Removes any profile saved so far, so that whether the file exists afterwards depends on
        // the script's run alone. Deleting a file that is not there does not throw.
        File.Delete(w.FilePath(GameConstants.PlayerDataFile));
        var d = Run(w, script).Dump("end.json");
        Assert.Equal(coins, d.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        if (coins > 100) Assert.Equal(coins, ProfileFile(w).TotalCoins);
        else Assert.False(File.Exists(w.FilePath(GameConstants.PlayerDataFile)));
    }

    [Fact]
    public void ControlType_ChangedThenBack_ProfileFileHoldsIt()
    {
        using var w = new MenuWorld();
        var d = Run(w, "menus-control-type.txt").Dump("end.json");
        Assert.Equal("TILT", d.GetProperty("profile").GetProperty("Control").GetString());
        Assert.Equal(Enums.ControlType.TILT, ProfileFile(w).Control);
    }

    /// <summary>
    /// With none of the three toggles on, leaving the panel has no choice to store, so the STEERING
    /// set beforehand must be what the profile file holds.
    /// </summary>
    [Fact]
    public void ControlType_AllTogglesOff_BackKeepsTheStoredOne()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.Control = Enums.ControlType.STEERING;
        w.Menus.ShowMenu(w.Menus.mainmenu, w.Menus.settingmenu);
        var s = w.Menus.settingmenu.GetComponent<SettingsMenu>()!;
        s.TouchControlSlider.Value = s.TiltControlSlider.Value = s.SteerControlSlider.Value = false;
        Run(w, "menus-settings-leave.txt");
        Assert.Equal(Enums.ControlType.STEERING, ProfileFile(w).Control);
    }

    [Fact]
    public void GarageBrowse_WrapsBothWays_BackShowsMainMenu()
    {
        using var w = new MenuWorld();
        var d = Run(w, "menus-garage-browse.txt").Dump("end.json");
        Assert.Equal(new[] { "mainmenu" }, Strings(d.GetProperty("menus")));
        Assert.Equal(3, d.GetProperty("progress").GetProperty("currentVehicle").GetInt32());
    }

    [Fact]
    public void LockedVehicle_PlayStays_BuyingUnlocksSavesAndPlayGoesOn()
    {
        using var w = new MenuWorld();
        // The purchase costs 500, so 600 coins leave the 100 expected both in memory and in the
        // profile file.
        UserData.Instance.PlayerData.TotalCoins = 600;
        var d = Run(w, "menus-vehicle-buy.txt").Dump("bought.json");
        Assert.Equal(100, d.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        Assert.Equal(100, ProfileFile(w).TotalCoins);
        // The lock is kept in the preferences rather than in the profile, under the vehicle's key
        // with "Lock" added; 0 is the value expected once it is bought.
        Assert.Equal(0, d.GetProperty("preferences").GetProperty(Garage(w).CurrentCar.Key + "Lock").GetInt32());
    }

    [Fact]
    public void MainRoad_VehicleModeLevel_SelectsAndStacksEveryPanel()
    {
        using var w = new MenuWorld();
        var d = Run(w, "menus-garage-road.txt").Dump("end.json");
        var progress = d.GetProperty("progress");
        Assert.Equal(0, progress.GetProperty("currentMode").GetInt32());
        Assert.Equal(0, progress.GetProperty("currentLevel").GetInt32());
        Assert.Contains("loading", Strings(d.GetProperty("menus")));
        // The stack lists the panels left behind, the first one left at the front. The loading
        // panel is shown at this point but is not on the stack itself.
        Assert.Equal(new[] { "mainmenu", "vehiclemenu", "modesmenu", "levelsmenu" },
            Strings(d.GetProperty("AllMenus").GetProperty("MenuStack")));
    }

    [Fact]
    public void LockedModeAndLevel_IgnorePressesAndPlayNoSound()
    {
        using var w = new MenuWorld();
        w.CountSounds();
        var sounds = new Dictionary<string, int>();
        // Notes the running total of button sounds in the frame each dump is written, so two dumps
        // with equal totals had no button sound between them.
        var s = Run(w, "menus-locked-mode-level.txt", dump => sounds[dump] = w.ButtonSounds);
        Assert.Equal(sounds["before.json"], sounds["mode2.json"]);
        Assert.Equal(sounds["before-level.json"], sounds["level2.json"]);
        // Guards the two equalities above: if the counter heard nothing at all they would still
        // hold, so a press that does work must raise the total.
        Assert.True(sounds["before-level.json"] > sounds["mode2.json"], "the open mode's press played no sound");
        // The modes panel is missing from the stack because the locked mode's press did not leave
        // it.
        Assert.Equal(new[] { "mainmenu", "vehiclemenu" }, Strings(s.Dump("mode2.json").GetProperty("AllMenus").GetProperty("MenuStack")));
    }

    [Fact]
    public void UpgradeToTop_ShowsMaxDisablesButton_CloseAnimatesBarToNewValue()
    {
        using var w = new MenuWorld();
        UserData.Instance.PlayerData.TotalCoins = 100000;
        var bars = new Dictionary<string, float>();
        // Samples the bar at each dump, since its value moves while the panel closes: closing.json
        // must catch it still short of the maximum, and closed.json must find it there.
        Run(w, "menus-upgrade-max.txt", dump => bars[dump] = Garage(w).carStats.SpeedSlider.Value);
        var speed = Garage(w).CurrentCar.Speed;
        Assert.Equal(speed.MaxUpgradeLevels, speed.CurrentUpgradeLevel);
        Assert.False(w.Find("vehiclemenu/UpgradesPanel/Speed").GetComponent<HitArea>()!.Enabled);
        Assert.True(bars["closing.json"] < speed.MaxValue - 0.01f, $"the bar jumped to {bars["closing.json"]}");
        Assert.Equal(speed.MaxValue, bars["closed.json"], 3);
    }

    [Fact]
    public void EpisodeTwo_BoughtWithExactly1500_LeavesZeroAndSaves()
    {
        using var w = new MenuWorld();
        // Exactly the price, which is the edge case: a check that asked for more coins than the
        // price would refuse this purchase.
        UserData.Instance.PlayerData.TotalCoins = 1500;
        var d = Run(w, "menus-episode-buy.txt").Dump("end.json");
        Assert.Equal(0, d.GetProperty("profile").GetProperty("TotalCoins").GetInt32());
        // Index 1 is episode two. The whole array is compared, so it must also hold exactly two
        // entries.
        Assert.Equal(new[] { true, true }, d.GetProperty("progress").GetProperty("unlockedEpisodes").EnumerateArray().Select(e => e.GetBoolean()));
        Assert.True(ProgressFile(w).unlockedEpisodes[1]);
        Assert.Equal(0, ProfileFile(w).TotalCoins);
    }

    [Fact]
    public void ParkedPanelButton_ScriptClick_FailsAsOffTheScreen()
    {
        using var w = new MenuWorld();
        // The runner is played by hand because MenuScript.Run asserts an exit code of 0, and this
        // script is expected to fail.
        var runner = new ScriptRunner(Lines("menus-parked-panel.txt", w.World.DataPath!), null, "menus-parked-panel.txt");
        w.World.Engine.System<AutomationSystem>().Play(runner);
        Assert.True(w.RunUntil(() => runner.Finished, 10), "the script did not finish");
        Assert.Equal(3, runner.ExitCode);
        Assert.Equal(4, runner.FailedLine);
        Assert.Contains("off the screen", runner.Failure);
        // The failed press must also have had no effect, so the garage's ColliderPanel is still
        // inactive.
        Assert.False(w.Menus.vehiclemenu.GetComponent<VehicleSelectionData>()!.ColliderPanel.Active);
    }
}
