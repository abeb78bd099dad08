/*
 * Runs missions through MissionWorld and reads the HUD's nodes to see what a player at a desktop
 * is shown. Whether the touch groups show depends on the input state's TouchScreenUsed, on
 * TouchControls.OnScreenButtons and on the instruction being closed, and the tests step the world
 * after a change before they look. The long session test steps through PlayWatching, which asks
 * Offending after each frame for a node that should not be there.
 */
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Game.Menus;
using IslandHunter.Game.Services;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using IslandHunter.Platform.Kits.Ads;
using IslandHunter.Tests.Game.Mission;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>
/// The mission HUD on a desktop: the view clear of touch controls unless touch is used or asked for, key hints in
/// their place, and in a whole default session no advert and no button that only leads to a video or a store.
/// </summary>
public class DesktopHudTests
{
    static Node[] TouchGroups(MissionWorld w) => w.Menus.gameplayui.GetComponent<TouchControls>()!.groups;

    /// <summary>
    /// Searches below the given panel, because the gameplay HUD and the pause menu each carry their
    /// own KeyHints.
    /// </summary>
    static KeyHints Hints(Node panel) => panel.FindDeep("KeyHints")!.GetComponent<KeyHints>()!;

    [Fact]
    public void TouchControls_HiddenForKeysAndMouse_ShownByTheSetting_OrByATouch_ButNotUnderTheInstruction()
    {
        using var w = new MissionWorld().Start(read: false);
        var input = w.Menu.World.Engine.System<InputState>();
        w.Step();
        Assert.Equal(5, TouchGroups(w).Length);
        Assert.All(TouchGroups(w), g => Assert.False(g.Active));

        // The touch comes while the instruction is still open, so the groups must wait: they
        // appear only in the step after it is closed.
        input.TouchScreenUsed = true;
        w.Step();
        Assert.All(TouchGroups(w), g => Assert.False(g.Active));
        w.CloseInstruction();
        w.Step();
        Assert.All(TouchGroups(w), g => Assert.True(g.Active));
        Assert.True(w.Menus.gameplayui.FindDeep("Fire")!.ActiveInTree);
        Assert.Equal(0f, Hints(w.Menus.gameplayui).Shown);

        input.TouchScreenUsed = false;
        w.Step();
        Assert.False(w.Menus.gameplayui.FindDeep("Fire")!.ActiveInTree);
        // With the touch flag cleared again, the setting alone has to bring the controls back.
        TouchControls.OnScreenButtons = true;
        w.Step();
        Assert.True(w.Menus.gameplayui.FindDeep("MoveStick")!.ActiveInTree);
    }

    [Fact]
    public void OnScreenButtonsSwitch_InTheSettings_IsKeptInThePreferences()
    {
        using var w = new MissionWorld();
        w.Menu.Click("mainmenu/Settings");
        w.Menu.Click("settingmenu/OnScreenButtonsToggle");
        Assert.True(TouchControls.OnScreenButtons);
        // The default of 0 makes a switch that was never stored fail here.
        Assert.Equal(1, IslandHunter.Platform.Storage.Prefs.GetInt(TouchControls.PreferenceKey, 0));
        w.Menu.Click("settingmenu/OnScreenButtonsToggle");
        Assert.False(TouchControls.OnScreenButtons);
    }

    [Fact]
    public void KeyHints_NameTheBoundKeys_FadeAfterTheFirstMinuteOfPlay_AndShowInThePause()
    {
        using var w = new MissionWorld().Shape(0, 0, Enums.LevelType.DESTINATION, 200, 1).Start(read: false);
        // Rebinding to a key other than the usual one proves that the label is taken from the
        // bindings and is not fixed text.
        GameKeys.Bindings.Bind(GameKeys.Reload, "T", out _);
        var hints = Hints(w.Menus.gameplayui);
        // Longer than the minute the hints last, yet they stay at full strength, because time
        // under the open instruction does not count.
        w.Run(70f);
        Assert.Equal(1f, hints.Shown);
        w.CloseInstruction();
        w.Run(59f);
        Assert.Equal(1f, hints.Shown);
        Assert.Contains(hints.onFoot.GetComponentsInChildren<IslandHunter.Platform.Ui.Label>(), l => l.Text == "T");
        // 59 s have been played, so 1.2 s more passes the minute and FadeSeconds then covers the
        // whole fade.
        w.Run(KeyHints.FadeSeconds + 1.2f);
        Assert.Equal(0f, hints.Shown);

        w.Menus.gameplayui.Send("pause");
        w.Step(2);
        var paused = Hints(w.Menus.pausemenu);
        Assert.True(paused.Node.ActiveInTree);
        // The pause menu's hints are at full strength although those of the gameplay HUD have
        // already faded to 0.
        Assert.Equal(1f, paused.Shown);
        Assert.Contains(paused.onFoot.GetComponentsInChildren<IslandHunter.Platform.Ui.Label>(), l => l.Text == "T");
    }

    /// <summary>What must never show on a default desktop: a touch control, an ad card, a video or store button.</summary>
    static string? Offending(MissionWorld w)
    {
        foreach (var g in TouchGroups(w)) if (g.ActiveInTree) return g.Path;
        // An ad layer offends as soon as it is found by name, without a look at whether it is
        // active; the path is returned so that the failure names the node.
        if (Node.FindByName("AdLayer") is { } ads) return ads.Path;
        string[] buttons =
        {
            "levelcomplete/DoubleRewardVideo/btn", "levelfail/RetryVideo/btn", "mainmenu/FreeCoins/Click", "mainmenu/RemoveAd",
            "PopupMsg/offers", "shopmenu/Packages",
        };
        foreach (var path in buttons)
        {
            var parts = path.Split('/');
            var node = w.Menus.Node.FindDeep(parts[0])?.FindDeep(parts[^1]);
            // A button that does not exist passes just like a hidden one.
            if (node is { ActiveInTree: true }) return node.Path;
        }
        return null;
    }

    void PlayWatching(MissionWorld w, float seconds)
    {
        // Takes 60 steps for each second asked, so 3 s gives 180 scans, and a button that shows
        // for a single frame is caught too.
        for (int i = 0; i < seconds * 60; i++)
        {
            w.Step();
            Assert.Null(Offending(w));
        }
    }

    [Fact]
    public void DefaultDesktop_AMinuteOfPlay_ADeathAndAFinish_ShowNoTouchControlNoAdvertAndNoVideoOrStoreButton()
    {
        using var w = new MissionWorld(ads: AdService.NoFill());
        w.Start(0, 0);
        PlayWatching(w, 60);
        w.Player.ApplyDamage(200);
        PlayWatching(w, 3);
        Assert.True(w.Menus.levelfail.Active);
        w.Menu.Click("levelfail/Restart");
        // Restart leads back to the start of the level, so the start touch and the instruction
        // have to be dealt with again before play goes on.
        w.TouchToStart();
        w.CloseInstruction();
        PlayWatching(w, 2);
        w.Manager.LevelComplete(0);
        PlayWatching(w, 4);
        Assert.True(w.Menus.levelcomplete.Active);
        // Continue must be there, so the scans cannot pass merely because the menu came up empty.
        Assert.True(w.Menus.levelcomplete.FindDeep("Continue")!.ActiveInTree);
        Assert.False(AdsManager.isRewardedVideoLoaded);
    }
}
