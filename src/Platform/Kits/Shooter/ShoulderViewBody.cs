using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// The player's own body as the view from behind the shoulder shows it: the <see cref="Torso"/> and
/// <see cref="Legs"/> stand on the hips <see cref="HipHeight"/> above the feet, the <see cref="Arms"/> turn up and
/// down with the view, and the hands hold the model of the gun in hand (one of <see cref="HeldGuns"/>; none
/// through the binoculars). Crouching shortens the legs to <see cref="CrouchLegs"/> of their length and leans the
/// torso forward by <see cref="CrouchLean"/> degrees, eased over a moment as the view's height is. It poses only
/// while the shoulder view is on, the only view that shows the body.
/// </summary>
public sealed class ShoulderViewBody : Component
{
    public FirstPersonPlayer? Player;
    public GunHandler? Guns;
    public Node? Legs, Torso, Arms;

    /// <summary>The gun models the hands can hold, by gun number.</summary>
    public readonly List<(int Number, Node Model)> HeldGuns = new();

    public float HipHeight = 0.84f;
    public float CrouchLegs = 0.6f;
    public float CrouchLean = 25f;

    /// <summary>How far into the crouch the body is, 0 standing, 1 crouched.</summary>
    public float Crouch { get; private set; }

    protected internal override void AfterTick()
    {
        if (Player is null || !Player.ThirdPerson) return;
        float target = Player.IsCrouching ? 1f : 0f;
        Crouch += (target - Crouch) * (1f - MathF.Exp(-12f * Time.UnscaledDeltaTime));
        if (MathF.Abs(Crouch - target) < 0.002f) Crouch = target;
        float legs = 1f + (CrouchLegs - 1f) * Crouch, lean = CrouchLean * Crouch;
        var hips = new Vector3(0, HipHeight * legs, 0);
        if (Legs is not null)
        {
            Legs.LocalPosition = hips;
            Legs.LocalScale = new Vector3(1, legs, 1);
        }
        if (Torso is not null)
        {
            Torso.LocalPosition = hips;
            Torso.LocalRotation = Rotations.Euler(lean, 0, 0);
        }
        if (Arms is not null) Arms.LocalRotation = Rotations.Euler(Math.Clamp(Player.Pitch, -70f, 70f) - lean, 0, 0);
        int inHand = Guns is { Current: { } gun, InBinoculars: false } ? gun.Number : 0;
        for (int i = 0; i < HeldGuns.Count; i++)
        {
            var (number, model) = HeldGuns[i];
            bool held = number == inHand;
            if (model.Active != held) model.Active = held;
        }
    }
}
