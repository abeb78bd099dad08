/*
 * Two private components probe the hand-over: one records what its neighbours on the panel held
 * when its turn came, the other throws. The first test calls HandTo directly, while the pause
 * tests use Init, send a key through the input and step one frame. A control that fails, or a
 * missing pause, shows up as exactly one entry in the world's error list.
 */
using IslandHunter.Labs.ShootingRange;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>
/// The HUD panel's controls and the panel: the hand-over of the player, as a level start and the range's start do
/// it, and the pause keys, which reach the panel's pause.
/// </summary>
public class PlayerControlsTests
{
    /// <summary>Writes down each hand-over with the holders the touch and device controls had taken by then.</summary>
    sealed class HandOvers : Component, IPlayerControls
    {
        public readonly List<(Node Player, ShooterInput? Touch, ShooterInput? Devices)> Seen = new();

        /// <summary>
        /// The holders are read during the call, so the record proves that the touch and device
        /// controls had already been given the player.
        /// </summary>
        public void Init(Node player) =>
            Seen.Add((player, GetComponent<InputControlMobile>()!.InputHolder, GetComponent<ShooterDeviceInput>()!.InputHolder));
    }

    sealed class Broken : Component, IPlayerControls
    {
        public void Init(Node player) => throw new InvalidOperationException("no stick");
    }

    [Fact]
    public void HandTo_EveryLiveControlOnceInThePanelsOrder_AFailingOneIsLoggedAndTheOthersStillGetThePlayer()
    {
        using var w = new ControlsWorld();
        // Added ahead of the spy, so the exception is thrown before the spy's turn.
        w.Hud.AddComponent<Broken>();
        var gone = w.Hud.AddComponent<HandOvers>();
        var spy = w.Hud.AddComponent<HandOvers>();
        // Destroyed with no frame stepped before the hand-over, which must therefore skip it by
        // itself.
        Component.Destroy(gone);

        IPlayerControls.HandTo(w.Hud, w.Rig.Player.Node);

        // One element with both holders set: the spy was called once, and after the panel's own
        // controls.
        Assert.Equal(new[] { (w.Rig.Player.Node, (ShooterInput?)w.Holder, (ShooterInput?)w.Holder) }, spy.Seen);
        Assert.Empty(gone.Seen);
        Assert.Equal(4, w.Holder.WeaponNumberPressed);
        var error = Assert.Single(w.Rig.World.Errors);
        Assert.Contains("Broken", error);
        Assert.Contains("no stick", error);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("Pad Start")]
    public void PauseKey_PausesThroughThePanelsPause(string key)
    {
        using var w = new ControlsWorld();
        var menu = new Node("pausemenu") { Active = false };
        var pause = w.Hud.AddComponent(new RangePause { PausePanel = menu });
        w.Init();
        try
        {
            w.Input.SetKey(key, true);
            w.Rig.World.Step();

            Assert.True(menu.Active);
            Assert.False(w.Hud.Active);
            Assert.Equal(0f, Time.TimeScale);
            Assert.Empty(w.Rig.World.Errors);
        }
        finally
        {
            // Runs even when an assert fails, because the time scale is reached statically and
            // must not stay at 0. Resume also has to bring the panel back, as checked below.
            w.Input.SetKey(key, false);
            pause.Resume();
        }
        Assert.True(w.Hud.Active);
    }

    [Fact]
    public void PauseKey_OnAPanelWithoutAPause_IsLoggedAndChangesNothing()
    {
        using var w = new ControlsWorld();
        w.Init();
        w.Input.SetKey("Escape", true);
        w.Rig.World.Step();

        Assert.True(w.Hud.Active);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("pause", Assert.Single(w.Rig.World.Errors));
    }
}
