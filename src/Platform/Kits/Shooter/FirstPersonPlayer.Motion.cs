using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Platform.Kits.Shooter;

public sealed partial class FirstPersonPlayer
{
    const float GroundAcceleration = 40f, AirAcceleration = 6f, GroundStick = 2f, RecoilSettle = 7f;

    // How far above and below the feet the ground is felt for before a step into water.
    const float WaterProbeUp = 1f, WaterProbeDown = 4f;

    /// <summary>
    /// Horizontal only; the vertical speed is kept apart in fall, so the acceleration limit does
    /// not slow a jump or a drop.
    /// </summary>
    Vector3 velocity;
    float fall;
    bool wasGrounded = true;
    /// <summary>
    /// Below 0 means not set yet: the first use takes its height at once instead of easing to it.
    /// </summary>
    float eyeHeight = -1;
    float dip;
    Vector2 recoil;
    Vector2 sway;
    float stepPhase;
    Quaternion appliedRotation = Quaternion.Identity;
    int appliedVersion = -1;

    /// <summary>Look units scaled by the zoom: a narrow view turns as much on screen for the same hand movement.</summary>
    void LookStep(Vector2 look)
    {
        if (look == Vector2.Zero) return;
        // With a base of 65 degrees and a zoom to 13 the factor is 0.2, so a look unit turns 0.8
        // degrees instead of 4.
        float zoom = Camera is not null && BaseFieldOfView > 0 ? Camera.FieldOfView / BaseFieldOfView : 1f;
        Yaw = Wrap(Yaw + look.X * DegreesPerLookUnit * zoom);
        Pitch = Math.Clamp(Pitch - look.Y * DegreesPerLookUnit * zoom, -MaxPitch, MaxPitch);
    }

    /// <summary>The field of view the camera has when not zoomed; the gun handler zooms from it.</summary>
    public float BaseFieldOfView { get; set; } = 65f;

    void CameraToggleStep()
    {
        if (!Input!.CameraToggleDown) return;
        Input.CameraToggleDown = false;
        ThirdPerson = !ThirdPerson;
        if (ViewModelCamera is not null) ViewModelCamera.Enabled = !ThirdPerson;
        if (Camera is not null)
            Camera.CullingMask = ThirdPerson ? Camera.CullingMask | ShooterLayers.PlayerMask : Camera.CullingMask & ~ShooterLayers.PlayerMask;
    }

    void MoveStep(float dt)
    {
        var input = Input;
        bool alive = !IsDead && input is not null;
        if (alive) Crouch(input!.CrouchHeld);
        var axes = alive ? input!.TotalMove + (Motor?.TakeMove() ?? Vector2.Zero) : Vector2.Zero;
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        bool grounded = IsGrounded;
        SprintStep(alive && input!.SprintHeld && !input.ZoomHeld && !IsCrouching && grounded && axes.Y > 0.3f, dt);
        var yaw = Core.Rotations.Euler(0, Yaw, 0);
        float pace = IsCrouching ? CrouchSpeedFactor : IsSprinting ? SprintSpeedFactor : 1f;
        var wish = Vector3.Transform(new Vector3(axes.X, 0, axes.Y), yaw) * WalkSpeed * pace;

        float accel = grounded ? GroundAcceleration : AirAcceleration;
        var flat = new Vector3(velocity.X, 0, velocity.Z);
        var change = wish - flat;
        float most = accel * dt;
        if (change.LengthSquared() > most * most) change = Vector3.Normalize(change) * most;
        velocity = flat + change;

        if (grounded)
        {
            fall = -GroundStick;
            if (alive && input!.JumpPressed && !IsCrouching)
            {
                fall = MathF.Sqrt(2f * Gravity * JumpHeight);
                Audio?.PlayOneShot(JumpSound, 0.6f);
            }
        }
        else fall -= Gravity * dt;
        if (input is not null) input.JumpPressed = false;

        HoldAtDeepWater(dt);
        if (controller is { IsRunning: true }) controller.Move(new Vector3(velocity.X, fall, velocity.Z) * dt);
        else Node.Position += new Vector3(velocity.X, 0, velocity.Z) * dt;
        Landed();
        if ((controller?.Flags & CollisionFlags.Above) != 0 && fall > 0) fall = 0;

        var moved = controller?.Velocity ?? velocity;
        float speed = new Vector2(moved.X, moved.Z).Length();
        MoveFraction = Math.Clamp(speed / MathF.Max(0.1f, WalkSpeed), 0f, 2f);
        if (IsGrounded) Steps(speed, dt);
    }

    /// <summary>
    /// A sprint runs the breath down over <see cref="SprintSeconds"/>; out of breath the player walks until
    /// <see cref="SprintAgainAt"/> of it is back. Not sprinting, it comes back over <see cref="SprintRecoverSeconds"/>.
    /// </summary>
    void SprintStep(bool wanted, float dt)
    {
        IsSprinting = wanted && !winded;
        if (IsSprinting)
        {
            Stamina = MathF.Max(0, Stamina - dt / MathF.Max(0.01f, SprintSeconds));
            if (Stamina <= 0) winded = true;
            return;
        }
        Stamina = MathF.Min(1, Stamina + dt / MathF.Max(0.01f, SprintRecoverSeconds));
        if (winded && Stamina >= SprintAgainAt) winded = false;
    }

    /// <summary>
    /// The walk is held at water deeper than <see cref="MaxWadeDepth"/> as a wall would hold it: what runs along the
    /// shore is kept, what heads out to sea is dropped. A step that goes no deeper is let through, so that a
    /// player who is out too far already can walk back.
    /// </summary>
    void HoldAtDeepWater(float dt)
    {
        if (Water is null || velocity.X == 0 && velocity.Z == 0) return;
        var feet = Node.Position;
        var step = new Vector3(velocity.X, 0, velocity.Z) * dt;
        if (!TooDeep(feet, step, out var downhill)) return;
        float outward = Vector3.Dot(step, downhill);
        step = outward > 0 ? step - downhill * outward : step;
        if (step.LengthSquared() < 1e-10f || TooDeep(feet, step, out _)) step = Vector3.Zero;
        velocity.X = step.X / dt;
        velocity.Z = step.Z / dt;
    }

    /// <summary>True when <paramref name="step"/> takes the feet into water too deep and deeper than where they are; <paramref name="downhill"/> is the way the ground falls there.</summary>
    bool TooDeep(Vector3 feet, Vector3 step, out Vector3 downhill)
    {
        downhill = Vector3.Zero;
        var to = feet + step;
        if (!Water!.SurfaceAt(to.X, to.Z, out float level)) return false;
        float there = level - GroundUnder(to, out var normal);
        if (there <= MaxWadeDepth) return false;
        var slope = new Vector3(normal.X, 0, normal.Z);
        downhill = slope.LengthSquared() > 1e-6f ? Vector3.Normalize(slope) : Vector3.Zero;
        float here = Water.SurfaceAt(feet.X, feet.Z, out float levelHere) ? levelHere - GroundUnder(feet, out _) : float.NegativeInfinity;
        return there > here + 1e-3f;
    }

    /// <summary>The height of what the feet would stand on at <paramref name="at"/>; as low as the probe reaches when it finds nothing, as off a cliff.</summary>
    static float GroundUnder(Vector3 at, out Vector3 normal)
    {
        var from = at + new Vector3(0, WaterProbeUp, 0);
        if (Physics.Physics.RayCast(from, -Vector3.UnitY, out var hit, WaterProbeUp + WaterProbeDown, ShooterLayers.ShotMask))
        {
            normal = hit.Normal;
            return hit.Point.Y;
        }
        normal = Vector3.UnitY;
        return at.Y - WaterProbeDown;
    }

    void Landed()
    {
        bool now = IsGrounded;
        // Here fall still holds the impact speed; the next MoveStep overwrites it with
        // -GroundStick.
        if (now && !wasGrounded && fall < -3f)
        {
            dip = MathF.Min(0.14f, -fall * 0.018f);
            Audio?.PlayOneShot(LandSound, Math.Clamp(-fall / 8f, 0.3f, 1f));
        }
        wasGrounded = now;
    }

    /// <summary>Bob phase follows the distance walked; every half turn is a footstep.</summary>
    void Steps(float speed, float dt)
    {
        if (speed < 0.3f) return;
        float before = stepPhase;
        stepPhase += speed * dt / StepLength * MathF.PI;
        BobPhase = stepPhase;
        if ((int)(before / MathF.PI) != (int)(stepPhase / MathF.PI)) Audio?.PlayOneShot(FootstepSound, IsCrouching ? 0.25f : 0.5f);
        // An even number of half turns, so the bob's sine and cosine carry on unbroken while the
        // phase stays small enough for float precision.
        if (stepPhase > 1000f * MathF.PI) stepPhase -= 1000f * MathF.PI;
    }

    /// <summary>Crouches or stands up; standing waits while there is no room over the head.</summary>
    void Crouch(bool held)
    {
        if (held == IsCrouching) return;
        float h = held ? CrouchHeight : StandHeight;
        // On refusal IsCrouching stays as it was, so the next frame tries again; the centre at
        // half height keeps the feet in place.
        if (controller is not null && !controller.TryResize(h, new Vector3(0, h * 0.5f, 0))) return;
        IsCrouching = held;
    }

    void EyeStep(float dt)
    {
        float target = IsDead ? 0.35f : IsCrouching ? CrouchEyeHeight : EyeHeight;
        eyeHeight = eyeHeight < 0 ? target : Approach(eyeHeight, target, 4f * dt);
        dip = Approach(dip, 0, 0.6f * dt);
        // Exponential settling takes off the same share of recoil per second at any frame rate.
        float k = 1f - MathF.Exp(-RecoilSettle * dt);
        recoil -= recoil * k;
        sway = Motor?.SwayOffset ?? Vector2.Zero;
    }

    /// <summary>Sets the node's yaw, the head's pitch (with recoil and sway) and the eye's bob or shoulder offset.</summary>
    void ApplyView()
    {
        appliedRotation = Core.Rotations.Euler(0, Yaw, 0);
        Node.Rotation = appliedRotation;
        appliedVersion = Node.TransformVersion;
        if (Head is null) return;
        if (eyeHeight < 0) eyeHeight = EyeHeight;
        Head.LocalPosition = new Vector3(0, eyeHeight - dip, 0);
        Head.LocalRotation = Core.Rotations.Euler(Math.Clamp(Pitch - recoil.Y + sway.Y, -89f, 89f), recoil.X + sway.X, 0);
        if (Eye is null) return;
        float bob = IsGrounded ? Math.Clamp(MoveFraction, 0, 1) * BobAmount : 0;
        var offset = new Vector3(MathF.Sin(BobPhase) * bob * 0.5f, -MathF.Abs(MathF.Cos(BobPhase)) * bob, 0);
        Eye.LocalPosition = ThirdPerson ? Shoulder() : offset;
    }

    /// <summary>The shoulder view, pulled in where a wall or the ground is closer than it.</summary>
    Vector3 Shoulder()
    {
        var from = Head!.Position;
        var to = Head.TransformPoint(ShoulderOffset);
        var d = to - from;
        float len = d.Length();
        // The ray reaches 0.3 further than the offset, so the eye stops 0.3 short of a wall: a hit
        // at 1.5 on a length of 2.87 scales the offset to about 0.42.
        if (len > 1e-3f && Physics.Physics.RayCast(from, d, out var hit, len + 0.3f, ShooterLayers.ShotMask))
            return ShoulderOffset * MathF.Max(0.1f, (hit.Distance - 0.3f) / len);
        return ShoulderOffset;
    }

    static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    static float Wrap(float degrees)
    {
        // The remainder keeps the sign, so -30 stays -30 here and becomes 330 below.
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
