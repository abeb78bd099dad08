using System.Globalization;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using PlatformInput = IslandHunter.Platform.Input.Input;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The play screen while a vehicle is about: on foot the shooter controls show, and the vehicle button when the
/// player is near enough to get in; at the wheel the driving layout that the profile's <c>Control</c> chooses
/// shows instead (or <see cref="control"/> when set), with the vehicle button (to get out), the speedometer,
/// the nitro and the condition (and <see cref="InTheWater"/> while the vehicle is in deep water, and
/// <see cref="ResetHint"/> once the engine has pushed it <see cref="StuckHintSeconds"/> without moving it), while the controls of <see cref="onFootInputs"/> are switched off (so the keys
/// that walk, crouch and reload on foot only drive; Esc, P and the pad's Start still pause). A HUD that outlives
/// its scene is handed each mission's vehicle by <see cref="Attach"/>; when that vehicle is gone it goes back to
/// the controls on foot. Labels change only when what they show does.
/// </summary>
public class VehicleHud : Component
{
    public VehicleDoor? door;
    public DrivingLayouts? layouts;
    public Node? shooterControls;
    public Component[] onFootInputs = Array.Empty<Component>();
    public Node? vehicleButton;
    public Label? vehicleButtonLabel;
    public Node? gauges;
    public Label? speedLabel;
    public Slider? nitroBar;
    public Slider? conditionBar;
    public Node? waterWarning;
    public Node? resetHint;

    /// <summary>The driving layout to show; null takes the profile's choice.</summary>
    public Enums.ControlType? control;

    public const string SlowDown = "SLOW DOWN";
    public const string InTheWater = "IN THE WATER";
    public const string ResetHint = "R to reset";

    /// <summary>How long the engine pushes a vehicle that does not move before the HUD offers the reset (seconds).</summary>
    public const float StuckHintSeconds = 3f;
    const int Fastest = 400;
    static readonly string[] SpeedTexts = BuildSpeedTexts();
    int shownSpeed = -1;
    int shownButton = -1;
    bool subscribed;

    /// <summary>True while the driving controls show.</summary>
    public bool ShowsDriving { get; private set; }

    protected override void OnStart()
    {
        Subscribe();
        Show(door is { IsAlive: true } d && d.Driving);
    }

    protected override void OnRemove() => Unsubscribe();

    /// <summary>Back from the pause panel, whose options may have changed the control choice.</summary>
    protected override void OnActivate()
    {
        if (ShowsDriving) layouts?.Show(Control);
    }

    /// <summary>Takes <paramref name="vehicleDoor"/> as the vehicle of the screen, its driver on foot.</summary>
    public void Attach(VehicleDoor? vehicleDoor)
    {
        Unsubscribe();
        door = vehicleDoor;
        Subscribe();
        DrivingInput.ResetControlles();
        DrivingInput.isNitro = DrivingInput.isChangeCamera = DrivingInput.isReset = false;
        Show(door is { IsAlive: true } d && d.Driving);
    }

    /// <summary>The HUD's vehicle button: get in or out, as the F key does.</summary>
    public void OnVehicleButton()
    {
        if (door is { IsAlive: true } d) d.OnVehicleButton();
    }

    void Subscribe()
    {
        if (subscribed || door is not { IsAlive: true } d) return;
        d.Entered += OnEntered;
        d.Left += OnLeft;
        d.LeaveRefused += OnLeaveRefused;
        subscribed = true;
    }

    void Unsubscribe()
    {
        if (!subscribed || door is null) return;
        door.Entered -= OnEntered;
        door.Left -= OnLeft;
        door.LeaveRefused -= OnLeaveRefused;
        subscribed = false;
    }

    void OnEntered(VehicleDoor d) => Show(true);

    void OnLeft(VehicleDoor d) => Show(false);

    /// <summary>Out at speed is refused: the button says why for a moment.</summary>
    void OnLeaveRefused(VehicleDoor d)
    {
        if (vehicleButtonLabel is null) return;
        vehicleButtonLabel.Text = SlowDown;
        CancelCalls(nameof(SayButton));
        CallLater(nameof(SayButton), 1.5f);
    }

    public void SayButton() => shownButton = -1;

    /// <summary>The driving layout chosen now: <see cref="control"/>, else the profile's, else the buttons.</summary>
    public Enums.ControlType Control => control ?? (UserData.HasInstance ? UserData.Instance.PlayerData.Control : Enums.ControlType.TOUCH);

    void Show(bool driving)
    {
        ShowsDriving = driving;
        // Off before the driving layouts come on, so that what the feet held is let go first; on again after they go.
        if (driving) Inputs(false);
        if (shooterControls is not null) shooterControls.Active = !driving;
        if (layouts is not null)
        {
            layouts.Root.Active = driving;
            if (driving) layouts.Show(Control);
        }
        if (gauges is not null) gauges.Active = driving;
        if (waterWarning is not null) waterWarning.Active = false;
        if (resetHint is not null) resetHint.Active = false;
        if (!driving) Inputs(true);
        shownSpeed = shownButton = -1;
    }

    void Inputs(bool on)
    {
        for (int i = 0; i < onFootInputs.Length; i++)
            if (onFootInputs[i] is { IsAlive: true } c) c.Enabled = on;
    }

    protected override void Tick()
    {
        if (door is not { IsAlive: true } d)
        {
            if (ShowsDriving) Show(false);
            Button(0);
            return;
        }
        Button(d.Driving ? 2 : d.DriverNear ? 1 : 0);
        if (!d.Driving) return;
        if (GameKeys.Pressed(PlatformInput.State, GameKeys.Pause)) IHudPause.Press(Node);
        var c = d.controller;
        int kmh = Math.Clamp((int)MathF.Round(c.Speed * 3.6f), 0, Fastest);
        if (kmh != shownSpeed && speedLabel is not null)
        {
            shownSpeed = kmh;
            speedLabel.Text = SpeedTexts[kmh];
        }
        if (nitroBar is not null) nitroBar.Value = c.Tuning.NitroSeconds > 0 ? c.NitroLeft / c.Tuning.NitroSeconds : 0;
        if (conditionBar is not null) conditionBar.Value = c.Tuning.Condition;
        if (waterWarning is not null && waterWarning.Active != c.InWater) waterWarning.Active = c.InWater;
        bool stuck = c.StuckSeconds >= StuckHintSeconds;
        if (resetHint is not null && resetHint.Active != stuck) resetHint.Active = stuck;
    }

    void Button(int button)
    {
        if (button == shownButton) return;
        shownButton = button;
        if (vehicleButton is not null) vehicleButton.Active = button > 0;
        if (vehicleButtonLabel is not null && button > 0) vehicleButtonLabel.Text = button == 2 ? "GET OUT" : "GET IN";
    }

    // Ready-made texts, so that the speedometer builds no strings while driving.
    static string[] BuildSpeedTexts()
    {
        var texts = new string[Fastest + 1];
        for (int i = 0; i <= Fastest; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " km/h";
        return texts;
    }
}
