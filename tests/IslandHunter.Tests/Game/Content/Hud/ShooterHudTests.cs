/*
 * Drives the player, the guns and the touch buttons, and checks what the shooter HUD shows and
 * sounds in answer. Each test case gets a fresh HudWorld, which has already run for a second with
 * the HUD handed the player, so a test starts with a gun in hand. The tests act through the gun
 * handler, the player's input or the HUD's controls, then step the world before reading labels,
 * sprites and views, because the HUD follows the game on its updates. Waits between actions let a
 * shot, a reload, a zoom or a fade run its course.
 */
using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.Weapons;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Animals;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Platform.Kits;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Hud;

/// <summary>The game's own player on a floor, its shooter HUD under a UI root, handed the player as a mission start does.</summary>
public sealed class ShooterHudTests : IDisposable
{
    readonly HudWorld world = new();
    readonly TestWorld w;
    readonly ShooterHudBuilder.Layout hud;
    readonly FirstPersonPlayer player;
    readonly GunHandler guns;

    public ShooterHudTests() => (w, hud, player, guns) = (world.World, world.Hud, world.Player, world.Guns);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Finds the label by node name at any depth. A missing node or label fails the test with a
    /// null reference instead of giving an empty text.
    /// </summary>
    static string Text(Node under, string name) => under.FindDeep(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Readout_ShowsTheGunsNameAndAmmoOverReserve_AsTheyChange()
    {
        Assert.Equal(("Hunting Rifle", "5", "/ 25"), (Text(hud.Readout, "GunName"), Text(hud.Readout, "Ammo"), Text(hud.Readout, "Reserve")));
        // One shot leaves 4 of 5 rounds, and the reload takes a single round from the reserve: 5
        // loaded again, 25 - 1 = 24 left.
        guns.Shoot();
        w.Run(1.3f);
        guns.Reload();
        w.Run(3f);
        Assert.Equal(("5", "/ 24"), (Text(hud.Readout, "Ammo"), Text(hud.Readout, "Reserve")));
    }

    [Fact]
    public void HitMarker_ShowsForAHit_AndDistinctlyForAKill()
    {
        // With 100 hit points the quarry survives the first shot to the body and dies of the
        // second, so one target gives both kinds of marker.
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20), hitPoints: 100);
        var marker = hud.HitMarker.GetComponent<HitMarkerView>()!;
        player.AimAt(quarry.Body);
        // Without spread and recoil each shot goes exactly where the player aims, so a random miss
        // cannot fail the test.
        guns.Current!.Stats.HipSpread = 0;
        guns.Current.Stats.MoveSpread = 0;
        guns.Current.Stats.Recoil = 0;

        guns.Shoot();
        w.Step(2);
        Assert.True(marker.Showing);
        Assert.False(marker.ShowingKill);
        // The marker has to be gone before the second shot, or the kill could be confused with
        // what the first hit left on screen.
        w.Run(1.2f);
        Assert.False(marker.Showing);

        player.AimAt(quarry.Body);
        guns.Shoot();
        w.Step(2);
        Assert.True(marker.ShowingKill);
        Assert.True(hud.HitMarker.GetComponent<Sprite>()!.Width > 50);
    }

    /// <summary>A real deer of the game's templates, standing still 20 m ahead.</summary>
    static Node Deer(float z = 20f)
    {
        var deer = AnimalTemplates.Get("deer")!.Spawn(new Vector3(0, 0, z), Quaternion.Identity);
        deer.GetComponent<Enemy>()!.canMove = false;
        return deer;
    }

    /// <summary>
    /// Fires one shot without spread or recoil at a world point. It asserts that the gun really
    /// fired, so a shot refused, for instance because the gun is not ready, fails here and not
    /// later as a puzzling HUD text. The two steps let the hit reach the HUD.
    /// </summary>
    void ShootAt(Vector3 point)
    {
        guns.Current!.Stats.HipSpread = guns.Current.Stats.MoveSpread = guns.Current.Stats.Recoil = 0;
        player.AimAt(point);
        Assert.True(guns.Shoot());
        w.Step(2);
    }

    [Theory]
    [InlineData(false, "BODY", "KILL · BODY", "+20 deer, ")]
    [InlineData(true, "HEAD SHOT", "KILL · HEAD SHOT", "+100 deer 20 × 5 head shot, ")]
    public void RealAnimal_HitThenKilled_ShowsWhereItStruck_TheKillMarker_AndWhatTheScorePaidFor(bool head, string hitWords, string killWords, string scoreLine)
    {
        new Node("Scores").AddComponent<ScoreKeeper>();
        var deer = Deer();
        w.Run(0.6f);
        var marker = hud.HitMarker.GetComponent<HitMarkerView>()!;
        var words = hud.HitMarker.FindDeep("HitWhere")!.GetComponent<Label>()!;
        var damage = deer.GetComponent<DamageManager>()!;
        var rig = AnimalShapes.Find("deer")!.Rig;
        // Worked out anew at each call, so it follows the animal as it moves. The head's centre is
        // given in the head node's own space and has to be turned into a world point.
        Vector3 Aim() => head ? deer.Find(rig.HeadPath)!.TransformPoint(rig.HeadCenter) : deer.Find(AnimalRig.Body)!.Position;
        // Hit points are set one above what a single hit is reckoned to take, with head shots
        // reckoned double, so the first shot wounds and the second kills. With a damage of 100
        // that is 101 for the body and 201 for the head.
        damage.hp = guns.Current!.Stats.Damage * (head ? 2 : 1) + 1;

        ShootAt(Aim());
        Assert.True(marker.Showing);
        Assert.False(marker.ShowingKill);
        Assert.Equal(hitWords, words.Text);
        Assert.Equal(ShooterHudArt.HitMarker, hud.HitMarker.GetComponent<Sprite>()!.SpriteName);

        // The wounded deer bolts: the kill's distance is where it was struck then.
        w.Run(1.3f);
        // The point is kept from before the shot, because the distance is checked below against
        // where the animal was struck, not where it lies afterwards.
        var killedAt = Aim();
        ShootAt(killedAt);
        Assert.True(damage.IsDead);
        Assert.True(marker.ShowingKill);
        Assert.Equal(killWords, words.Text);
        Assert.Equal(ShooterHudArt.KillMarker, hud.HitMarker.GetComponent<Sprite>()!.SpriteName);
        var line = hud.Score.GetComponent<Label>()!.Text;
        // The points and words are compared exactly, but the metres only as digits, since the deer
        // may have moved. The head shot's 100 is the 20 for a deer times 5.
        Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(scoreLine) + @"\d+ m$", line);
        // Cuts off the known start and the closing " m": "+20 deer, 21 m" leaves "21". The metre
        // of tolerance covers the rounding and the gap between the aimed point and the animal's
        // surface.
        float metres = float.Parse(line[scoreLine.Length..^2]);
        Assert.InRange(metres, Vector3.Distance(player.Camera!.Node.Position, killedAt) - 1f, Vector3.Distance(player.Camera.Node.Position, killedAt) + 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crosshair_ItsRingIsTheShotsConeOnScreen_WiderWalking_AndShownBehindTheShoulder(bool shoulder)
    {
        var view = hud.Crosshair.GetComponent<CrosshairView>()!;
        var sprite = hud.Crosshair.GetComponent<Sprite>()!;
        if (shoulder) player.Input!.CameraToggleDown = true;
        w.Run(0.3f);
        Assert.Equal(shoulder, player.ThirdPerson);

        // The ring's edge is where a shot at the cone's edge lands on screen: its angle from the centre, over the view's half-angle.
        float RingAngle() => MathF.Atan(view.RingRadius / 360f * MathF.Tan(player.Camera!.FieldOfView / 2 * MathF.PI / 180)) * 180 / MathF.PI;
        // RingAngle turns the ring's radius back into degrees through the camera's field of view;
        // a radius of 360 gives exactly half that view. With a 60 degree view a radius of 36 gives
        // atan(0.1 × tan 30°), about 3.3 degrees. A plain proportion would give 3 and not match
        // the spread.
        Assert.Equal(guns.Spread, RingAngle(), 2);
        Assert.Equal(view.RingRadius, sprite.Width * CrosshairView.RingShare, 3);
        Assert.True(sprite.Alpha > 0.5f);
        float still = view.RingRadius;

        IslandHunter.Platform.Input.Input.State.SetKey("W", true);
        w.Run(0.6f);
        // The ring must grow clearly, and its angle must still equal the gun's spread, so a ring
        // that merely swells while walking does not pass.
        Assert.True(view.RingRadius > still * 1.4f, $"{view.RingRadius} walking, {still} standing");
        Assert.Equal(guns.Spread, RingAngle(), 2);
    }

    [Fact]
    public void ShoulderView_TheHunterHoldsTheGunInHand_AndCrouchesWithThePlayer()
    {
        var body = player.Body!.GetComponent<ShoulderViewBody>()!;
        player.Input!.CameraToggleDown = true;
        w.Run(0.5f);
        // Single makes this fail unless exactly one held model carries the number. The checks on
        // Active then show that the other guns are hidden.
        Node Held(int number) => body.HeldGuns.Single(h => h.Number == number).Model;
        Assert.True(Held(guns.Current!.Number).Active);
        Assert.Single(body.HeldGuns, h => h.Model.Active);
        // Taken before crouching, since the drop is measured against this player's own standing
        // height.
        float standing = player.Body.FindDeep("Torso")!.Position.Y;

        player.Input.CrouchHeld = true;
        player.Input.PressWeapon(2);
        w.Run(1f);
        Assert.True(Held(2).Active);
        Assert.Single(body.HeldGuns, h => h.Model.Active);
        Assert.True(player.Body.FindDeep("Torso")!.Position.Y < standing - 0.25f);
        Assert.True(player.Body.FindDeep("Legs")!.LocalScale.Y < 0.7f);
    }

    [Fact]
    public void Scope_ShowsItsZoomStepAndMagnification_AsTheWheelTurnsIt()
    {
        guns.Give(6);
        w.Run(1f);
        hud.Controls.Zoom();
        w.Run(0.8f);
        var label = hud.SniperControls.FindDeep("ZoomLevel")!.GetComponent<Label>()!;
        // The step shown counts from one while the level passed to Format counts from zero, so
        // level 0 of 2 reads 1/2.
        Assert.Equal("4×  ZOOM 1/2", label.Text);
        guns.ZoomAdjust(1);
        w.Step(2);
        Assert.Equal("10×  ZOOM 2/2", label.Text);
    }

    /// <summary>
    /// The expected texts fit the ratio of the tangents of the half angles, not of the angles
    /// themselves: tan 32.5° / tan 15° = 2.38 gives 2.4×, where 65 / 30 would give 2.2×. The last
    /// case comes to about 10.4 and is shown as a whole number, while 2.4 keeps its decimal.
    /// </summary>
    [Theory]
    [InlineData(65f, 65f, 0, 1, "1×  ZOOM 1/1")]
    [InlineData(65f, 30f, 0, 1, "2.4×  ZOOM 1/1")]
    [InlineData(65f, 7f, 1, 2, "10×  ZOOM 2/2")]
    public void ScopeZoomText_RoundsTheMagnification(float wide, float zoomed, int level, int levels, string text) =>
        Assert.Equal(text, ScopeZoomView.Format(ScopeZoomView.Magnification(wide, zoomed), level, levels));

    [Fact]
    public void Binoculars_ShowTheirLensesWhileUp()
    {
        Assert.False(hud.Binoculars.Active);
        player.Input!.BinocularsPressed = true;
        w.Run(0.5f);
        Assert.True(hud.Binoculars.Active);
        Assert.Equal(0f, hud.Crosshair.GetComponent<Sprite>()!.Alpha);
        // The same press that raised the binoculars lowers them, so the input acts as a toggle and
        // not as a button to hold.
        player.Input.BinocularsPressed = true;
        w.Run(0.5f);
        Assert.False(hud.Binoculars.Active);
    }

    /// <summary>Each hit is heard with its own signal: a tick for a body hit, a louder one for a kill, a ping for a head shot.</summary>
    [Theory]
    [InlineData(false, 200, "hit-tick")]
    [InlineData(false, 1, "kill-tick")]
    [InlineData(true, 200, "head-shot")]
    public void HitMarker_EachHitIsHeardWithItsSignal(bool head, int hitPoints, string sound)
    {
        // With 200 hit points the target survives and the hit's own sound is heard; with 1 it dies
        // and the kill's sound takes its place.
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20), hitPoints);
        guns.Current!.Stats.HipSpread = 0;
        guns.Current.Stats.MoveSpread = 0;
        player.AimAt(head ? quarry.Head : quarry.Body);
        var heard = new List<string>();
        // Subscribed before the shot so that no clip is missed. The list also takes in other
        // sounds, such as the gun's own, which is why the last check counts only the three
        // signals.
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

        // Firing must not drop the scope, but reloading must, together with its controls.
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
        // Metres are rounded to the nearest whole: 84.4 reads 84 and 12.6 reads 13. The second
        // score replaces the first and is not added to it.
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
        // The angle is measured from the player's facing, positive to the right: an attacker at +x
        // gives 90. Straight behind may come out as 180 or -180, so only its size is compared.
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
        // Lays the UI out before the buttons' hit rectangles are asked for, as the pointer is
        // placed at their centres.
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
        // A tap needs a step with the pointer down and another after it is lifted, or the UI would
        // never see both states. The shot fired above has left room in the magazine.
        input.SetPointer(reload.Center, true);
        w.Step();
        input.SetPointer(reload.Center, false);
        w.Step(2);
        Assert.Equal(GunState.Reloading, guns.State);
    }
}
