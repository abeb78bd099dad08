using System.Numerics;

namespace IslandHunter.Platform.Physics.Vehicles;

public sealed partial class RayCastVehicle
{
    readonly List<RayHit> hits = new(4);

    /// <summary>Casts the wheel's ray and works out its spring and damper load; true when it stands on something.</summary>
    bool Suspend(VehicleWheel w, in Frame f, float dt)
    {
        var mount = f.Position + Vector3.Transform(w.Mount, f.Rotation);
        float reach = w.Travel + w.Radius;
        w.WasGrounded = w.Grounded;
        if (!CastGround(f.Body, mount, -f.Up, reach, out var hit))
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
        w.Grounded = true;
        w.Ground = hit.Collider;
        w.GroundBody = hit.Body is { IsKinematic: false } gb && gb != f.Body ? gb : null;
        w.ContactPoint = hit.Point;
        w.ContactNormal = hit.Normal;
        w.Length = Math.Clamp(hit.Distance - w.Radius, 0, w.Travel);
        float x = w.Travel - w.Length;
        var pv = f.Body.GetPointVelocity(hit.Point);
        if (hit.Body is { } ground && ground != f.Body) pv -= ground.GetPointVelocity(hit.Point);
        w.PointVelocity = pv;
        // The measured change catches a bump under a level chassis; on landing there is none yet, so the chassis' own fall stands in.
        float rate = w.WasGrounded ? (x - w.LastCompression) / dt : -Vector3.Dot(pv, f.Up);
        w.LastCompression = x;
        float load = w.Spring * x + w.Damper * rate;
        // Bottomed out: the tyre itself is squeezed, much harder than the spring.
        if (hit.Distance < w.Radius) load += 4f * w.Spring * (w.Radius - hit.Distance);
        w.Load = MathF.Max(0, load);
        return true;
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
}
