using System.Numerics;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Gameplay.Hunt;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The mission HUD panel "gameplayui": the shooter layout and what helps find the hunt (the markers over the
/// animals seen and the compass, <see cref="HuntHudBuilder"/>); the mini-map's place top left ("MapSlot", where each
/// gameplay scene puts its own map) and beside it a plate with the mission clock ("timeLbl"), the kill count
/// ("killedLbl") and the health bar ("healthSlider"); the pause button top right; the instruction panel
/// in the middle (the mode's picture, the text and its OK, which Enter presses too); and the three driving
/// layouts, hidden on foot; at the wheel they take the place of the shooter layout ("shooterControls"), with the
/// vehicle button and gauges (<see cref="VehicleHudBuilder"/>). The touch controls of both show only for touch
/// play or when the settings ask for them (<see cref="TouchControls"/>).
/// </summary>
public static class GameplayHudBuilder
{
    public const string MapSlotName = "MapSlot";
    public const string ShooterControlsName = "shooterControls";
    public const float Edge = 24;

    /// <summary>The mini-map frame's side, kept free in the top left corner.</summary>
    public const float MapFrameSize = 192;

    static readonly Color Plate = new(0.05f, 0.04f, 0.03f, 0.62f);
    static readonly Color HealthFill = new(0.45f, 0.85f, 0.3f);

    public static Node Build(Node holder)
    {
        var hud = UiKit.Panel(holder, "gameplayui", Color.Clear);
        hud.AddComponent<NoKeyFocus>();
        var onFoot = UiKit.Group(hud, ShooterControlsName, 0, 0, Anchor.Stretch).Node;
        var shooter = ShooterHudBuilder.Build(hud, onFoot);
        HuntHudBuilder.Build(hud, onFoot);
        hud.AddComponent<MissionTally>();
        var data = hud.AddComponent(new GameplayData
        {
            clockAudio = hud.GetComponent<AudioSource>(), warningSound = GameSounds.TimeWarning, tickSound = GameSounds.ClockTick,
        });
        var listener = hud.AddComponent<GameplayUIListener>();
        Readouts(hud, data);
        UiKit.Child(hud, MapSlotName);
        PauseButton(hud, listener);
        Instruction(hud, data);
        var driving = DrivingLayoutsBuilder.Build(hud);
        driving.Root.Active = false;
        data.buttonsControl = driving.buttonsControl;
        data.steeringControl = driving.steeringControl;
        data.tiltControl = driving.tiltControl;
        VehicleHudBuilder.Build(hud, driving, onFoot, new Vector2(-Edge - 84, -Edge - 4), Anchor.TopRight, shooter.Controls, shooter.Devices);
        KeyHintsBuilder.Build(onFoot.Parent!, "KeyHints", fades: true, data);
        hud.AddComponent<TouchControls>().groups = new[] { shooter.Touch, shooter.SniperTouch }.Concat(driving.Touch).ToArray();
        return hud;
    }

    /// <summary>
    /// The clock, the kills and the health bar on one plate top left, beside the mini-map and clear of the
    /// banner ad along the top's middle.
    /// </summary>
    static void Readouts(Node hud, GameplayData data)
    {
        var plate = UiKit.Box(hud, "MissionPlate", Edge + MapFrameSize + 12, -Edge, 10, 10, Plate, Anchor.TopLeft, depth: 14).Node;
        UiKit.Lay<ColumnLayout>(plate, 4, new UiPadding(18, 10), LayoutAlign.Start, LayoutAlign.Start);
        UiKit.Item(plate, SizeRule.Fit, SizeRule.Fit);
        var time = UiKit.Row(plate, "Time", 12);
        Caption(time, "TimeCaption", "TIME");
        data.timeLbl = Value(time, "timeLbl", "0", 84);
        var kills = UiKit.Row(plate, "Kills", 12);
        Caption(kills, "KillsCaption", "KILLS");
        data.killedLbl = Value(kills, "killedLbl", "0", 84);
        var health = UiKit.Row(plate, "Health", 10);
        UiKit.Image(health, "Heart", "heart", 0, 0, 26, 26, new Color(1f, 0.36f, 0.3f));
        data.healthSlider = UiKit.Bar(health, "healthSlider", 0, 0, 170, 16, HealthFill);
        data.healthSlider.Value = 1;
    }

    static void Caption(Node row, string name, string text)
    {
        var label = UiKit.Words(row, name, text, MenuTheme.Small, MenuTheme.Gold);
        label.Node.GetComponent<LayoutItem>()!.MinWidth = 74;
        OnPlate(label);
        label.Bold = true;
    }

    static Label Value(Node row, string name, string text, float minWidth)
    {
        var label = OnPlate(UiKit.Words(row, name, text, MenuTheme.Heading - 4, MenuTheme.Cream, TextAlign.Left));
        label.Bold = true;
        label.Node.GetComponent<LayoutItem>()!.MinWidth = minWidth;
        return label;
    }

    static void PauseButton(Node hud, GameplayUIListener listener)
    {
        var button = UiKit.IconButton(hud, "PauseButton", "pause", listener, nameof(GameplayUIListener.pause), 64, ButtonStyle.Quiet, "ESC");
        var sprite = button.GetComponent<Sprite>()!;
        sprite.Anchor = Anchor.TopRight;
        sprite.Depth = 24;
        button.LocalPosition = new Vector3(-Edge, -Edge, 0);
    }

    /// <summary>A sand box a little above the middle: the mode's picture beside the text, and OK under them.</summary>
    static void Instruction(Node hud, GameplayData data)
    {
        var box = UiKit.Box(hud, "instructionPanel", 0, 70, 700, 10, MenuTheme.Sand, depth: 30).Node;
        UiKit.Lay<ColumnLayout>(box, 18, new UiPadding(30, 24));
        UiKit.Item(box, SizeRule.Fixed, SizeRule.Fit);
        var body = UiKit.Row(box, "Body", 22);
        var pictures = UiKit.Group(body, "Pictures", 130, 116).Node;
        UiKit.Lay<StackLayout>(pictures);
        var panel = box.AddComponent<InstructionPanel>();
        panel.images = new Node[3];
        for (int i = 0; i < panel.images.Length; i++)
            panel.images[i] = UiKit.Image(pictures, "Picture" + (i + 1), "mode" + (i + 1), 0, 0, 130, 116, depth: 1).Node;
        var text = UiKit.Text(body, "instrucionLabel", "", MenuTheme.Body + 2, 0, 0, 480, MenuTheme.Ink, align: TextAlign.Left, depth: 1);
        text.Wrap = true;
        UiKit.Item(text.Node, SizeRule.Fixed, SizeRule.Fit).MinHeight = 90;
        var ok = UiKit.TextButton(box, "CloseButton", "OK  (ENTER)", data, nameof(GameplayData.HideInstrucion), 240, 60, ButtonStyle.Primary, depth: 1);
        ok.AddComponent(new NavigationRole { Roles = NavigationRoles.Confirm });
        data.instructionPanel = box;
        data.instrucionLabel = text;
        box.Active = false;
    }

    /// <summary>A readout on the dark mission plate, never drawn below a readable size.</summary>
    static Label OnPlate(Label label)
    {
        HudText.OnPlate(label).MinScreenSize = 16;
        return label;
    }
}
