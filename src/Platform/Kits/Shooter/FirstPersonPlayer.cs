using System.Numerics;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The first-person player, on a node with a <see cref="CharacterController"/> (whose node stands at the
/// feet). It walks, crouches and jumps by its <see cref="ShooterInput"/>, turns its node for the yaw and
/// <see cref="Head"/> for the pitch (within ±<see cref="MaxPitch"/>), bobs the view and steps audibly while
/// walking, and dips it on landing; a held sprint runs it faster for as long as its breath lasts
/// (<see cref="Stamina"/>), never while zoomed. It has <see cref="FullHitPoints"/> hit points, loses them by
/// <see cref="ApplyDamage"/> and at 0 is dead: it stops acting on its input until <see cref="Restarting"/> is set.
/// With <see cref="RegenerateHealth"/> it heals after a while without damage. The camera toggle switches between
/// the first-person view and one from behind the shoulder.
/// </summary>
public sealed partial class FirstPersonPlayer : Component, IScriptPlayer
{
    public const float FullHitPoints = 100f;

    public ShooterInput? Input;

    /// <summary>Pitched up and down; placed at eye height above the feet.</summary>
    public Node? Head;

    /// <summary>The main camera's node under <see cref="Head"/>: head bob, landing dip and the shoulder view move it.</summary>
    public Node? Eye;

    public Camera? Camera;

    /// <summary>Draws the view models (over everything, with its own field of view); off in the shoulder view.</summary>
    public Camera? ViewModelCamera;

    /// <summary>The player's own body: seen only in the shoulder view.</summary>
    public Node? Body;

    public SniperMotor? Motor;
    public AudioSource? Audio;
    public AudioClip? FootstepSound, JumpSound, LandSound, HurtSound;

    /// <summary>Degrees the view turns for one look unit of the input holder.</summary>
    public float DegreesPerLookUnit = 4f;

    public float WalkSpeed = 4.5f;
    public float CrouchSpeedFactor = 0.5f;

    /// <summary>How much faster than a walk a sprint goes (forward, standing, not zoomed).</summary>
    public float SprintSpeedFactor = 1.6f;

    /// <summary>Seconds a rested player can sprint.</summary>
    public float SprintSeconds = 6f;

    /// <summary>Seconds from out of breath to rested again.</summary>
    public float SprintRecoverSeconds = 8f;

    /// <summary>The share of the breath that must be back before a winded player sprints again.</summary>
    public float SprintAgainAt = 0.3f;
    public float JumpHeight = 1.2f;
    public float Gravity = 9.81f;
    public float StandHeight = 1.8f;
    public float CrouchHeight = 1.15f;
    public float EyeHeight = 1.62f;
    public float CrouchEyeHeight = 1.0f;
    public float MaxPitch = 85f;

    /// <summary>Distance walked per footstep.</summary>
    public float StepLength = 1.5f;

    public float BobAmount = 0.035f;

    /// <summary>Where the shoulder view sits behind the head.</summary>
    public Vector3 ShoulderOffset = new(0.55f, 0.3f, -2.8f);

    /// <summary>Where the water stands; with it, the player does not walk out deeper than <see cref="MaxWadeDepth"/>.</summary>
    public IWaterLevel? Water;

    /// <summary>The deepest water over the feet, in metres, that the player walks into: about chest high.</summary>
    public float MaxWadeDepth = 1.2f;

    public bool RegenerateHealth;
    public float RegenerationDelay = 5f;
    public float RegenerationRate = 10f;

    bool restarting;

    /// <summary>
    /// Set when a mission restarts after a failure: the player is back to full health at once (so that nothing
    /// reading the health in the same frame sees it dead), and the flag clears at the player's next frame step.
    /// </summary>
    public bool Restarting
    {
        get => restarting;
        set
        {
            restarting = value;
            if (value) Revive();
        }
    }

    CharacterController? controller;

    /// <summary>Body turn in degrees (0 faces +z).</summary>
    public float Yaw { get; private set; }

    /// <summary>Head pitch in degrees, positive looking down.</summary>
    public float Pitch { get; private set; }

    public bool IsGrounded => controller?.IsGrounded ?? false;

    public bool IsCrouching { get; private set; }

    /// <summary>Sprinting this frame.</summary>
    public bool IsSprinting { get; private set; }

    /// <summary>The breath left for sprinting, 0..1 (1 rested).</summary>
    public float Stamina { get; private set; } = 1f;

    bool winded;

    public bool ThirdPerson { get; private set; }

    /// <summary>Walking speed as a share of <see cref="WalkSpeed"/> (0 standing, 1 walking flat out).</summary>
    public float MoveFraction { get; private set; }

    /// <summary>Head bob phase in radians; a footstep falls on every half turn.</summary>
    public float BobPhase { get; private set; }

    public Vector3 Position => Node.Position;

    protected internal override void OnCreate()
    {
        controller = GetComponent<CharacterController>();
        Input ??= GetComponent<ShooterInput>();
        Motor ??= GetComponent<SniperMotor>();
        var e = Node.EulerAngles;
        Yaw = e.Y;
        ApplyView();
    }

    protected internal override void Tick()
    {
        float dt = Core.Time.DeltaTime;
        if (dt <= 0) return;
        FollowOutsideTurn();
        HealthStep(dt);
        if (!IsDead && Input is not null)
        {
            LookStep(Input.TotalLook + (Motor?.TakeAim() ?? Vector2.Zero));
            CameraToggleStep();
        }
        MoveStep(dt);
        EyeStep(dt);
        ApplyView();
    }

    /// <summary>A turn of the node made from outside (a level start putting the player on its start pose) becomes the body's yaw.</summary>
    void FollowOutsideTurn()
    {
        if (Node.TransformVersion == appliedVersion) return;
        var q = Node.Rotation;
        if (Rotations.Angle(q, appliedRotation) > 0.01f) Yaw = Node.EulerAngles.Y;
    }

    /// <summary>Turns the view at once so that the view's centre is on <paramref name="point"/>.</summary>
    public void AimAt(Vector3 point)
    {
        var eye = Camera?.Node.Position ?? Node.Position + new Vector3(0, EyeHeight, 0);
        var d = point - eye;
        if (d.LengthSquared() < 1e-8f) return;
        Yaw = MathF.Atan2(d.X, d.Z) * Rotations.Rad2Deg;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        Pitch = Math.Clamp(-MathF.Atan2(d.Y, flat) * Rotations.Rad2Deg, -MaxPitch, MaxPitch);
        recoil = Vector2.Zero;
        ApplyView();
    }

    /// <summary>Puts the player at <paramref name="feet"/> at rest, looking at <paramref name="lookAt"/>.</summary>
    public void Teleport(Vector3 feet, Vector3 lookAt)
    {
        Node.Position = feet + new Vector3(0, 0.02f, 0);
        velocity = Vector3.Zero;
        fall = 0;
        ApplyView();
        AimAt(lookAt);
    }

    /// <summary>Kicks the view by <paramref name="up"/> degrees up and <paramref name="side"/> to the right; it settles back over a moment.</summary>
    public void Kick(float up, float side) => recoil += new Vector2(side, up);

    protected internal override void OnDeactivate() => Input?.Release();
}
