using System.Numerics;

namespace IslandHunter.Platform.Physics.Vehicles;

public sealed partial class RayCastVehicle
{
    readonly List<RayHit> hits = new(4);

    /// <summary>
    /// Finds the wheel's ground and works out its spring and damper load; true when it stands on something. The
    /// wheel is a ball swept down its suspension, so that it meets a kerb with its front and rolls up it rather
    /// than dropping onto it. Something that is not the ground and rises more than <see cref="ClimbHeight"/> of
    /// the wheel's radius over where it stood is a wall to it (<see cref="VehicleWheel.Blocked"/>): the wheel
    /// keeps to the ground it stood on and the wall stops it.
    /// </summary>
    bool Suspend(VehicleWheel w, in Frame f, float dt)
    {
        var mount = f.Position + Vector3.Transform(w.Mount, f.Rotation);
        w.WasGrounded = w.Grounded;
        w.Blocked = false;
        if (!FindGround(w, f.Body, mount, -f.Up, out var hit, out float centre))
        {
            w.Grounded = false;
            w.Anchored = false;
            w.Length = w.Travel;
            w.Load = 0;
            w.Ground = null;
            w.GroundBody = null;
            w.LastCompression = 0;
            return false;
        }
        if (w.WasGrounded && hit.Collider is not TerrainCollider && Rise(w, f.Body, hit.Point) > ClimbHeight * w.Radius)
        {
            w.Blocked = true;
            w.WallNormal = WallNormal(hit.Normal, f.Up, f.Body.GetPointVelocity(hit.Point));
            // The wheel stays on the plane it stood on until it is clear of the wall.
            if (!OnLastGround(w, mount, -f.Up, out centre)) centre = w.Length + w.Radius;
            hit = new RayHit(w.Ground ?? hit.Collider, mount - f.Up * centre, w.ContactNormal, centre);
        }
        w.Grounded = true;
        w.Ground = hit.Collider;
        w.GroundBody = hit.Body is { IsKinematic: false } gb && gb != f.Body ? gb : null;
        w.ContactPoint = hit.Point;
        w.ContactNormal = hit.Normal;
        w.Length = Math.Clamp(centre - w.Radius, 0, w.Travel);
        float x = w.Travel - w.Length;
        var pv = f.Body.GetPointVelocity(hit.Point);
        if (hit.Body is { } ground && ground != f.Body) pv -= ground.GetPointVelocity(hit.Point);
        w.PointVelocity = pv;
        // The measured change catches a bump under a level chassis; on landing there is none yet, so the chassis' own fall stands in.
        float rate = w.WasGrounded ? (x - w.LastCompression) / dt : -Vector3.Dot(pv, f.Up);
        w.LastCompression = x;
        float load = w.Spring * x + w.Damper * rate;
        // Bottomed out: the tyre itself is squeezed, much harder than the spring.
        if (centre < w.Radius) load += 4f * w.Spring * (w.Radius - centre);
        w.Load = MathF.Max(0, load);
        return true;
    }

    /// <summary>
    /// The wheel's ground: the first thing a ball of its radius meets swept from a radius above its mount down to
    /// the end of its travel, else (when it starts inside something, as when the chassis has sunk onto the ground)
    /// the first thing a ray meets from the mount. <paramref name="centre"/> is how far below the mount the
    /// wheel's centre would sit on it plus the radius, as a ray's distance would be.
    /// </summary>
    bool FindGround(VehicleWheel w, RigidBody own, Vector3 mount, Vector3 down, out RayHit hit, out float centre)
    {
        var world = own.World!;
        var from = mount - down * w.Radius;
        if (world.SphereCast(from, w.Radius, down, out hit, w.Radius + w.Travel, GroundMask) && hit.Body != own)
        {
            centre = hit.Distance;
            return true;
        }
        if (CastGround(own, mount, down, w.Travel + w.Radius, out hit))
        {
            centre = hit.Distance;
            return true;
        }
        centre = 0;
        return false;
    }

    /// <summary>
    /// How far <paramref name="point"/> stands out of the plane of the ground the wheel last stood on, or out of the
    /// terrain under it when that is less: where the ground bends (at a slope's foot, or where a rise begins) the
    /// plane of the slope passes under or over the ground ahead, and a stone lying there is no higher for it.
    /// </summary>
    float Rise(VehicleWheel w, RigidBody own, Vector3 point)
    {
        float rise = Vector3.Dot(point - w.ContactPoint, w.ContactNormal);
        if (rise > ClimbHeight * w.Radius && own.World!.OnlyTerrainUnder(point.X, point.Z, GroundMask) is { } terrain)
            rise = MathF.Min(rise, point.Y - terrain.HeightAt(point.X, point.Z));
        return rise;
    }

    /// <summary>Where the suspension's line meets the plane of the ground the wheel last stood on, as <see cref="FindGround"/> measures it.</summary>
    static bool OnLastGround(VehicleWheel w, Vector3 mount, Vector3 down, out float centre)
    {
        float across = Vector3.Dot(down, w.ContactNormal);
        centre = 0;
        if (across > -0.2f) return false;
        centre = Vector3.Dot(w.ContactPoint - mount, w.ContactNormal) / across;
        return centre > 0 && centre <= w.Travel + w.Radius;
    }

    /// <summary>Which way a wall pushes the wheel: off its face along the ground, or straight back against the way the wheel goes when it was met on its top.</summary>
    static Vector3 WallNormal(Vector3 normal, Vector3 up, Vector3 velocity)
    {
        var flat = normal - up * Vector3.Dot(normal, up);
        if (flat.LengthSquared() > 0.09f) return Vector3.Normalize(flat);
        var going = velocity - up * Vector3.Dot(velocity, up);
        return going.LengthSquared() > 1e-6f ? -Vector3.Normalize(going) : Vector3.Zero;
    }

    /// <summary>The nearest hit along the ray that is not the vehicle itself, whatever layers the chassis is on.</summary>
    bool CastGround(RigidBody own, Vector3 from, Vector3 down, float reach, out RayHit hit)
    {
        int n = own.World!.RayCastAll(from, down, hits, reach, GroundMask);
        for (int i = 0; i < n; i++)
        {
            if (hits[i].Body == own) continue;
            hit = hits[i];
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// The walls that block wheels take out the chassis' speed into them at those wheels, as a solid contact
    /// would: nothing bounces, and moving away (reversing off a rock) is free.
    /// </summary>
    void StopAtWalls(in Frame f, bool wake)
    {
        var h = f.Body.Handle!;
        for (int i = 0; i < Wheels.Length; i++)
        {
            var w = Wheels[i];
            if (!w.Blocked || w.WallNormal == Vector3.Zero) continue;
            var at = f.Position + Vector3.Transform(w.Mount, f.Rotation) - f.Up * w.Length;
            float into = Vector3.Dot(f.Body.GetPointVelocity(at), w.WallNormal);
            if (into >= 0) continue;
            var arm = at - h.Position.ToV();
            var turn = Vector3.Cross(arm, w.WallNormal);
            var inverse = h.Data.InverseInertiaWorld;
            var spun = Jitter2.LinearMath.JVector.Transform(turn.ToJ(), inverse).ToV();
            float mass = 1f / (1f / f.Mass + Vector3.Dot(turn, spun));
            h.ApplyImpulse((w.WallNormal * (-into * mass)).ToJ(), at.ToJ(), wake);
        }
    }
}
