/*
 * Checks how a sideways lean of the device becomes DrivingInput.steer after one world step. The
 * doubled lean is held against 0.2, but the lean itself is passed on: 0.11 steers by 0.11, while
 * 0.1 gives 0.
 */
using System.Numerics;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Tests.Game.Controls;

public class TiltControlTests
{
    [Theory]
    [InlineData(0.1f, 0.7f, 0f)]       // twice 0.1 is not above 0.2: straight, over whatever was there
    [InlineData(-0.1f, -0.7f, 0f)]
    [InlineData(0.15f, 0f, 0.15f)]     // above the band the lean itself steers, not doubled
    [InlineData(-0.3f, 0f, -0.3f)]
    [InlineData(0.11f, 0f, 0.11f)]
    [InlineData(1f, 0f, 1f)]
    public void SidewaysLean_BecomesSteering_OutsideTheDeadBand(float lean, float before, float expected)
    {
        using var w = new TestWorld();
        DrivingState.Clear();
        new Node("tiltControl").AddComponent<TiltControl>();
        w.Step();
        // Set after the first step; 0.7 turning to 0 shows that the dead band writes steer.
        DrivingInput.steer = before;

        PlatformInput.State.Acceleration = new Vector3(lean, -0.99f, 0);
        w.Step();

        Assert.Equal(expected, DrivingInput.steer);
    }
}
