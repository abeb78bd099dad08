using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Platform.Kits.Shooter;

public sealed partial class GunHandler
{
    /// <summary>Where a shot that hits nothing draws its tracer to, at most.</summary>
    const float TracerReach = 160f;

    /// <summary>Pellets of one shot that draw a tracer.</summary>
    const int TracersPerShot = 3;

    /// <summary>A click waits this long before another, so that holding fire on an empty gun clicks once.</summary>
    const float ClickPause = 0.25f;

    bool dryClicked = true;

    /// <summary>The spread now, in degrees: hip or zoomed as far as the zoom has come in, more while walking or in the air.</summary>
    public float Spread
    {
        get
        {
            if (current is null) return 0;
            var s = current.Stats;
            float spread = s.HipSpread + (s.ZoomSpread - s.HipSpread) * zoomBlend;
            // A sprint spreads more than a walk: the walking share goes on past 1.
            float moving = Player is null ? 0 : Math.Clamp(Player.MoveFraction, 0, 2) + (Player.IsGrounded ? 0 : 1);
            return MathF.Max(0, spread + s.MoveSpread * moving * (1 - 0.6f * zoomBlend));
        }
    }

    bool TryFire(bool pulled)
    {
        if (current is null || InBinoculars || state != GunState.Ready || cooldown > 0) return false;
        if (current.Ammo <= 0)
        {
            // One click for each pull of the trigger, and one when a held trigger runs the magazine dry.
            if (pulled || !dryClicked) Click();
            dryClicked = true;
            return false;
        }
        FireShot(current);
        return true;
    }

    void Click()
    {
        LastEmptyClickFrame = Engine.Clock.FrameCount;
        EmptyClicks++;
        cooldown = ClickPause;
        Audio?.PlayOneShot(current!.EmptySound, 0.8f);
    }

    void FireShot(Gun gun)
    {
        var stats = gun.Stats;
        gun.Ammo--;
        dryClicked = false;
        cooldown = stats.FireInterval;
        ShotsFired++;
        var eye = Camera?.Node ?? Node;
        var origin = eye.Position;
        var rotation = eye.Rotation;
        var muzzle = gun.Muzzle is { ActiveInTree: true } m ? m.Position : origin;
        float spread = Spread;
        Gunfire.Of(Engine).Announce(new ShotHeard(origin, stats.Loudness, Node));
        bool struck = false, kill = false, head = false;
        int part = 0;
        float distance = 0;
        var point = Vector3.Zero;
        int pellets = Math.Max(1, stats.Pellets);
        for (int i = 0; i < pellets; i++)
        {
            var dir = Cone(rotation, spread);
            if (Physics.Physics.RayCast(origin, dir, out var hit, stats.Range, ShotMask))
            {
                Effects?.Impact(hit.Point, hit.Normal);
                if (i < TracersPerShot) Effects?.Tracer(muzzle, hit.Point);
                if (Strike(hit, dir, stats, out bool killed, out bool headShot, out int struckPart))
                {
                    struck = true;
                    kill |= killed;
                    // A pellet in the head names the shot after the head.
                    if (headShot || !head) part = struckPart;
                    head |= headShot;
                    distance = hit.Distance;
                    point = hit.Point;
                }
            }
            else if (i < TracersPerShot) Effects?.Tracer(muzzle, origin + dir * MathF.Min(stats.Range, TracerReach));
        }
        if (struck) LastHit = new ShotHit(Engine.Clock.FrameCount, kill, head, distance, point, part);
        Audio?.PlayOneShot(gun.ShotSound);
        gun.Play(Gun.FireClip, restart: true);
        Flash(gun);
        Player?.Kick(stats.Recoil, Engine.Random.Range(-0.25f, 0.25f) * stats.Recoil);
    }

    /// <summary>
    /// Hands the bullet to what it struck: through the collider's hit handler (its part number and damage
    /// factor), else to a shot receiver on the node or above it as part 0. Kill tells whether this bullet killed.
    /// </summary>
    static bool Strike(in RayHit hit, Vector3 dir, GunStats stats, out bool kill, out bool head, out int part)
    {
        kill = head = false;
        part = 0;
        var handler = hit.Node.GetComponent<HitHandler>();
        var receiver = handler is not null ? handler.Receiver : hit.Node.GetComponentInParent<IShotReceiver>();
        if (receiver is null) return false;
        var killable = receiver as IKillable;
        bool wasDead = killable?.IsDead ?? false;
        var velocity = dir * stats.BulletSpeed;
        if (handler is not null) handler.Hit(stats.Damage, velocity, hit.Distance);
        else receiver.ApplyDamage(stats.Damage, velocity, hit.Distance, 0);
        kill = !wasDead && (killable?.IsDead ?? false);
        head = handler?.IsHead ?? false;
        part = handler?.Part ?? 0;
        return true;
    }

    /// <summary>A direction within <paramref name="spread"/> degrees of the view's forward, evenly over the cone's disc.</summary>
    Vector3 Cone(Quaternion view, float spread)
    {
        if (spread <= 0) return Vector3.Transform(Vector3.UnitZ, view);
        float r = MathF.Tan(spread * Rotations.Deg2Rad) * MathF.Sqrt(Engine.Random.Value);
        float a = Engine.Random.Range(0f, MathF.Tau);
        var local = Vector3.Normalize(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 1f));
        return Vector3.Transform(local, view);
    }
}
