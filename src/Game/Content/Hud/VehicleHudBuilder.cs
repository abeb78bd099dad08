using System.Numerics;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The vehicle's part of a play screen: the "VehicleButton" (GET IN near the door, GET OUT at the wheel) and
/// the "Gauges" plate on the left, under the mission's panels and clear of the car and the road ahead (the speed,
/// the nitro and the condition bars, "Water", the word over the plate while the vehicle is in deep water, and
/// "ResetHint", "R to reset", while the vehicle is stuck), with the
/// <see cref="VehicleHud"/> that switches between the controls on foot and the driving layouts.
/// </summary>
public static class VehicleHudBuilder
{
    static readonly Color Back = new(0.08f, 0.1f, 0.14f, 0.7f);
    static readonly Color Warning = new(1f, 0.62f, 0.2f);

    public static VehicleHud Build(Node screen, DrivingLayouts layouts, Node? shooterControls, Vector2 button, Anchor buttonAnchor, params Component[] onFootInputs)
    {
        var hud = screen.AddComponent<VehicleHud>();
        hud.layouts = layouts;
        hud.shooterControls = shooterControls;
        hud.onFootInputs = onFootInputs;
        hud.vehicleButton = UiKit.Button(screen, "VehicleButton", "GET IN", hud, nameof(VehicleHud.OnVehicleButton), button.X, button.Y, 190, 56, MenuTheme.Go, buttonAnchor, depth: 26);
        hud.vehicleButtonLabel = hud.vehicleButton.GetComponentInChildren<Label>(includeInactive: true);
        hud.vehicleButton.Active = false;
        Gauges(screen, hud);
        return hud;
    }

    static void Gauges(Node screen, VehicleHud hud)
    {
        // Bottom left, clear of the map's key that hangs under the map at the top left.
        var gauges = UiKit.Group(screen, "Gauges", 260, 150, Anchor.BottomLeft).Node;
        gauges.LocalPosition = new Vector3(25, 25, 0);
        hud.gauges = gauges;
        var back = UiKit.Box(gauges, "Back", 0, 0, 260, 150, Back);
        back.Anchor = Anchor.Stretch;
        back.Width = back.Height = 0;
        hud.speedLabel = Caption(gauges, "Speed", "0 km/h", 0, 40, 240, 44);
        hud.speedLabel.Bold = true;
        Caption(gauges, "NitroCaption", "NITRO", -75, -10, 90, 18);
        hud.nitroBar = UiKit.Bar(gauges, "Nitro", 45, -10, 140, 16, new Color(0.45f, 0.8f, 1f));
        Caption(gauges, "ConditionCaption", "CONDITION", -75, -45, 90, 18);
        hud.conditionBar = UiKit.Bar(gauges, "Condition", 45, -45, 140, 16, MenuTheme.Go);
        hud.waterWarning = Warn(gauges, "Water", VehicleHud.InTheWater, 100);
        hud.resetHint = Warn(gauges, "ResetHint", VehicleHud.ResetHint, 134);
        gauges.Active = false;
    }

    /// <summary>A warning word beside the plate, off until the HUD shows it.</summary>
    static Node Warn(Node gauges, string name, string text, float y)
    {
        var l = Caption(gauges, name, text, 0, y, 260, 28);
        l.Bold = true;
        l.Color = Warning;
        l.Node.Active = false;
        return l.Node;
    }

    static Label Caption(Node parent, string name, string text, float x, float y, float w, float size)
    {
        var l = UiKit.Text(parent, name, text, size, x, y, w, Color.White, Anchor.Center);
        l.Shadow = true;
        return l;
    }
}
