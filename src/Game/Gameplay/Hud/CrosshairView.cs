using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>
/// The crosshair. Its ring is the cone the next shot leaves in, drawn to the view's own scale: a ring wider than
/// what it is on tells, before the shot, that the shot may miss it. It never shrinks below <see cref="MinRing"/>
/// (to stay in sight). It shows in the shoulder view too (shots still fly from the view's centre) and is hidden
/// while zoomed in, through the binoculars, when dead, and with no gun in hand. A red dot in the middle
/// (<see cref="OnTarget"/>) says, zoomed or not, that a shot now would strike a living animal within the gun's range.
/// </summary>
public sealed class CrosshairView : Component
{
    /// <summary>The ring's radius as a share of the sprite's side, as the crosshair sprite is painted.</summary>
    public const float RingShare = 18f / 64f;

    public Sprite? Image;

    /// <summary>Shown while the middle of the view is on a living animal within the gun's range.</summary>
    public Node? OnTarget;

    /// <summary>The smallest ring radius, in design pixels.</summary>
    public float MinRing = 7f;

    KitLookup kit;
    UiRoot? root;

    /// <summary>The ring's radius now, in design pixels.</summary>
    public float RingRadius { get; private set; }

    protected override void OnCreate() => Image ??= GetComponent<Sprite>();

    protected override void AfterTick()
    {
        if (Image is null) return;
        var guns = kit.Guns;
        var player = kit.Player;
        // Zoomed in, the gun's own sights (or the scope) take the crosshair's place.
        bool show = guns is { Current: not null, ZoomBlend: < 0.6f, InBinoculars: false } && !(player?.IsDead ?? false);
        Image.Alpha = show ? 0.9f : 0f;
        bool onTarget = OnTarget is not null && guns is { Current: { } gun, InBinoculars: false } && player is { IsDead: false, Camera: { } eye } && OnAnimal(eye.Node, gun.Stats.Range, guns.ShotMask);
        if (OnTarget is not null && OnTarget.Active != onTarget) OnTarget.Active = onTarget;
        if (!show) return;
        RingRadius = MathF.Max(MinRing, ConeRadius(guns!.Spread, player?.Camera?.FieldOfView ?? 65f));
        Image.Width = Image.Height = RingRadius / RingShare;
    }

    /// <summary>Whether the ray along the view's middle first strikes a living animal (a hit handler's killable receiver) within <paramref name="range"/>.</summary>
    static bool OnAnimal(Node eye, float range, int mask)
    {
        if (!Platform.Physics.Physics.RayCast(eye.Position, eye.Forward, out var hit, range, mask)) return false;
        var receiver = hit.Node.GetComponent<HitHandler>()?.Receiver;
        return receiver is IKillable { IsDead: false };
    }

    /// <summary>The radius in design pixels of a cone <paramref name="spread"/> degrees wide seen with a vertical field of view <paramref name="fieldOfView"/>.</summary>
    float ConeRadius(float spread, float fieldOfView)
    {
        if (root is not { IsAlive: true }) root = Node.GetComponentInParent<UiRoot>();
        float halfHeight = (root?.VirtualSize.Y ?? 720f) / 2;
        return MathF.Tan(spread * Rotations.Deg2Rad) / MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad) * halfHeight;
    }
}
