using System.Globalization;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Core;
using IslandHunter.Platform.Scene;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Gameplay.Vehicles;

/// <summary>
/// The play screen while a vehicle is about: on foot the shooter controls show, and the vehicle button when the
/// player is near enough to get in; at the wheel the driving layout that the profile's <c>Control</c> chooses
/// shows instead (or <see cref="control"/> when set), with the vehicle button (to get out), the speedometer,
/// the nitro and the condition. Labels change only when what they show does.
/// </summary>
public class VehicleHud : Component
{
    public VehicleDoor door = null!;
    public DrivingLayouts? layouts;
    public Node? shooterControls;
    public Node? vehicleButton;
    public Label? vehicleButtonLabel;
    public Node? gauges;
    public Label? speedLabel;
    public Slider? nitroBar;
    public Slider? conditionBar;

    /// <summary>The driving layout to show; null takes the profile's choice.</summary>
    public Enums.ControlType? control;

    const int Fastest = 400;
    static readonly string[] SpeedTexts = BuildSpeedTexts();
    int shownSpeed = -1;
    int shownButton = -1;

    protected override void OnStart()
    {
        door.Entered += OnEntered;
        door.Left += OnLeft;
        Show(door.Driving);
    }

    protected override void OnRemove()
    {
        door.Entered -= OnEntered;
        door.Left -= OnLeft;
    }

    void OnEntered(VehicleDoor d) => Show(true);

    void OnLeft(VehicleDoor d) => Show(false);

    /// <summary>The driving layout chosen now: <see cref="control"/>, else the profile's, else the buttons.</summary>
    public Enums.ControlType Control => control ?? (UserData.HasInstance ? UserData.Instance.PlayerData.Control : Enums.ControlType.TOUCH);

    void Show(bool driving)
    {
        if (shooterControls is not null) shooterControls.Active = !driving;
        if (layouts is not null)
        {
            layouts.Root.Active = driving;
            if (driving) layouts.Show(Control);
        }
        if (gauges is not null) gauges.Active = driving;
        shownSpeed = shownButton = -1;
    }

    protected override void Tick()
    {
        int button = door.Driving ? 2 : door.DriverNear ? 1 : 0;
        if (button != shownButton)
        {
            shownButton = button;
            if (vehicleButton is not null) vehicleButton.Active = button > 0;
            if (vehicleButtonLabel is not null && button > 0) vehicleButtonLabel.Text = button == 2 ? "GET OUT" : "GET IN";
        }
        if (!door.Driving) return;
        var c = door.controller;
        int kmh = Math.Clamp((int)MathF.Round(c.Speed * 3.6f), 0, Fastest);
        if (kmh != shownSpeed && speedLabel is not null)
        {
            shownSpeed = kmh;
            speedLabel.Text = SpeedTexts[kmh];
        }
        if (nitroBar is not null) nitroBar.Value = c.Tuning.NitroSeconds > 0 ? c.NitroLeft / c.Tuning.NitroSeconds : 0;
        if (conditionBar is not null) conditionBar.Value = c.Tuning.Condition;
    }

    // Ready-made texts, so that the speedometer builds no strings while driving.
    static string[] BuildSpeedTexts()
    {
        var texts = new string[Fastest + 1];
        for (int i = 0; i <= Fastest; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + " km/h";
        return texts;
    }
}
