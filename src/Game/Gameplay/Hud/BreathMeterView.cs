/*
 * Polls the player's guns and motor in each AfterTick and copies the motor's breath state into a
 * slider, so no other code has to push changes here.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Hud;

/// <summary>Through the scope: how much longer the breath can be held (gold, red while gasping); hidden otherwise.</summary>
public sealed class BreathMeterView : Component
{
    public Slider? Bar;
    public Color Rested = new(1f, 0.8f, 0.3f);
    public Color Gasping = new(1f, 0.3f, 0.25f);

    KitLookup kit;
    SniperMotor? motor;

    protected override void AfterTick()
    {
        if (Bar is null) return;
        var guns = kit.Guns;
        // Looked up again only when missing or no longer alive; until one is found the bar stays
        // hidden.
        if (motor is not { IsAlive: true }) motor = kit.Player?.Motor;
        bool show = guns is { IsScoped: true } && motor is not null;
        Bar.Node.Active = show;
        if (!show) return;
        // A true show implies a motor, which makes the null override hold.
        Bar.Value = motor!.BreathLeft;
        if (Bar.Foreground is { } fill) fill.Color = motor.Gasping ? Gasping : Rested;
    }
}
