/*
 * Drags a simulated pointer across the aim area and checks the look value the player receives,
 * frame by frame.
 */
using System.Numerics;
using IslandHunter.Game.Core;

namespace IslandHunter.Tests.Game.Controls;

public class AimControllerTests
{
    [Theory]
    [InlineData(20f, 0f, 1f, 1f, 0f)]
    [InlineData(20f, 0f, 0.45f, 0.45f, 0f)]
    [InlineData(0f, -40f, 1f, 0f, 2f)]    // a drag upwards on the screen looks up
    public void Drag_IsThatFramesLook_ScaledBySensitivity_AndFallsToZeroWhenTheFingerRests(float dx, float dy, float sensitivity, float lookX, float lookY)
    {
        using var w = new ControlsWorld();
        UserData.Instance.PlayerData.Sensitivity = sensitivity;
        w.Init();
        var at = new Vector2(1000, 300);
        w.Input.SetPointer(at, true);
        // The finger goes down in a frame of its own, so the next one has a position to measure
        // the drag from.
        w.Rig.World.Step();

        w.Input.SetPointer(at + new Vector2(dx, dy), true);
        w.Rig.World.Step();
        // At sensitivity 1, 20 pixels give 1, so 40 pixels upwards give 2.
        Assert.Equal(lookX, w.Holder.Look.X, 3);
        Assert.Equal(lookY, w.Holder.Look.Y, 3);

        w.Rig.World.Step();
        Assert.Equal(Vector2.Zero, w.Holder.Look);
    }
}
