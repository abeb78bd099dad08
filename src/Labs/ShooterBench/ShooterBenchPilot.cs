using IslandHunter.Platform.Core;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Labs.ShooterBench;

/// <summary>
/// Flies the player along the render benchmark's orbit, its eye where the orbit camera would be and looking where
/// it looks, firing all the while with a magazine that never empties and taking the next gun every
/// <see cref="SwitchEvery"/> seconds, so that every view model, flash, tracer and puff is drawn in turn.
/// </summary>
public sealed class ShooterBenchPilot : Component
{
    public Node? Orbit;
    public FirstPersonPlayer? Player;
    public GunHandler? Guns;
    public float SwitchEvery = 3f;

    float clock;
    int next;
    CharacterController? controller;

    protected override void OnStart()
    {
        controller = Player?.GetComponent<CharacterController>();
        // It flies the orbit: no fall to fight against.
        if (Player is not null) Player.Gravity = 0;
    }

    /// <summary>Moves the player's controller along the orbit (as walking moves it), and turns the view as the orbit camera looks.</summary>
    protected override void AfterTick()
    {
        if (Orbit is null || Player is null || Guns is null) return;
        var eye = Orbit.Position;
        var feet = eye - new System.Numerics.Vector3(0, Player.EyeHeight, 0);
        if (controller is { IsRunning: true }) controller.Move(feet - Player.Node.Position);
        else Player.Node.Position = feet;
        Player.AimAt(eye + Orbit.Forward * 50f);
        if (Guns.Input is { } input) input.FireHeld = true;
        if (Guns.Current is { } gun) gun.Ammo = gun.Stats.Magazine;
        clock += Time.DeltaTime;
        if (clock < SwitchEvery && Guns.Current is not null) return;
        clock = 0;
        Guns.SwitchGun(Guns.Guns[next].Number);
        next = (next + 1) % Guns.Guns.Count;
    }
}
