using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// What the driver asks of the vehicle, shared by every driving layout and by the keyboard and gamepad:
/// <see cref="steer"/> from -1 (full left) to 1 (full right) and the pedal and button flags. As a component
/// it sits on the on-screen button layout: its handlers are bound to the layout's buttons, and while the left
/// or right button is held it ramps the steering by <c>steerFactor</c> every physics step (a full turn in
/// 25 steps). The flags keep their values until a release handler or <see cref="ResetControlles"/> clears
/// them; <see cref="isChangeCamera"/> and <see cref="isReset"/> are requests that the vehicle clears once used.
/// </summary>
public class DrivingInput : Component
{
    public static float steer;
    public static bool isAccel;
    public static bool isReverse;
    public static bool handBrake;
    public static bool isChangeCamera;
    public static bool isReset;
    public static bool isNitro;
    static bool isLeft;
    static bool isRight;

    float steerFactor = 0.04f;

    /// <summary>Clears the steering and the held pedals; nitro and the camera and reset requests stay.</summary>
    public static void ResetControlles()
    {
        steer = 0;
        isAccel = false;
        isReverse = false;
        handBrake = false;
        isLeft = false;
        isRight = false;
    }

    /// <summary>
    /// One physics step of a held steering button: turning the other way first drops to straight at once,
    /// then the value moves by <paramref name="factor"/> towards full lock and stays there.
    /// </summary>
    public static float Ramp(float value, bool left, bool right, float factor)
    {
        if (left) return Math.Clamp(value - factor, -1f, 0f);
        if (right) return Math.Clamp(value + factor, 0f, 1f);
        return value;
    }

    protected override void OnActivate() => ResetControlles();

    protected override void PhysicsTick() => steer = Ramp(steer, isLeft, isRight, steerFactor);

    public void OnAccelPress() => isAccel = true;
    public void OnAccelRelease() => isAccel = false;
    public void OnReversePress() => isReverse = true;
    public void OnOnReverseRelease() => isReverse = false;
    public void OnHandBrakePress() => handBrake = true;
    public void OnHandBrakeRelease() => handBrake = false;
    public void OnLeftPress() => isLeft = true;

    public void OnLeftRelease()
    {
        steer = 0;
        isLeft = false;
    }

    public void OnRightPress() => isRight = true;

    public void OnRightRelease()
    {
        steer = 0;
        isRight = false;
    }

    public void OnNitroPress() => isNitro = true;
    public void OnNitroRelease() => isNitro = false;
    public void OnCameraClick() => isChangeCamera = true;
    public void OnResetClick() => isReset = true;
}
