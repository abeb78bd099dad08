/*
 * Checks the gun handler from trigger to target: firing rate, reloading, switching, zooming, and
 * how a shot reports its hits and its noise. Each test builds a ShooterRig from gun stats, calls
 * Ready with a gun number before acting, and then works the gun through rig.Input or by calling
 * rig.Guns directly. Shots at a TestQuarry are judged by the hits it records and by Guns.LastHit,
 * read after the world has stepped. Times are chosen to fall clearly before or after an interval,
 * so a change to the stats means checking the run lengths too.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Platform.Kits;

public class GunHandlerTests
{
    [Fact]
    public void HeldFire_ShootsOncePerInterval_EmptyGunClicksOncePerPull()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4, magazine: 3, interval: 0.25f));
        rig.Ready(4);
        var gun = rig.Guns.Current!;

        rig.Input.FireHeld = true;
        // With an interval of 0.25 the shots fall at about 0 and 0.25 seconds, so 0.3 seconds
        // holds two.
        rig.Run(0.3f);
        Assert.True(2 == rig.Guns.ShotsFired, $"{rig.Guns.ShotsFired} shots, {rig.Guns.State}, ammo {gun.Ammo}");

        // Time enough for the third and last round. The trigger then stays down on an empty gun,
        // which must click once and not once per interval.
        rig.Run(1.5f);
        Assert.Equal(3, rig.Guns.ShotsFired);
        Assert.Equal(0, gun.Ammo);
        Assert.Equal(1, rig.Guns.EmptyClicks);

        // Only letting go and pulling again may produce a second click.
        rig.Input.FireHeld = false;
        rig.Run(0.1f);
        rig.Input.FireHeld = true;
        rig.Run(0.5f);
        Assert.Equal(2, rig.Guns.EmptyClicks);
        Assert.Equal(3, rig.Guns.ShotsFired);
    }

    [Theory]
    [InlineData(2, 6, true, 5, 3)]    // tops the magazine up from the reserve
    [InlineData(0, 2, true, 2, 0)]    // the reserve runs out before the magazine is full
    [InlineData(5, 6, false, 5, 6)]   // full: no reload
    [InlineData(1, 0, false, 1, 0)]   // nothing left to load
    public void Reload_FillsFromTheReserve_AfterTheReloadTime(int ammo, int reserve, bool starts, int ammoAfter, int reserveAfter)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4, magazine: 5, reload: 1f));
        rig.Ready(4);
        var gun = rig.Guns.Current!;
        gun.Ammo = ammo;
        gun.Reserve = reserve;

        rig.Input.ReloadPressed = true;
        // Halfway through the 1 second reload the ammo must be unchanged, because the rounds move
        // only at the end. The request is used up even when no reload starts.
        rig.Run(0.5f);
        Assert.False(rig.Input.ReloadPressed);
        Assert.Equal(starts ? GunState.Reloading : GunState.Ready, rig.Guns.State);
        Assert.Equal(ammo, gun.Ammo);

        // Brings the total to 1.1 seconds, just past the reload time. For 2 rounds with 6 in
        // reserve, 3 move across, leaving 5 and 3.
        rig.Run(0.6f);
        Assert.Equal(GunState.Ready, rig.Guns.State);
        Assert.Equal((ammoAfter, reserveAfter), (gun.Ammo, gun.Reserve));
    }

    [Fact]
    public void Reloading_CannotFire_AndDropsTheZoom()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4, magazine: 5, reload: 1f));
        rig.Ready(4);
        rig.Input.ZoomHeld = true;
        rig.Run(0.8f);
        Assert.True(rig.Guns.IsZoomed);
        Assert.Equal(30f, rig.Camera.FieldOfView, 1);
        // Makes room in the magazine of 5, since a full gun would refuse the reload.
        rig.Guns.Current!.Ammo = 2;

        rig.Input.ReloadPressed = true;
        // The trigger is held through the whole reload. It must do nothing for the first 0.8
        // seconds, then fire without a new pull once the reload time has passed.
        rig.Input.FireHeld = true;
        rig.Run(0.8f);

        Assert.Equal(0, rig.Guns.ShotsFired);
        // The reload clears the input itself, so the zoom does not come back when the gun is
        // ready.
        Assert.False(rig.Input.ZoomHeld);
        Assert.False(rig.Guns.IsZoomed);
        rig.Run(0.4f);
        Assert.True(rig.Guns.ShotsFired > 0);
    }

    [Fact]
    public void Switching_LowersThenRaises_EndsTheReload_AndSkipsGunsNotCarried()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4), ShooterRig.Exact(2), ShooterRig.Exact(6));
        rig.Guns.Find(6)!.Carried = false;
        rig.Ready(4);
        var rifle = rig.Guns.Current!;
        rifle.Ammo = 1;
        // Started so that the switch has a reload to interrupt; the rifle's ammo must still be 1
        // at the end.
        rig.Guns.Reload();

        rig.Input.PressWeapon(2);
        rig.World.Step();
        Assert.Equal(GunState.Lowering, rig.Guns.State);
        // The old gun stays current while it is lowered; the new one takes its place only when
        // raising begins.
        Assert.Same(rifle, rig.Guns.Current);
        // Held during the switch to show that no shot leaves before the gun is Ready, and that the
        // first one then needs no new pull.
        rig.Input.FireHeld = true;
        rig.Run(0.25f);
        Assert.Equal(GunState.Raising, rig.Guns.State);
        Assert.Equal(2, rig.Guns.Current!.Number);
        Assert.Equal(0, rig.Guns.ShotsFired);
        rig.Run(0.35f);
        Assert.Equal(GunState.Ready, rig.Guns.State);
        Assert.True(rig.Guns.ShotsFired > 0);
        Assert.Equal(1, rifle.Ammo);

        rig.Input.FireHeld = false;
        // Gun 6 is not carried, so the press is used up and gun 2 stays in hand.
        rig.Input.PressWeapon(6);
        rig.Run(0.2f);
        Assert.Equal(2, rig.Guns.Current!.Number);
        Assert.Equal(0, rig.Input.WeaponNumberPressed);
    }

    /// <summary>
    /// A head hit doubles the gun's damage, 30 to 60, and reports the head's part number, which is
    /// also what marks it as a head shot.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 3)]
    [InlineData(true, 60, HeadHitHandler.HeadPart)]
    public void Shot_AtBodyOrHead_HandsTheDamageAndPartNumberToTheReceiver(bool head, int damage, int part)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4, damage: 30));
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20));
        rig.Ready(4);
        rig.Player.AimAt(head ? quarry.Head : quarry.Body);

        Assert.True(rig.Guns.Shoot());
        rig.World.Step();

        var hit = Assert.Single(quarry.Hits);
        Assert.Equal((damage, part), (hit.Damage, hit.Part));
        Assert.InRange(hit.Distance, 18f, 21f);
        Assert.Equal(head, rig.Guns.LastHit.HeadShot);
        Assert.False(rig.Guns.LastHit.Kill);
    }

    [Fact]
    public void Shot_ThatKills_GetsTheKillMarker_AndShotsAtTheDeadOnlyTheHitMarker()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4, damage: 30, interval: 0.1f));
        // With 50 hit points the first shot leaves 20, the second kills, and the third strikes a
        // body already dead.
        var quarry = TestQuarry.Build(new Vector3(0, 0, 15), hitPoints: 50);
        rig.Ready(4);
        rig.Player.AimAt(quarry.Body);

        rig.Guns.Shoot();
        // Longer than the 0.1 interval, so the next Shoot is not turned down for coming too soon.
        rig.Run(0.2f);
        Assert.False(rig.Guns.LastHit.Kill);
        rig.Guns.Shoot();
        rig.Run(0.2f);
        Assert.True(rig.Guns.LastHit.Kill);
        int killFrame = rig.Guns.LastHit.Frame;
        rig.Guns.Shoot();
        rig.World.Step();
        Assert.False(rig.Guns.LastHit.Kill);
        // The later frame proves that the third shot set a marker of its own.
        Assert.True(rig.Guns.LastHit.Frame > killFrame);
    }

    [Fact]
    public void Shot_IsAnnouncedWithItsGunsLoudness_BeforeItsBulletStrikes_AndAnEmptyClickIsNot()
    {
        // One round and no reserve, so the second Shoot below finds the gun empty and must not be
        // announced.
        var stats = ShooterRig.Exact(4, magazine: 1, reserve: 0);
        stats.Loudness = 170f;
        using var rig = new ShooterRig(stats);
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20));
        rig.Ready(4);
        rig.Player.AimAt(quarry.Body);
        var heard = new List<(ShotHeard Shot, int HitsSoFar)>();
        // Notes the number of hits at the moment of the announcement; a zero there proves that the
        // sound came before the strike.
        Gunfire.Of(rig.World.Engine).Heard += shot => heard.Add((shot, quarry.Hits.Count));

        rig.Guns.Shoot();
        rig.Run(0.5f);
        rig.Guns.Shoot();
        rig.World.Step();

        var (one, hitsThen) = Assert.Single(heard);
        Assert.Equal(0, hitsThen);
        Assert.Single(quarry.Hits);
        Assert.Equal(170f, one.Loudness);
        Assert.Same(rig.Player.Node, one.Shooter);
        // The shot is reported from the camera's position, while the shooter is the player's node.
        Assert.True(Vector3.Distance(rig.Camera.Node.Position, one.Position) < 0.01f);
        Assert.Equal(1, Gunfire.Of(rig.World.Engine).Shots);
    }

    [Fact]
    public void Pellets_EachHitOnItsOwn_FromOneRound()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(5, damage: 10, pellets: 8));
        var wall = new Node("Wall") { LocalPosition = new Vector3(0, 1.6f, 8) };
        var quarry = wall.AddComponent<TestQuarry>();
        // Large enough to catch all the spread pellets at this distance, so a missing hit cannot
        // be put down to a miss.
        wall.AddComponent(new BoxCollider { Size = new Vector3(6, 6, 0.2f) });
        rig.Ready(5);
        rig.Guns.Current!.Stats.HipSpread = 6;

        rig.Guns.Shoot();
        rig.World.Step();

        Assert.Equal(8, quarry.Hits.Count);
        Assert.All(quarry.Hits, h => Assert.Equal((10, 0), (h.Damage, h.Part)));
        // The eight pellets cost a single round and count as one shot.
        Assert.Equal(4, rig.Guns.Current.Ammo);
        Assert.Equal(1, rig.Guns.ShotsFired);
    }

    [Fact]
    public void Shots_PassThePlayersOwnCapsule_AndStopAtTheFirstSolidThing()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var quarry = TestQuarry.Build(new Vector3(0, 0, 20));
        // The rock reaches from the ground to height 2, halfway along the line to the quarry, so
        // it covers the aimed path.
        var rock = new Node("Rock") { LocalPosition = new Vector3(0, 1f, 10) };
        rock.AddComponent(new SphereCollider { Radius = 1f });
        rig.Ready(4);
        rig.Player.AimAt(quarry.Body);

        rig.Guns.Shoot();
        rig.World.Step();

        Assert.Empty(quarry.Hits);
        // Striking something that takes no damage leaves no hit marker.
        Assert.Equal(ShotHit.None, rig.Guns.LastHit);
        Node.Destroy(rock);
        rig.Run(0.3f);
        rig.Guns.Shoot();
        rig.World.Step();
        Assert.Single(quarry.Hits);
    }

    [Fact]
    public void ZoomSteps_AdjustWithinTheGunsSteps_AndAreRememberedOutOfZoom()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(6));
        rig.Ready(6);
        // Asks for far more steps than the gun has, so the level must stop at 1, its last. It is
        // set before zooming in and has to be kept until then.
        rig.Guns.ZoomAdjust(5);
        Assert.Equal(1, rig.Guns.ZoomLevel);
        rig.Guns.Zoom();
        rig.Run(0.8f);
        Assert.Equal(12f, rig.Camera.FieldOfView, 1);
        // Going down stops at level 0 in the same way, and the view widens from 12 to 30 while
        // still zoomed.
        rig.Guns.ZoomAdjust(-3);
        rig.Run(0.8f);
        Assert.Equal(0, rig.Guns.ZoomLevel);
        Assert.Equal(30f, rig.Camera.FieldOfView, 1);
        // A second call leaves the zoom, and the field of view returns to 65.
        rig.Guns.Zoom();
        rig.Run(0.8f);
        Assert.Equal(65f, rig.Camera.FieldOfView, 1);
    }

    [Fact]
    public void Give_CarriesTheGun_TopsUpItsReserve_AndTakesItInHand()
    {
        var stats = ShooterRig.Exact(6, reserve: 10);
        // The cap lies above the starting reserve of 10, so the gifts have room to add rounds but
        // must stop at 25.
        stats.MaxReserve = 25;
        using var rig = new ShooterRig(ShooterRig.Exact(4), stats);
        var scoped = rig.Guns.Find(6)!;
        scoped.Carried = false;
        rig.Ready(4);

        Assert.True(rig.Guns.Give(6));
        // Giving a gun that is already carried still succeeds, as its reserve can be topped up.
        Assert.True(rig.Guns.Give(6));
        // Leaves time to lower gun 4 and raise the given one, which only then is sure to be the
        // current gun.
        rig.Run(0.8f);

        Assert.True(scoped.Carried);
        Assert.Equal(25, scoped.Reserve);
        Assert.Same(scoped, rig.Guns.Current);
    }
}
