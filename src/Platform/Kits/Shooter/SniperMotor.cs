using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The scoped aim's breathing. While the gun handler looks through a scope the view sways with the breath;
/// holding the breath (<see cref="BreathTarget"/> 0, or the input's hold-breath flag) steadies it for up to
/// <see cref="HoldTime"/> seconds, after which the player gasps: the sway comes back stronger for
/// <see cref="RecoverTime"/> seconds and the breath cannot be held again until then. A sniper control may also
/// add a sideways move and an aim movement of its own each frame (<see cref="HorizontalMove"/>,
/// <see cref="AimDirection"/>); the player takes them once and they fall back to zero.
/// </summary>
public sealed class SniperMotor : Component
{
    public ShooterInput? Input;
    public GunHandler? Guns;

    /// <summary>Sway half-amplitude in degrees with the breath let go.</summary>
    public float SwayDegrees = 0.9f;

    public float HoldTime = 4f;
    public float RecoverTime = 2.5f;

    /// <summary>1 breathes, 0 holds the breath (a sniper control's hold-breath button).</summary>
    public float BreathTarget = 1f;

    /// <summary>A sideways (x) and forward (y) walk of this frame from a sniper control, in stick units.</summary>
    public Vector2 HorizontalMove;

    /// <summary>A look movement of this frame from a sniper control, in look units.</summary>
    public Vector2 AimDirection;

    float held, recover, clock;

    /// <summary>How strongly the breath sways the aim now: 0 held, 1 breathing, more while gasping.</summary>
    public float Breath { get; private set; } = 1f;

    /// <summary>Share of the hold time left, 1 when rested.</summary>
    public float BreathLeft => 1f - held / MathF.Max(0.01f, HoldTime);

    public bool Gasping => recover > 0;

    /// <summary>True while the breath is being held.</summary>
    public bool Holding { get; private set; }

    /// <summary>The sway's turn of the view now, degrees: x to the right, y down.</summary>
    public Vector2 SwayOffset { get; private set; }

    protected internal override void OnCreate()
    {
        Input ??= GetComponent<ShooterInput>();
        Guns ??= GetComponent<GunHandler>();
    }

    protected internal override void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        bool scoped = Guns?.IsScoped ?? false;
        bool wants = BreathTarget <= 0 || (Input?.HoldBreath ?? false);
        Holding = scoped && wants && !Gasping;
        if (Holding)
        {
            held += dt;
            if (held >= HoldTime) { recover = RecoverTime; Holding = false; }
        }
        else held = MathF.Max(0, held - dt * HoldTime / MathF.Max(0.01f, RecoverTime));
        if (recover > 0) recover = MathF.Max(0, recover - dt);
        float target = Holding ? 0f : Gasping ? 1.8f : 1f;
        Breath += (target - Breath) * (1f - MathF.Exp(-3f * dt));
        clock += dt;
        float a = scoped ? SwayDegrees * Breath : 0f;
        SwayOffset = new Vector2(
            (MathF.Sin(clock * 0.9f) * 0.8f + MathF.Sin(clock * 2.3f) * 0.2f) * a,
            (MathF.Sin(clock * 1.3f + 0.5f) * 0.7f + MathF.Sin(clock * 0.45f) * 0.3f) * a);
    }

    /// <summary>The sniper control's move of this frame, once.</summary>
    public Vector2 TakeMove()
    {
        var m = HorizontalMove;
        HorizontalMove = Vector2.Zero;
        return m;
    }

    /// <summary>The sniper control's aim of this frame, once.</summary>
    public Vector2 TakeAim()
    {
        var a = AimDirection;
        AimDirection = Vector2.Zero;
        return a;
    }
}
