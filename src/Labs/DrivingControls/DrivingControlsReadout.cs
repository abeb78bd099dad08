/*
 * Turns the static driving input into label texts and the tab buttons into layout switches.
 * AfterTick first takes the pending camera and reset requests, then hands each value to a small
 * method that compares it with what its label last showed and leaves the label alone when they
 * match. Steering, lean and wheel angle pick their texts from tables built once, while the two
 * counts are formatted on change. The public Show methods are the tab handlers and all go through
 * Pick. The layouts and label fields must be filled before the first AfterTick, which uses them
 * without null checks.
 */
using System.Globalization;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Labs.DrivingControls;

/// <summary>
/// The driving controls scene's own logic: its tabs pick a layout, its labels show the live driving input,
/// and it stands in for the vehicle by taking each camera and reset request (as a vehicle does once it has
/// acted on one) and counting them. Labels change only when their value does.
/// </summary>
public class DrivingControlsReadout : Component
{
    public DrivingLayouts layouts = null!;
    public Label steerLabel = null!, wheelLabel = null!, leanLabel = null!;
    public Label accelLabel = null!, reverseLabel = null!, handBrakeLabel = null!;
    public Label nitroLabel = null!, cameraLabel = null!, resetLabel = null!;
    public Sprite[] tabs = Array.Empty<Sprite>();
    public int cameraChanges;
    public int resets;

    static readonly Color TabOn = new(0.95f, 0.62f, 0.18f), TabOff = new(0.3f, 0.4f, 0.5f);
    /// <summary>
    /// Offsets into Hundredths, which holds 201 steer texts (-1.00 to 1.00) followed by 201 lean
    /// texts.
    /// </summary>
    const int SteerTexts = 0, LeanTexts = 201;
    static readonly string[] Hundredths = BuildHundredths();
    static readonly string[] WheelTexts = BuildWheelTexts(500);
    /// <summary>
    /// Starting values that no real reading can equal, so the first AfterTick fills each label even
    /// when the input is zero.
    /// </summary>
    int shownSteer = int.MinValue, shownLean = int.MinValue, shownWheel = int.MinValue, shownCamera = -1, shownResets = -1;
    int shownFlags = -1;

    public void ShowTouch() => Pick(Enums.ControlType.TOUCH, 0);
    public void ShowSteering() => Pick(Enums.ControlType.STEERING, 1);
    public void ShowTilt() => Pick(Enums.ControlType.TILT, 2);

    /// <summary>
    /// The tab number is the button's place in the tabs array, so it has to follow the order in
    /// which the scene creates them.
    /// </summary>
    void Pick(Enums.ControlType control, int tab)
    {
        layouts.Show(control);
        for (int i = 0; i < tabs.Length; i++) tabs[i].Color = i == tab ? TabOn : TabOff;
    }

    protected override void AfterTick()
    {
        // Clearing the flag is what makes one request count once; left set, it would be counted
        // again on the next frame.
        if (DrivingInput.isChangeCamera) { DrivingInput.isChangeCamera = false; cameraChanges++; }
        if (DrivingInput.isReset) { DrivingInput.isReset = false; resets++; }
        ShowHundredths(steerLabel, SteerTexts, DrivingInput.steer, ref shownSteer);
        ShowHundredths(leanLabel, LeanTexts, PlatformInput.Acceleration.X, ref shownLean);
        ShowWheel(layouts.Wheel.GetAngle());
        ShowCount(cameraLabel, "camera changes {0}", cameraChanges, ref shownCamera);
        ShowCount(resetLabel, "resets {0}", resets, ref shownResets);
        ShowFlags();
    }

    void ShowFlags()
    {
        // The four switches are packed into one number so that a single comparison covers them:
        // accelerate with nitro gives 1 | 8 = 9.
        int flags = (DrivingInput.isAccel ? 1 : 0) | (DrivingInput.isReverse ? 2 : 0) | (DrivingInput.handBrake ? 4 : 0) | (DrivingInput.isNitro ? 8 : 0);
        if (flags == shownFlags) return;
        shownFlags = flags;
        accelLabel.Text = DrivingInput.isAccel ? "accelerate on" : "accelerate off";
        reverseLabel.Text = DrivingInput.isReverse ? "brake / reverse on" : "brake / reverse off";
        handBrakeLabel.Text = DrivingInput.handBrake ? "hand brake on" : "hand brake off";
        nitroLabel.Text = DrivingInput.isNitro ? "nitro on" : "nitro off";
    }

    static void ShowHundredths(Label label, int texts, float value, ref int shown)
    {
        // Clamping keeps h within -100..100 and so the index inside the table. NaN passes through
        // Clamp, hence its own case. A value of 0.5 gives h = 50, which is entry 150 for steer and
        // 351 for lean.
        int h = float.IsNaN(value) ? 0 : (int)MathF.Round(Math.Clamp(value, -1f, 1f) * 100);
        if (h == shown) return;
        shown = h;
        label.Text = Hundredths[texts + h + 100];
    }

    void ShowWheel(int angle)
    {
        if (angle == shownWheel) return;
        shownWheel = angle;
        // The table has 1001 entries with angle 0 in the middle, at 500, so -30 reads entry 470.
        // An angle beyond 500 either way gets a freshly built string instead.
        int i = angle + WheelTexts.Length / 2;
        wheelLabel.Text = i >= 0 && i < WheelTexts.Length ? WheelTexts[i] : "wheel " + angle.ToString(CultureInfo.InvariantCulture) + "°";
    }

    static void ShowCount(Label label, string format, int value, ref int shown)
    {
        if (value == shown) return;
        shown = value;
        label.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }

    static string[] BuildWheelTexts(int maxAngle)
    {
        var texts = new string[2 * maxAngle + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = "wheel " + (i - maxAngle).ToString(CultureInfo.InvariantCulture) + "°";
        return texts;
    }

    // Ready-made texts, so that steering about (which changes the value every frame) builds no strings.
    static string[] BuildHundredths()
    {
        var texts = new string[402];
        for (int i = 0; i <= 200; i++)
        {
            string number = ((i - 100) / 100f).ToString("0.00", CultureInfo.InvariantCulture);
            texts[SteerTexts + i] = "steer " + number;
            texts[LeanTexts + i] = "lean " + number;
        }
        return texts;
    }
}
