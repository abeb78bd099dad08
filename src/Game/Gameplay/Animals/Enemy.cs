using System.Numerics;
using IslandHunter.Game.Menus;
using IslandHunter.Platform.Animation;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using Random = IslandHunter.Platform.Core.Random;

namespace IslandHunter.Game.Gameplay.Animals;

/// <summary>
/// An animal's wander and death. Every so many frames it picks a target around its home and one of four states:
/// walk towards the target (0), run on the way it was going (1), or stand (2, 3); it falls while the ground test
/// fails. On death it plays its death clip, leaves the controller's collisions, becomes a falling physics body,
/// switches its hit colliders off, reports the kill to the HUD and gets a small push up 0.2 s later. An animal
/// with <see cref="AnimalSenses"/> asks them first each frame: while they react to the hunter, they move it
/// instead of the wander, and when they calm down it wanders again about the place where it ended up.
/// </summary>
public class Enemy : Component
{
    public const float FallAcceleration = -90f;
    public const float FadeSeconds = 0.3f;
    public const float TargetReach = 1.0f;
    public const float PushForce = 500f;

    public ClipPlayer? animations;
    public bool canMove;
    public bool canDive;
    public bool canIdle = true;
    public float GravityMult = 1f;
    public float Slip = 10f;
    public float run = 1f;
    float fallvelocity;
    Vector3 moveDirection;
    public Node? Myself;
    public float Speed = 3f;
    public AudioClip[] footstepSound = Array.Empty<AudioClip>();
    Vector3 targetPosition;
    public int timethink;
    public string WalkPose = "Walk";
    public string RunPose = "Run";
    public string IdlePose = "Idle";
    public string DeathPose = "Death";
    int state;
    CharacterController? characterController;
    Vector3 startPos;
    public Vector3 maxMove;
    bool isDead;
    public bool allowMove = true;
    public bool DisableAfterDeath = true;
    public float DistanceToGround = 0.1f;
    bool isGrounded;
    public Collider[] colds = Array.Empty<Collider>();
    RigidBody? r;

    /// <summary>
    /// The collider the carcass rests on, switched on at death before the physics body is added (a living animal
    /// has only its controller and its hit colliders, which the body would not use); may be left empty.
    /// </summary>
    public Collider? carcass;

    /// <summary>Mass of the carcass's physics body in kilograms; it sets how high the push after death throws it.</summary>
    public float bodyMass = 1f;

    Collider? ownCollider;
    AnimalSenses? senses;
    readonly List<RayHit> groundHits = new(4);

    public bool IsDead => isDead;
    public int State => state;
    public Vector3 TargetPosition => targetPosition;
    public Vector3 StartPosition => startPos;
    public Vector3 MoveDirection => moveDirection;
    public float FallVelocity => fallvelocity;
    public bool IsGrounded => isGrounded;
    public RigidBody? Body => r;

    /// <summary>Its senses and reaction to the hunter, when it has them.</summary>
    public AnimalSenses? Senses => senses;

    protected override void OnCreate() => AnimalRoster.Of(Engine).Add(this);

    protected override void OnRemove() => AnimalRoster.Of(Engine).Remove(this);

    protected override void OnStart()
    {
        Myself ??= Node;
        characterController = GetComponent<CharacterController>();
        ownCollider = characterController ?? GetComponent<Collider>();
        senses = GetComponent<AnimalSenses>();
        animations?.PlayQueued(IdlePose);
        targetPosition = startPos = Node.Position;
    }

    protected override void Tick()
    {
        if (isDead) return;
        float dt = Time.DeltaTime;
        if (senses is not null && senses.Think(dt))
        {
            Steer(senses.Steering, dt);
            return;
        }
        var pos = Node.Position;
        if (timethink < 1 || Vector3.Distance(pos, targetPosition) < TargetReach) Decide();
        else timethink -= 1;
        isGrounded = GroundChecking();
        targetPosition.Y = pos.Y;
        if (!Behave(pos, dt)) Idle();
        Move(dt);
        if (!isGrounded) fallvelocity += GravityMult * FallAcceleration * dt;
    }

    /// <summary>The random draws, in their order: the x offset (three draws), the z offset (three more), the think time, the state.</summary>
    void Decide()
    {
        float mx = maxMove.X, my = maxMove.Y;
        float x = Random.Range(Random.Range(-mx, -my), Random.Range(mx, my));
        float z = Random.Range(Random.Range(-mx, -my), Random.Range(mx, my));
        targetPosition = new Vector3(startPos.X + x, 0, startPos.Z + z);
        timethink = Random.Range(200, 300);
        state = Random.Range(0, 4);
    }

    /// <summary>States 0 and 1 when they may; false sends the animal to stand idle.</summary>
    bool Behave(Vector3 pos, float dt)
    {
        if (state == 0)
        {
            var toTarget = targetPosition - pos;
            if (toTarget.LengthSquared() >= 1e-10f)
                Node.Rotation = Quaternion.Lerp(Node.Rotation, Rotations.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY), Math.Clamp(3f * dt, 0f, 1f));
            if (!canMove || !allowMove) return false;
            animations?.CrossFade(WalkPose, FadeSeconds);
            float length = toTarget.Length();
            var heading = length > 1e-5f ? toTarget / length : Vector3.Zero;
            moveDirection = Vector3.Lerp(moveDirection, heading, Math.Clamp(dt * Slip, 0f, 1f));
            return true;
        }
        if (state == 1 && canDive)
        {
            // It runs on the way it was last going until the next decision.
            animations?.CrossFade(RunPose, FadeSeconds);
            return true;
        }
        return false;
    }

    void Idle()
    {
        if (canIdle)
        {
            animations?.CrossFade(IdlePose, FadeSeconds);
            moveDirection = Vector3.Zero;
        }
        else state = Random.Range(0, 4);
    }

    /// <summary>A reaction's frame: the turn, the clip and the run along the ground, falling as the wander falls.</summary>
    void Steer(in AnimalSteering s, float dt)
    {
        isGrounded = GroundChecking();
        if (s.Face.LengthSquared() > 1e-8f)
        {
            var look = Rotations.LookRotation(Vector3.Normalize(s.Face), Vector3.UnitY);
            float angle = Rotations.Angle(Node.Rotation, look);
            if (angle > 1e-3f) Node.Rotation = Rotations.Slerp(Node.Rotation, look, s.TurnRate * dt / angle);
        }
        animations?.CrossFade(s.Clip, FadeSeconds);
        // The move scales the whole direction, the fall included, by the walking speed.
        moveDirection = Speed > 0 ? s.Heading * (s.Speed / Speed) : Vector3.Zero;
        Move(dt);
        if (!isGrounded) fallvelocity += GravityMult * FallAcceleration * dt;
    }

    /// <summary>Makes the place it stands on its home and takes a new wander decision at its next frame step.</summary>
    public void WanderFromHere()
    {
        startPos = targetPosition = Node.Position;
        moveDirection = Vector3.Zero;
        timethink = 0;
    }

    void Move(float dt)
    {
        moveDirection.Y = fallvelocity;
        var step = moveDirection * Speed * dt;
        if (characterController is { } cc) cc.Move(step);
        else Node.Position += step;
    }

    /// <summary>The controller's own ground contact, else a short ray down from the collider's centre that meets anything but the animal itself.</summary>
    public bool GroundChecking()
    {
        if (ownCollider is not { IsAlive: true }) return false;
        if (characterController is { IsGrounded: true }) return true;
        var from = ownCollider.Bounds.Center;
        int n = Physics.RayCastAll(from, -Vector3.UnitY, groundHits, DistanceToGround + 0.1f);
        for (int i = 0; i < n; i++)
        {
            var hit = groundHits[i].Collider.Node;
            if (hit != Node && !hit.IsDescendantOf(Node)) return true;
        }
        return false;
    }

    /// <summary>The animal's own death: once only.</summary>
    public void Dead()
    {
        if (isDead) return;
        isDead = true;
        animations?.Play(DeathPose);
        if (characterController is not null) characterController.DetectCollisions = false;
        if (carcass is not null) { carcass.QueryOnly = false; carcass.Enabled = true; }
        r = Node.AddComponent(new RigidBody { Mass = bodyMass });
        if (DisableAfterDeath)
            for (int i = 0; i < colds.Length; i++)
                if (colds[i] is { } c) c.Enabled = false;
        ReportKill();
        GetComponent<AnimalVoice>()?.Die();
        CallLater(nameof(AddForce), 0.2f);
        AnimalRoster.Of(Engine).Died(this);
    }

    static void ReportKill()
    {
        if (!AllMenus.HasInstance || AllMenus.Instance.gameplayui is not { IsAlive: true } hud) return;
        hud.GetComponent<GameplayData>()?.AnimalDead();
    }

    /// <summary>The push up after death (a delayed call by name).</summary>
    public void AddForce()
    {
        if (DisableAfterDeath) r?.AddForce(Vector3.UnitY * PushForce, ForceMode.Force);
    }
}
