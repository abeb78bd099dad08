using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// Being hurt: a red flash at the screen's edges that fades over a second (stronger for a melee blow), and an
/// arrow round the crosshair pointing to where the blow came from, turning with the view while it shows.
/// </summary>
public sealed class DamageView : Component
{
    public Sprite? Flash;
    public Sprite? Arrow;
    public float FlashTime = 1f;
    public float ArrowTime = 1.6f;

    /// <summary>Distance of the arrow from the screen's centre, in design pixels.</summary>
    public float ArrowRadius = 150f;

    KitLookup kit;

    /// <summary>The arrow's angle, degrees clockwise from straight up (0 = ahead, 90 = to the right).</summary>
    public float ArrowAngle { get; private set; }

    protected override void AfterTick()
    {
        var p = kit.Player;
        float since = p?.SinceHurt ?? float.MaxValue;
        if (Flash is not null)
        {
            float peak = p is { LastHurtWasMelee: true } ? 0.95f : 0.7f;
            float low = p is null ? 0 : Math.Clamp(1 - p.HitPoints / 30f, 0, 1) * 0.35f;
            Flash.Alpha = MathF.Max(since < FlashTime ? peak * (1 - since / FlashTime) : 0, p is { IsDead: false } ? low : 0);
        }
        if (Arrow is null) return;
        bool show = p is { HurtHasDirection: true } && since < ArrowTime;
        Arrow.Alpha = show ? MathF.Min(1, 2 * (1 - since / ArrowTime)) : 0;
        if (!show) return;
        var to = p!.HurtFrom - p.Node.Position;
        float world = MathF.Atan2(to.X, to.Z) * Rotations.Rad2Deg;
        ArrowAngle = Wrap(world - p.Yaw);
        float a = ArrowAngle * Rotations.Deg2Rad;
        Arrow.Node.LocalPosition = new Vector3(MathF.Sin(a) * ArrowRadius, MathF.Cos(a) * ArrowRadius, 0);
        Arrow.Node.LocalEulerAngles = new Vector3(0, 0, -ArrowAngle);
    }

    static float Wrap(float d)
    {
        d %= 360f;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }
}
