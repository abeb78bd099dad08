using System.Numerics;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Platform.Kits;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Hud;

public sealed class ShooterHudTests : IDisposable
{
    readonly TestWorld w = new();
    readonly ShooterHudBuilder.Layout hud;
    readonly FirstPersonPlayer player;
    readonly GunHandler guns;

    /// <summary>The game's own player on a floor, its shooter HUD under a UI root, handed the player as a mission start does.</summary>
    public ShooterHudTests()
    {
        UserData.ResetToDefaults();
        UserData.Instance.PlayerData = new UserData.Player_Data { Sensitivity = 1f };
        var floor = new Node("Floor") { LocalPosition = new Vector3(0, -0.5f, 0) };
        floor.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        var node = PlayerBuilder.Build(new Vector3(0, 0.02f, 0));
        player = node.GetComponent<FirstPersonPlayer>()!;
        guns = node.GetComponent<GunHandler>()!;
        var root = new Node("UI").AddComponent<UiRoot>();
        var panel = new Node("gameplayui");
        panel.SetParent(root.Node, false);
        hud = ShooterHudBuilder.Build(panel);
        IPlayerControls.HandTo(panel, node);
        w.Run(1f);
    }

    public void Dispose()
    {
        w.Dispose();
        UserData.ResetToDefaults();
    }

    static string Text(Node under, string name) => under.FindDeep(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Readout_ShowsTheGunsNameAndAmmoOverReserve_AsTheyChange()
    {
        Assert.Equal(("Hunting Rifle", "5", "/ 25"), (Text(hud.Readout, "GunName"), Text(hud.Readout, "Ammo"), Text(hud.Readout, "Reserve")));
        guns.Shoot();
        w.Run(1.3f);
        guns.Reload();
        w.Run(3f);
        Assert.Equal(("5", "/ 24"), (Text(hud.Readout, "Ammo"), Text(hud.Readout, "Reserve")));
    }

    [Fact]
    public void HitMarker_ShowsForAHit_AndDistinctlyForAKill()
    {
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20), hitPoints: 100);
        var marker = hud.HitMarker.GetComponent<HitMarkerView>()!;
        player.AimAt(quarry.Body);
        guns.Current!.Stats.HipSpread = 0;
        guns.Current.Stats.MoveSpread = 0;
        guns.Current.Stats.Recoil = 0;

        guns.Shoot();
        w.Step(2);
        Assert.True(marker.Showing);
        Assert.False(marker.ShowingKill);
        w.Run(1.2f);
        Assert.False(marker.Showing);

        player.AimAt(quarry.Body);
        guns.Shoot();
        w.Step(2);
        Assert.True(marker.ShowingKill);
        Assert.True(hud.HitMarker.GetComponent<Sprite>()!.Width > 50);
    }

    /// <summary>Each hit is heard with its own signal: a tick for a body hit, a louder one for a kill, a ping for a head shot.</summary>
    [Theory]
    [InlineData(false, 200, "hit-tick")]
    [InlineData(false, 1, "kill-tick")]
    [InlineData(true, 200, "head-shot")]
    public void HitMarker_EachHitIsHeardWithItsSignal(bool head, int hitPoints, string sound)
    {
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20), hitPoints);
        guns.Current!.Stats.HipSpread = 0;
        guns.Current.Stats.MoveSpread = 0;
        player.AimAt(head ? quarry.Head : quarry.Body);
        var heard = new List<string>();
        AudioSystem.Current.Mixer.Started += clip => heard.Add(clip.Name);

        guns.Shoot();
        w.Step(2);

        Assert.Contains(sound, heard);
        Assert.Single(heard, n => n is "hit-tick" or "kill-tick" or "head-shot");
    }

    [Fact]
    public void ScopedRifleZoomed_ShowsTheScopeAndItsControls_AndHidesTheCrosshair()
    {
        guns.Give(6);
        w.Run(1f);
        var crosshair = hud.Crosshair.GetComponent<Sprite>()!;
        Assert.False(hud.Scope.Active);
        Assert.True(crosshair.Alpha > 0.5f);

        hud.Controls.Zoom();
        w.Run(0.8f);
        Assert.True(hud.Scope.Active);
        Assert.True(hud.SniperControls.Active);
        Assert.Equal(0f, crosshair.Alpha);
        Assert.Equal(2, hud.Sniper.ZoomSteps);

        guns.Shoot();
        w.Run(1.5f);
        Assert.True(hud.Scope.Active);
        hud.Controls.Reload();
        w.Step(2);
        Assert.False(hud.Scope.Active);
        Assert.False(hud.SniperControls.Active);
    }

    [Fact]
    public void ScoreText_ShowsTheLastScoreWithItsDistance_ThenFades()
    {
        var keeper = new Node("Range").AddComponent<ScoreKeeper>();
        w.Run(0.6f);
        keeper.AddScore(50, 84.4f, headShot: true);
        w.Step(2);
        var label = hud.Score.GetComponent<Label>()!;
        Assert.Equal("+50 head shot, 84 m", label.Text);
        Assert.Equal(1f, label.Alpha);
        keeper.AddScore(20, 12.6f);
        w.Step(2);
        Assert.Equal("+20, 13 m", label.Text);
        w.Run(3f);
        Assert.Equal(0f, label.Alpha);
    }

    [Theory]
    [InlineData(10f, 0f, 90f)]
    [InlineData(-10f, 0f, -90f)]
    [InlineData(0f, -10f, 180f)]
    [InlineData(0f, 10f, 0f)]
    public void BeingHurt_FlashesRed_AndPointsToTheAttacker(float x, float z, float angle)
    {
        var attacker = new Node("Wolf") { LocalPosition = new Vector3(x, 0, z) };
        var view = hud.Panel.FindDeep("Hurt")!.GetComponent<DamageView>()!;
        player.ApplyDamage(25, attacker);
        w.Step(2);
        Assert.True(view.Flash!.Alpha > 0.4f);
        Assert.Equal(angle, MathF.Abs(angle) == 180 ? MathF.Abs(view.ArrowAngle) : view.ArrowAngle, 0);
        Assert.True(view.Arrow!.Alpha > 0.5f);
        w.Run(2f);
        Assert.Equal(0f, view.Arrow.Alpha);
        Assert.True(view.Flash.Alpha < 0.01f);
    }

    [Fact]
    public void TouchButtons_ReachTheHolder_FireWhileHeld()
    {
        var input = IslandHunter.Platform.Input.Input.State;
        var ui = UiSystem.For(w.Engine);
        ui.Layout();
        Assert.True(ui.TryGetHitRect(hud.Fire, out var fire));
        input.SetPointer(fire.Center, true);
        w.Step(2);
        Assert.True(player.Input!.FireHeld);
        Assert.Equal(1, guns.ShotsFired);
        input.SetPointer(fire.Center, false);
        w.Step();
        Assert.False(player.Input.FireHeld);

        Assert.True(ui.TryGetHitRect(hud.Reload, out var reload));
        input.SetPointer(reload.Center, true);
        w.Step();
        input.SetPointer(reload.Center, false);
        w.Step(2);
        Assert.Equal(GunState.Reloading, guns.State);
    }
}
