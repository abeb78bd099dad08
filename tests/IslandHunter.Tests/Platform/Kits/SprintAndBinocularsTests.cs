/*
 * Drives the rig's player and gun handler through input flags, then checks sprinting, stamina and
 * the binoculars. Each test sets flags, lets game time run and reads the state, so the run lengths
 * must outlast the transitions they cover. Sprint and binoculars are tested together because they
 * interact: a sprint puts the binoculars away.
 */
using System.Numerics;
using IslandHunter.Platform.Kits.Shooter;

namespace IslandHunter.Tests.Platform.Kits;

public class SprintAndBinocularsTests
{
    /// <summary>
    /// Average speed along +z, measured from the distance covered; it advances the world, so its
    /// seconds count towards sprint and recovery times.
    /// </summary>
    static float Forward(ShooterRig rig, float seconds)
    {
        float z = rig.Player.Node.Position.Z;
        rig.Run(seconds);
        return (rig.Player.Node.Position.Z - z) / seconds;
    }

    [Fact]
    public void Sprint_RunsFasterForItsTime_ThenWalksUntilTheBreathIsBack()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        var p = rig.Player;
        p.SprintSeconds = 2f;
        p.SprintRecoverSeconds = 4f;
        rig.Input.Move = new Vector2(0, 1);
        // Half a second of walking first keeps any start-up out of the measured speed.
        rig.Run(0.5f);
        Assert.Equal(p.WalkSpeed, Forward(rig, 0.5f), 1);

        rig.Input.SprintHeld = true;
        rig.Run(0.3f);
        Assert.True(p.IsSprinting);
        Assert.Equal(p.WalkSpeed * p.SprintSpeedFactor, Forward(rig, 0.5f), 1);
        // With the 0.3 s and 0.5 s before it, this makes 2.3 s of sprinting asked for, more than
        // the 2 s allowed.
        rig.Run(1.5f);
        Assert.False(p.IsSprinting);
        Assert.True(p.Stamina < p.SprintAgainAt);
        Assert.Equal(p.WalkSpeed, Forward(rig, 0.5f), 1);

        // Still held, it waits for a share of the breath to come back, then runs again.
        rig.Run((p.SprintAgainAt - p.Stamina) * p.SprintRecoverSeconds - 0.1f);
        // A full recovery takes 4 s, so a shortfall of 0.25 would need 1 s. The wait stops 0.1 s
        // early, and the next 0.2 s carries it past the threshold.
        Assert.False(p.IsSprinting);
        rig.Run(0.2f);
        Assert.True(p.IsSprinting);
    }

    [Theory]
    [InlineData("zoomed")]
    [InlineData("crouching")]
    [InlineData("backwards")]
    public void Sprint_IsNotForAZoomedACrouchingOrABackwardsWalk(string how)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Ready(4);
        rig.Input.Move = new Vector2(0, how == "backwards" ? -1 : 1);
        rig.Input.ZoomHeld = how == "zoomed";
        rig.Input.CrouchHeld = how == "crouching";
        rig.Input.SprintHeld = true;
        rig.Run(1f);

        Assert.False(rig.Player.IsSprinting);
        // Exactly full: a refused sprint must not spend any stamina.
        Assert.Equal(1f, rig.Player.Stamina);
    }

    [Fact]
    public void Binoculars_NarrowTheView_FireNothing_AndAPullPutsThemAwayAndBringsTheGunUp()
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4));
        rig.Ready(4);
        rig.Input.BinocularsPressed = true;
        rig.Run(1f);
        Assert.True(rig.Guns.InBinoculars);
        // The press is a one-shot flag that gets cleared once handled, or the binoculars would
        // toggle again.
        Assert.False(rig.Input.BinocularsPressed);
        Assert.Equal(rig.Guns.BinocularFieldOfView, rig.Camera.FieldOfView, 1);
        Assert.False(rig.Guns.Shoot());
        Assert.False(rig.Guns.Reload());

        rig.Input.FireHeld = true;
        rig.World.Step();
        Assert.False(rig.Guns.InBinoculars);
        Assert.Equal(GunState.Raising, rig.Guns.State);
        rig.Run(1f);
        // The pull that put the binoculars away stays held through the raise and must not fire;
        // only a release and a fresh pull does.
        Assert.Equal(0, rig.Guns.ShotsFired);
        Assert.Equal(65f, rig.Camera.FieldOfView, 1);
        rig.Input.FireHeld = false;
        rig.World.Step();
        rig.Input.FireHeld = true;
        rig.World.Step();
        Assert.Equal(1, rig.Guns.ShotsFired);
    }

    [Theory]
    [InlineData("again")]
    [InlineData("zoom")]
    [InlineData("sprint")]
    [InlineData("switch")]
    public void Binoculars_GoAway_PressedAgain_ForTheZoom_ASprintOrAnotherGun(string how)
    {
        using var rig = new ShooterRig(ShooterRig.Exact(4), ShooterRig.Exact(2));
        rig.Ready(4);
        rig.Guns.ToggleBinoculars();
        rig.Run(0.5f);
        Assert.True(rig.Guns.InBinoculars);

        switch (how)
        {
            case "again": rig.Input.BinocularsPressed = true; break;
            case "zoom": rig.Input.ZoomHeld = true; break;
            case "sprint": rig.Input.Move = new Vector2(0, 1); rig.Input.SprintHeld = true; break;
            case "switch": rig.Input.PressWeapon(2); break;
        }
        // Long enough for the slowest case, the switch, with its 0.2 s lowering and 0.3 s raising.
        rig.Run(1.2f);

        Assert.False(rig.Guns.InBinoculars);
        Assert.Equal(how == "switch" ? 2 : 4, rig.Guns.Current!.Number);
        Assert.Equal(how == "zoom", rig.Guns.IsZoomed);
    }
}
