using IslandHunter.Platform.Core;
using IslandHunter.Platform.Input;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Controls;

/// <summary>
/// Keyboard and gamepad driving, beside whichever on-screen layout is shown, with the keys the player bound
/// (<see cref="GameKeys"/>): W/S or the arrows (or the right and left triggers) accelerate and brake or reverse,
/// A/D, the arrows or the d-pad steer towards full lock at <see cref="steerRate"/> (the same hold always gives
/// the same turn) and straight again when let go, the left stick steers in proportion, Space or pad A is the
/// hand brake, Shift or pad B the nitro, C or the right shoulder asks for the next camera and R or pad Y for a
/// reset. The keys only take over what they
/// hold: a flag they set is cleared when they let go, and a touch pedal held meanwhile stays pressed. Their
/// steering is written after the frame's steps, over the wheel's and the tilt's, and handed back (straight)
/// when let go. Switching the component off lets go of everything.
/// </summary>
public class DrivingKeys : Component
{
    public string steerAxis = "Pad LX";
    public string accelAxis = "Pad RT";
    public string reverseAxis = "Pad LT";
    public float triggerThreshold = 0.3f;
    /// <summary>How fast a held steering key turns the wheel, in full locks per second (0.25 s from straight to full lock).</summary>
    public float steerRate = 4f;

    bool accelHeld, reverseHeld, handBrakeHeld, nitroHeld, steering;
    float keySteer;

    protected override void PhysicsTick()
    {
        var input = PlatformInput.State;
        bool left = GameKeys.Held(input, GameKeys.SteerLeft), right = GameKeys.Held(input, GameKeys.SteerRight);
        keySteer = DrivingInput.Ramp(keySteer, left, right, steerRate * Time.FixedDeltaTime);
    }

    protected override void AfterTick()
    {
        var input = PlatformInput.State;
        Follow(ref accelHeld, GameKeys.Held(input, GameKeys.Accelerate) || input.GetAxis(accelAxis) > triggerThreshold, ref DrivingInput.isAccel);
        Follow(ref reverseHeld, GameKeys.Held(input, GameKeys.Brake) || input.GetAxis(reverseAxis) > triggerThreshold, ref DrivingInput.isReverse);
        Follow(ref handBrakeHeld, GameKeys.Held(input, GameKeys.HandBrake), ref DrivingInput.handBrake);
        Follow(ref nitroHeld, GameKeys.Held(input, GameKeys.Nitro), ref DrivingInput.isNitro);
        if (GameKeys.Pressed(input, GameKeys.DriveCamera)) DrivingInput.isChangeCamera = true;
        if (GameKeys.Pressed(input, GameKeys.ResetVehicle)) DrivingInput.isReset = true;
        Steer(input);
    }

    protected override void OnDeactivate()
    {
        Follow(ref accelHeld, false, ref DrivingInput.isAccel);
        Follow(ref reverseHeld, false, ref DrivingInput.isReverse);
        Follow(ref handBrakeHeld, false, ref DrivingInput.handBrake);
        Follow(ref nitroHeld, false, ref DrivingInput.isNitro);
        keySteer = 0;
        if (steering) DrivingInput.steer = 0;
        steering = false;
    }

    void Steer(InputState input)
    {
        float stick = input.GetAxis(steerAxis);
        bool keys = GameKeys.Held(input, GameKeys.SteerLeft) || GameKeys.Held(input, GameKeys.SteerRight);
        if (!keys) keySteer = 0;
        if (stick != 0) DrivingInput.steer = Math.Clamp(stick, -1f, 1f);
        else if (keys) DrivingInput.steer = keySteer;
        else if (steering) DrivingInput.steer = 0;
        steering = stick != 0 || keys;
    }

    /// <summary>A flag the keys hold follows them; one they do not hold is left to the touch controls.</summary>
    static void Follow(ref bool held, bool now, ref bool flag)
    {
        if (now) flag = true;
        else if (held) flag = false;
        held = now;
    }
}
