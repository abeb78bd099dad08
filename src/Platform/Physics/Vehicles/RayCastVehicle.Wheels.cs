using System.Numerics;

namespace IslandHunter.Platform.Physics.Vehicles;

public sealed partial class RayCastVehicle
{
    /// <summary>How much of a slide the hold and the locked tyres take out in one step; below 1 so that four wheels together do not overshoot.</summary>
    const float Settle = 0.5f;

    /// <summary>How much of its drift from where it stopped a held tyre takes back each step.</summary>
    const float AnchorPull = 0.1f;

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

    /// <summary>Spins the wheel by its drive and brake, and pushes the chassis by the suspension load and the tyre's grip.</summary>
    void Roll(VehicleWheel w, in Frame f, float dt, int driven, int grounded, bool wake)
    {
        w.SteerAngle = w.Steers ? SteerAngle : 0;
        float drive = w.Driven && driven > 0 ? DriveForce * w.Radius / driven : 0;
        float brake = Brake * w.BrakeTorque + (HandBrake && w.HandBrakes ? HandBrakeTorque : 0);
        if (!w.Grounded)
        {
            float free = w.AngularVelocity + dt * drive / w.Inertia;
            w.AngularVelocity = Braked(free, dt * brake / w.Inertia) * (1f / (1f + 0.3f * dt));
            w.Skid = w.SlideSpeed = w.SlipRatio = w.SlipAngle = 0;
            Turn(w, dt);
            return;
        }
        var n = w.ContactNormal;
        float steer = w.SteerAngle * (MathF.PI / 180f);
        var heading = Vector3.Transform(new Vector3(MathF.Sin(steer), 0, MathF.Cos(steer)), f.Rotation);
        var fwd = heading - n * Vector3.Dot(heading, n);
        fwd = fwd.LengthSquared() > 1e-8f ? Vector3.Normalize(fwd) : f.Forward;
        var side = Vector3.Normalize(Vector3.Cross(n, fwd));
        w.Forward = fwd;
        w.Side = side;

        float vLong = Vector3.Dot(w.PointVelocity, fwd), vLat = Vector3.Dot(w.PointVelocity, side);
        float share = f.Mass / Math.Max(1, grounded);
        float weight = share * f.Gravity.Length();
        float mu = Grip * MathF.Min(w.Load, MaxLoadFactor * weight);
        float denom = MathF.Max(MathF.Abs(vLong), LowSpeed);

        // Along the wheel: the spin meets the ground through the slip, solved implicitly so that a light wheel stays calm.
        float omega = w.AngularVelocity, r = w.Radius;
        float u = (omega * r - vLong) / denom / SlipPeak;
        float fx0 = mu * TyreCurve.Grip(u, SlideGrip);
        float k = mu * TyreCurve.Slope(u) / SlipPeak * r / denom;
        float eff = w.Inertia + dt * r * k;
        float spun = omega + dt * (drive - r * fx0) / eff;
        float next = Braked(spun, dt * brake / eff);
        bool locked = next == 0 && brake > 0;
        float fx = Math.Clamp(fx0 + k * (next - omega), -mu, mu);
        if (locked) fx = Math.Clamp(fx, -Settle * share * MathF.Abs(vLong) / dt, Settle * share * MathF.Abs(vLong) / dt);

        // Across the wheel: by the slip angle, never more than stops the sideways slide in one step.
        float alpha = MathF.Atan2(vLat, denom);
        float fy = -mu * TyreCurve.Grip(alpha / SlipAnglePeak, SlideGrip);
        float stopSide = Settle * share * MathF.Abs(vLat) / dt;
        fy = Math.Clamp(fy, -stopSide, stopSide);

        // Both directions share one friction budget.
        float used = mu > 0 ? (fx * fx + fy * fy) / (mu * mu) : 0;
        if (used > 1f)
        {
            float s = 1f / MathF.Sqrt(used);
            fx *= s;
            fy *= s;
        }
        var tangential = fwd * fx + side * fy;
        float hold = DriveForce == 0 ? Math.Clamp(1f - Tangential(w.PointVelocity, n).Length() / HoldSpeed, 0f, 1f) : 0f;
        if (hold > 0)
        {
            tangential = Vector3.Lerp(tangential, Held(w, n, f.Gravity + f.Up * (w.Load / share), share, mu * SlideGrip, dt, hold > 0.75f), hold);
            next += ((w.Anchored ? 0 : vLong / r) - next) * hold;
        }
        else w.Anchored = false;
        tangential -= fwd * (RollingResistance * w.Load * Math.Clamp(vLong / 0.5f, -1f, 1f));

        w.AngularVelocity = next;
        w.SlipRatio = u * SlipPeak;
        w.SlipAngle = alpha;
        w.SlideSpeed = MathF.Sqrt((next * r - vLong) * (next * r - vLong) + vLat * vLat);
        w.Skid = (1f - hold) * Math.Clamp((MathF.Max(MathF.Abs(u), MathF.Abs(alpha / SlipAnglePeak)) - 1f) * 0.5f, 0f, 1f) * Math.Clamp(w.SlideSpeed * 0.5f, 0f, 1f);
        Turn(w, dt);

        var push = (f.Up * w.Load + tangential) * dt;
        f.Body.Handle!.ApplyImpulse(push.ToJ(), w.ContactPoint.ToJ(), wake);
        w.GroundBody?.Handle?.ApplyImpulse((-push).ToJ(), w.ContactPoint.ToJ(), wake);
    }

    /// <summary>
    /// The tyre force that keeps the contact where it is: it takes out the slide, and the pull along the ground
    /// of everything else on this corner (<paramref name="pull"/>, per kilogram: gravity, and the spring where the
    /// chassis leans against the slope).
    /// </summary>
    static Vector3 Held(VehicleWheel w, Vector3 n, Vector3 pull, float share, float limit, float dt, bool still)
    {
        var force = -share * (Tangential(w.PointVelocity, n) * (Settle / dt) + Tangential(pull, n));
        // Once all but still, the tyre also pulls back to where it stopped: what the velocities miss (the
        // simulation's own rounding of gravity within a step) cannot make it creep.
        if (still && !w.Anchored)
        {
            w.Anchor = w.ContactPoint;
            w.Anchored = true;
        }
        else if (!still) w.Anchored = false;
        if (w.Anchored) force -= share * Tangential(w.ContactPoint - w.Anchor, n) * (AnchorPull / (dt * dt));
        float len = force.Length();
        return len > limit && len > 0 ? force * (limit / len) : force;
    }

    static Vector3 Tangential(Vector3 v, Vector3 n) => v - n * Vector3.Dot(v, n);

    /// <summary>A brake takes <paramref name="stop"/> off the spin, and holds a wheel it can stop.</summary>
    static float Braked(float spin, float stop) => MathF.Abs(spin) <= stop ? 0 : spin - MathF.CopySign(stop, spin);

    static void Turn(VehicleWheel w, float dt)
    {
        float a = w.SpinAngle + w.AngularVelocity * dt;
        w.SpinAngle = a - MathF.Tau * MathF.Floor(a / MathF.Tau);
    }
}
