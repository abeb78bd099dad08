using System.Globalization;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Core;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.DrivingLab;

/// <summary>
/// The driving lab's own screen logic: its tabs pick the driving layout (shown at once while driving, else
/// when the driver next gets in), and a caption tells what the vehicle met: the danger box, the finish, a
/// hard knock, or a driver who wants out too fast. A mission would end at the danger box or the finish; the
/// lab only says so and lets the vehicle report again a few seconds later.
/// </summary>
public class DrivingLabPanel : Component
{
    public VehicleHud hud = null!;
    public DrivingLayouts layouts = null!;
    public VehicleContacts contacts = null!;
    public Label message = null!;
    public Sprite[] tabs = Array.Empty<Sprite>();

    static readonly Color TabOn = new(0.95f, 0.62f, 0.18f), TabOff = new(0.3f, 0.4f, 0.5f);

    protected override void OnStart()
    {
        contacts.DangerTouched += (c, n) => Say("DANGER!  A mission would fail here");
        contacts.FinishReached += (c, n) => Say("FINISH!  A mission would be complete");
        hud.door!.LeaveRefused += d => Say("Slow down to get out");
        hud.door.controller.Worn += (c, knock) => Say("Knock at " + knock.ToString("0", CultureInfo.InvariantCulture) + " m/s: condition "
            + (c.Tuning.Condition * 100f).ToString("0", CultureInfo.InvariantCulture) + " %");
        message.Node.Active = false;
        Pick(Enums.ControlType.TOUCH, 0);
    }

    public void ShowTouch() => Pick(Enums.ControlType.TOUCH, 0);
    public void ShowSteering() => Pick(Enums.ControlType.STEERING, 1);
    public void ShowTilt() => Pick(Enums.ControlType.TILT, 2);

    void Pick(Enums.ControlType control, int tab)
    {
        hud.control = control;
        if (hud.door is { Driving: true }) layouts.Show(control);
        for (int i = 0; i < tabs.Length; i++) tabs[i].Color = i == tab ? TabOn : TabOff;
    }

    void Say(string text)
    {
        message.Text = text;
        message.Node.Active = true;
        CancelCalls(nameof(Quiet));
        CallLater(nameof(Quiet), 3f);
    }

    public void Quiet()
    {
        message.Node.Active = false;
        contacts.Rearm();
    }
}
