using System.Numerics;

namespace IslandHunter.Platform.Physics.Vehicles;

public sealed partial class RayCastVehicle
{
    /// <summary>How much of a slide the hold and the locked tyres take out in one step; below 1 so that four wheels together do not overshoot.</summary>
    const float Settle = 0.5f;

    /// <summary>How much of its drift from where it stopped a held tyre takes back each step.</summary>
    const float AnchorPull = 0.1f;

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
        var (fwd, side) = Axes(w, in f);
        float vLong = Vector3.Dot(w.PointVelocity, fwd), vLat = Vector3.Dot(w.PointVelocity, side);
        float share = f.Mass / Math.Max(1, grounded);
        float mu = Grip * MathF.Min(w.Load, MaxLoadFactor * share * f.Gravity.Length());
        float denom = MathF.Max(MathF.Abs(vLong), LowSpeed);

        var along = Along(w, vLong, denom, mu, drive, brake, share, dt);
        float alpha = MathF.Atan2(vLat, denom);
        float fy = Across(alpha, vLat, mu, share, dt);
        float fx = along.Force;
        if (HandBrake && w.HandBrakes && HandBrakeSlide < 1f) HoldLine(ref fx, ref fy, mu, 1f - HandBrakeSlide);
        else Share(ref fx, ref fy, mu);
        var tangential = fwd * fx + side * fy;
        float next = along.Spin;
        float hold = DriveForce == 0 ? Math.Clamp(1f - Tangential(w.PointVelocity, n).Length() / HoldSpeed, 0f, 1f) : 0f;
        if (hold > 0)
        {
            tangential = Vector3.Lerp(tangential, Held(w, n, f.Gravity + f.Up * (w.Load / share), share, mu * SlideGrip, dt, hold > 0.75f), hold);
            next += ((w.Anchored ? 0 : vLong / w.Radius) - next) * hold;
        }
        else w.Anchored = false;
        tangential -= fwd * (RollingResistance * w.Load * Math.Clamp(vLong / 0.5f, -1f, 1f));

        w.AngularVelocity = next;
        Report(w, along.Slip, alpha, vLong, vLat, hold);
        Turn(w, dt);
        var push = (f.Up * w.Load + tangential) * dt;
        f.Body.Handle!.ApplyImpulse(push.ToJ(), w.ContactPoint.ToJ(), wake);
        w.GroundBody?.Handle?.ApplyImpulse((-push).ToJ(), w.ContactPoint.ToJ(), wake);
    }

    /// <summary>Where the wheel points along the ground (turned by its steering), and its right across it.</summary>
    static (Vector3 Forward, Vector3 Side) Axes(VehicleWheel w, in Frame f)
    {
        var n = w.ContactNormal;
        float steer = w.SteerAngle * (MathF.PI / 180f);
        var heading = Vector3.Transform(new Vector3(MathF.Sin(steer), 0, MathF.Cos(steer)), f.Rotation);
        var fwd = heading - n * Vector3.Dot(heading, n);
        fwd = fwd.LengthSquared() > 1e-8f ? Vector3.Normalize(fwd) : f.Forward;
        var side = Vector3.Normalize(Vector3.Cross(n, fwd));
        w.Forward = fwd;
        w.Side = side;
        return (fwd, side);
    }

    /// <summary>
    /// Along the wheel: the spin meets the ground through the slip ratio, solved implicitly (the tyre's pull
    /// on the wheel taken at the end of the step) so that a light wheel on a stiff tyre stays calm. A locked
    /// wheel never pulls more than stops its slide in one step. Slip is given in peak slips.
    /// </summary>
    (float Force, float Spin, float Slip) Along(VehicleWheel w, float vLong, float denom, float mu, float drive, float brake, float share, float dt)
    {
        float omega = w.AngularVelocity, r = w.Radius;
        float u = (omega * r - vLong) / denom / SlipPeak;
        float fx0 = mu * TyreCurve.Grip(u, SlideGrip);
        float k = mu * TyreCurve.Slope(u) / SlipPeak * r / denom;
        float eff = w.Inertia + dt * r * k;
        float spun = omega + dt * (drive - r * fx0) / eff;
        float next = Braked(spun, dt * brake / eff);
        float fx = Math.Clamp(fx0 + k * (next - omega), -mu, mu);
        if (next == 0 && brake > 0)
        {
            float stop = Settle * share * MathF.Abs(vLong) / dt;
            fx = Math.Clamp(fx, -stop, stop);
        }
        return (fx, next, u);
    }

    /// <summary>Across the wheel: by the slip angle, never more than stops the sideways slide in one step.</summary>
    float Across(float alpha, float vLat, float mu, float share, float dt)
    {
        float fy = -mu * TyreCurve.Grip(alpha / SlipAnglePeak, SlideGrip);
        float stop = Settle * share * MathF.Abs(vLat) / dt;
        return Math.Clamp(fy, -stop, stop);
    }

    /// <summary>Both directions share one friction budget (an ellipse that is a circle here).</summary>
    static void Share(ref float fx, ref float fy, float mu)
    {
        float used = mu > 0 ? (fx * fx + fy * fy) / (mu * mu) : 0;
        if (used <= 1f) return;
        float s = 1f / MathF.Sqrt(used);
        fx *= s;
        fy *= s;
    }

    /// <summary>
    /// A hand-braked tyre that is to keep its line: its grip goes across first and the braking takes what is
    /// left, by <paramref name="keep"/> (1 all of it, 0 the shared ellipse), so a locked rear axle drags the car
    /// straight instead of swinging round.
    /// </summary>
    static void HoldLine(ref float fx, ref float fy, float mu, float keep)
    {
        float sx = fx, sy = fy;
        Share(ref sx, ref sy, mu);
        float ly = Math.Clamp(fy, -mu, mu);
        float room = MathF.Sqrt(MathF.Max(0, mu * mu - ly * ly));
        float lx = Math.Clamp(fx, -room, room);
        fx = sx + (lx - sx) * keep;
        fy = sy + (ly - sy) * keep;
    }

    /// <summary>The slips the wheel shows, and how hard it skids: past its peak slip, at a speed that can be heard.</summary>
    void Report(VehicleWheel w, float u, float alpha, float vLong, float vLat, float hold)
    {
        float rim = w.AngularVelocity * w.Radius - vLong;
        w.SlipRatio = u * SlipPeak;
        w.SlipAngle = alpha;
        w.SlideSpeed = MathF.Sqrt(rim * rim + vLat * vLat);
        float past = MathF.Max(MathF.Abs(u), MathF.Abs(alpha / SlipAnglePeak)) - 1f;
        w.Skid = (1f - hold) * Math.Clamp(past * 0.5f, 0f, 1f) * Math.Clamp(w.SlideSpeed * 0.5f, 0f, 1f);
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
