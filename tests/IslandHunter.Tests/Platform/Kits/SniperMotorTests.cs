/*
 * Runs the sniper motor inside a full ShooterRig and reads its breath and sway after timed
 * stretches of input. Sway depends on the gun being scoped, so each test first readies a gun and
 * holds the zoom.
 */
namespace IslandHunter.Tests.Platform.Kits;

public class SniperMotorTests
{
    [Fact]
    public void HoldingBreath_SteadiesTheScope_ForTheHoldTime_ThenTheGaspSwaysHarder()
    {
        var scoped = ShooterRig.Exact(6);
        scoped.Scope = true;
        using var rig = new ShooterRig(scoped);
        rig.Ready(6);
        rig.Input.ZoomHeld = true;
        rig.Run(1.5f);
        Assert.True(rig.Guns.IsScoped);
        Assert.InRange(rig.Motor.Breath, 0.9f, 1.1f);

        rig.Input.HoldBreath = true;
        rig.Run(2f);
        Assert.True(rig.Motor.Holding);
        Assert.True(rig.Motor.Breath < 0.05f);
        Assert.True(rig.Motor.SwayOffset.Length() < 0.05f);

        // The key is still down, so 4.5 s in all outlast the breath and the motor ends the hold by
        // itself.
        rig.Run(2.5f);
        Assert.True(rig.Motor.Gasping);
        Assert.False(rig.Motor.Holding);
        rig.Run(1f);
        Assert.True(rig.Motor.Breath > 1.1f);

        rig.Input.HoldBreath = false;
        // Breath only has to be full again to one decimal.
        rig.Run(3f);
        Assert.False(rig.Motor.Gasping);
        Assert.Equal(1f, rig.Motor.BreathLeft, 1);
    }

    [Fact]
    public void Sway_OnlyThroughTheScope()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Ready(4);
        rig.Input.ZoomHeld = true;
        rig.Run(1f);
        Assert.True(rig.Guns.IsZoomed);
        Assert.False(rig.Guns.IsScoped);
        Assert.Equal(System.Numerics.Vector2.Zero, rig.Motor.SwayOffset);
    }
}
