using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

public sealed partial class FirstPersonPlayer
{
    float hitPoints = FullHitPoints;
    float sinceHurt = float.MaxValue;

    /// <summary>Hit points, 0..<see cref="FullHitPoints"/>.</summary>
    public float HitPoints => hitPoints;

    public bool IsDead => hitPoints <= 0;

    /// <summary>Game seconds since the last damage (very large before any).</summary>
    public float SinceHurt => sinceHurt;

    /// <summary>Where the last damage came from, in world space: the attacker's position when there was one, else the player's own.</summary>
    public Vector3 HurtFrom { get; private set; }

    /// <summary>True when the last damage had an attacker, so that the direction hint means something.</summary>
    public bool HurtHasDirection { get; private set; }

    public bool LastHurtWasMelee { get; private set; }

    /// <summary>
    /// Takes <paramref name="amount"/> hit points (never below 0; a dead player takes nothing more). The
    /// attacker, when given, is where the direction hint points; a melee blow shakes the view harder.
    /// </summary>
    public void ApplyDamage(float amount, Node? attacker = null, bool melee = false)
    {
        if (IsDead || !(amount > 0)) return;
        hitPoints = MathF.Max(0, hitPoints - amount);
        sinceHurt = 0;
        HurtHasDirection = attacker is { IsAlive: true };
        HurtFrom = HurtHasDirection ? attacker!.Position : Node.Position;
        LastHurtWasMelee = melee;
        float shake = melee ? 3.5f : 1.5f;
        Kick(shake * 0.5f, Engine.Random.Range(-shake, shake));
        Audio?.PlayOneShot(HurtSound, melee ? 1f : 0.7f);
    }

    /// <summary>Adds hit points up to full (a pick-up).</summary>
    public void Heal(float amount)
    {
        if (IsDead || !(amount > 0)) return;
        hitPoints = MathF.Min(FullHitPoints, hitPoints + amount);
    }

    void Revive()
    {
        hitPoints = FullHitPoints;
        sinceHurt = float.MaxValue;
    }

    void HealthStep(float dt)
    {
        if (sinceHurt < float.MaxValue) sinceHurt += dt;
        restarting = false;
        if (RegenerateHealth && !IsDead && hitPoints < FullHitPoints && sinceHurt >= RegenerationDelay)
            hitPoints = MathF.Min(FullHitPoints, hitPoints + RegenerationRate * dt);
    }
}
