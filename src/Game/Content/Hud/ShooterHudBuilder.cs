using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Audio;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The HUD's shooter layout, built into a HUD panel for the mission HUD (or the shooting range) to place: the
/// movement stick bottom left, the aim-drag area over the whole screen behind everything, the thumb buttons
/// bottom right (Fire, Zoom, Reload, Jump, Sit/Stand, Next weapon) and the camera toggle top right, the crosshair,
/// the hit marker, the "+score" text, the gun's name with "ammo / reserve" on a plate, the red flash and direction
/// hint when hurt, and the scope overlay with the scoped rifle's own controls (hold breath, the zoom slider,
/// zoom out, the breath meter). The panel's node gets <see cref="InputControlMobile"/> and
/// <see cref="ShooterDeviceInput"/>, and the level start-up hands the player to both
/// (<see cref="IPlayerControls.HandTo"/>).
/// </summary>
public static class ShooterHudBuilder
{
    /// <summary>What the layout holds, for the HUD that places it and for checks.</summary>
    public sealed record Layout(
        Node Panel, InputControlMobile Controls, ShooterDeviceInput Devices, SniperHudInput Sniper, VariableJoystick Stick,
        Node AimArea, Node Fire, Node Zoom, Node Reload, Node Jump, Node Sit, Node Stand, Node NextWeapon, Node Camera,
        Node Crosshair, Node HitMarker, Node Score, Node Readout, Node Scope, Node SniperControls, Node Touch, Node SniperTouch,
        Node Binoculars);

    static readonly Color Plate = new(0.05f, 0.04f, 0.03f, 0.6f);
    static readonly Color Cream = new(1f, 0.97f, 0.9f);
    static readonly Color Gold = new(1f, 0.82f, 0.3f);

    /// <summary>The components go on <paramref name="panel"/>, the widgets under <paramref name="widgets"/> (the panel itself when null), which a HUD can hide as one.</summary>
    public static Layout Build(Node panel, Node? widgets = null)
    {
        widgets ??= panel;
        UiAtlasArt.EnsureFilled();
        ShooterHudArt.EnsureFilled();
        var controls = panel.AddComponent<InputControlMobile>();
        var devices = panel.AddComponent<ShooterDeviceInput>();
        var audio = panel.AddComponent<AudioSource>();

        // Every touch control lies in one group, which a HUD can hide where there is no touch screen.
        var touch = UiKit.Group(widgets, "touchControls", 0, 0, Anchor.Stretch).Node;
        var aim = AimArea(touch);
        var stick = Stick(touch);
        var scope = ScopeOverlay(widgets);
        var binoculars = BinocularOverlay(widgets);
        Damage(widgets);
        var crosshair = UiKit.Image(widgets, "Crosshair", "crosshair", 0, 0, 34, 34, Cream, depth: 10).Node;
        var dot = UiKit.Image(widgets, "TargetDot", "circle", 0, 0, 7, 7, new Color(1f, 0.2f, 0.15f), depth: 12).Node;
        dot.Active = false;
        crosshair.AddComponent(new CrosshairView { OnTarget = dot });
        var marker = HitMarker(widgets, audio);
        var score = HudText.Outlined(UiKit.Text(widgets, "ScoreText", "", 30, 0, 120, 700, Gold, depth: 12));
        score.Bold = true;
        score.Node.AddComponent<ScoreTextView>();
        var readout = Readout(widgets);
        Stamina(widgets);

        var fire = Held(touch, "Fire", "fire", -40, 50, 170, controls, nameof(InputControlMobile.OnFirePress), nameof(InputControlMobile.OnFireRelease));
        var zoom = Tap(touch, "Zoom", "zoom", -228, 28, 118, controls, nameof(InputControlMobile.Zoom));
        var jump = Tap(touch, "Jump", "jump", -362, 26, 108, controls, nameof(InputControlMobile.Jump));
        var reload = Tap(touch, "Reload", "reload", -58, 236, 104, controls, nameof(InputControlMobile.Reload));
        var sit = Tap(touch, "Sit", ShooterHudArt.Sit, -222, 166, 100, controls, nameof(InputControlMobile.SitStand));
        var stand = Tap(touch, "Stand", ShooterHudArt.Stand, -222, 166, 100, controls, nameof(InputControlMobile.SitStand));
        stand.Active = false;
        var next = Tap(touch, "NextWeapon", ShooterHudArt.Swap, -176, 330, 96, controls, nameof(InputControlMobile.NextWeapon));
        var camera = Held(touch, "Camera", ShooterHudArt.CameraIcon, -30, -120, 80, controls,
            nameof(InputControlMobile.CameraTogglePress), nameof(InputControlMobile.CameraToggleRelease), Anchor.TopRight);

        var sniper = panel.AddComponent<SniperHudInput>();
        var (sniperControls, sniperTouch) = SniperControls(widgets, sniper);
        sniper.scope = scope;
        sniper.controls = sniperControls;

        controls.moveJoystick = stick.Node;
        controls.lookJoystick = aim;
        controls.variableJoystick = stick;
        controls.aimController = aim;
        controls.sit = sit;
        controls.stand = stand;
        controls.gunChange = next;
        controls.sniperHud = sniper;
        return new Layout(panel, controls, devices, sniper, stick, aim, fire, zoom, reload, jump, sit, stand, next, camera,
            crosshair, marker, score.Node, readout, scope, sniperControls, touch, sniperTouch, binoculars);
    }

    /// <summary>The marker round the crosshair and, under it, the word for where the shot struck, by the animals' part numbers.</summary>
    static Node HitMarker(Node widgets, AudioSource audio)
    {
        var marker = UiKit.Image(widgets, "HitMarker", ShooterHudArt.HitMarker, 0, 0, 44, 44, Color.Clear, depth: 11).Node;
        var where = HudText.Outlined(UiKit.Text(marker, "HitWhere", "", 20, 0, -50, 300, Color.Clear, depth: 11));
        where.Bold = true;
        var words = new string[Math.Max(AnimalTemplates.BodyPart, Math.Max(AnimalTemplates.LegsPart, HeadHitHandler.HeadPart)) + 1];
        Array.Fill(words, "HIT");
        words[AnimalTemplates.BodyPart] = "BODY";
        words[HeadHitHandler.HeadPart] = "HEAD SHOT";
        words[AnimalTemplates.LegsPart] = "LEG";
        marker.AddComponent(new HitMarkerView
        {
            Audio = audio, HitSound = GunSounds.HitTick, KillSound = GunSounds.KillTick, HeadShotSound = GunSounds.HeadShot, Where = where,
            HitSprite = ShooterHudArt.HitMarker, KillSprite = ShooterHudArt.KillMarker, PartWords = words,
        });
        return marker;
    }

    /// <summary>The whole screen, behind every other control, invisible: drags on it look around.</summary>
    static Node AimArea(Node panel)
    {
        var area = UiKit.Image(panel, "AimArea", "white", 0, 0, 0, 0, Color.Clear, Anchor.Stretch, depth: 1);
        area.Node.AddComponent<HitArea>();
        area.Node.AddComponent<AimController>();
        return area.Node;
    }

    static VariableJoystick Stick(Node panel)
    {
        var node = UiKit.Child(panel, "MoveStick");
        var stick = node.AddComponent<VariableJoystick>();
        stick.Anchor = Anchor.BottomLeft;
        stick.Width = 460;
        stick.Height = 420;
        stick.Depth = 20;
        stick.Mode = JoystickMode.Fixed;
        stick.Color = Color.Clear;
        node.AddComponent<HitArea>();
        var back = UiKit.Image(node, "Background", "stick", -60, -40, 210, 210, new Color(1, 1, 1, 0.8f), depth: 1);
        var knob = UiKit.Image(back.Node, "Handle", "knob", 0, 0, 92, 92, new Color(1, 1, 1, 0.85f), depth: 2);
        stick.Background = back;
        stick.Handle = knob;
        return stick;
    }

    static Node Readout(Node panel)
    {
        var holder = UiKit.Child(panel, "GunReadout");
        var plate = UiKit.Box(holder, "Plate", -110, 14, 250, 76, Plate, Anchor.Bottom, depth: 14);
        var name = HudText.OnPlate(UiKit.Text(plate.Node, "GunName", "", 21, 0, 18, 236, Cream, depth: 1));
        var ammo = HudText.OnPlate(UiKit.Text(plate.Node, "Ammo", "", 36, -60, -13, 110, Cream, align: TextAlign.Right, depth: 1));
        ammo.Bold = true;
        var reserve = HudText.OnPlate(UiKit.Text(plate.Node, "Reserve", "", 24, 62, -15, 110, Cream, align: TextAlign.Left, depth: 1));
        holder.AddComponent(new GunReadout { GunName = name, Ammo = ammo, Reserve = reserve, Plate = plate.Node });
        return holder;
    }

    /// <summary>The scope: a round lens in the middle and black all round it, out to every edge of any window shape.</summary>
    static Node ScopeOverlay(Node panel)
    {
        var scope = UiKit.Child(panel, "Scope");
        UiKit.Image(scope, "Lens", ShooterHudArt.ScopeLens, 0, 0, 720, 720, Color.White, depth: 3);
        const float far = 1400, wide = 2800;
        UiKit.Image(scope, "Left", "white", -360 - far / 2, 0, far, wide, Color.Black, depth: 3);
        UiKit.Image(scope, "Right", "white", 360 + far / 2, 0, far, wide, Color.Black, depth: 3);
        UiKit.Image(scope, "Top", "white", 0, 360 + far / 2, 720, far, Color.Black, depth: 3);
        UiKit.Image(scope, "Bottom", "white", 0, -360 - far / 2, 720, far, Color.Black, depth: 3);
        scope.Active = false;
        return scope;
    }

    /// <summary>The binoculars: two round lenses in the middle and black all round them, and a line saying how to put them away.</summary>
    static Node BinocularOverlay(Node panel)
    {
        var holder = UiKit.Child(panel, "BinocularsView");
        var overlay = UiKit.Child(holder, "Binoculars");
        UiKit.Image(overlay, "Lenses", ShooterHudArt.BinocularLenses, 0, 0, 1280, 640, Color.White, depth: 3);
        const float far = 1400, wide = 2800;
        UiKit.Image(overlay, "Left", "white", -640 - far / 2, 0, far, wide, Color.Black, depth: 3);
        UiKit.Image(overlay, "Right", "white", 640 + far / 2, 0, far, wide, Color.Black, depth: 3);
        UiKit.Image(overlay, "Top", "white", 0, 320 + far / 2, 1280, far, Color.Black, depth: 3);
        UiKit.Image(overlay, "Bottom", "white", 0, -320 - far / 2, 1280, far, Color.Black, depth: 3);
        const string hintText = "BINOCULARS  ·  {0} or fire to put them away";
        var hint = HudText.Outlined(UiKit.Text(overlay, "Hint", "", 22, 0, -236, 900, Cream, depth: 4));
        hint.Node.AddComponent(new KeyHintLabel { label = hint, format = hintText, actions = new[] { GameKeys.Binoculars } });
        holder.AddComponent(new BinocularsView { Overlay = overlay });
        overlay.Active = false;
        return overlay;
    }

    /// <summary>The sprint's breath: a thin bar over the gun's plate, shown while it is not full.</summary>
    static void Stamina(Node panel)
    {
        var holder = UiKit.Child(panel, "Stamina");
        var bar = UiKit.Bar(holder, "StaminaBar", 0, 104, 200, 8, Gold, anchor: Anchor.Bottom, depth: 14);
        bar.Node.Active = false;
        holder.AddComponent(new StaminaView { Bar = bar });
    }

    static void Damage(Node panel)
    {
        var holder = UiKit.Child(panel, "Hurt");
        var flash = UiKit.Image(holder, "Flash", ShooterHudArt.HurtEdge, 0, 0, 0, 0, Color.Clear, Anchor.Stretch, depth: 6);
        var arrow = UiKit.Image(holder, "Direction", ShooterHudArt.HurtArrow, 0, 150, 46, 46, new Color(1f, 0.2f, 0.15f, 0), depth: 7);
        holder.AddComponent(new DamageView { Flash = flash, Arrow = arrow });
    }

    /// <summary>
    /// Hold breath on the left, the zoom slider and zoom out on the right (the touch ones, in their own group), the
    /// breath meter under the lens.
    /// </summary>
    static (Node Group, Node Touch) SniperControls(Node panel, SniperHudInput sniper)
    {
        var group = UiKit.Child(panel, "SniperControls");
        var touch = UiKit.Group(group, "touch", 0, 0, Anchor.Stretch).Node;
        Held(touch, "HoldBreath", ShooterHudArt.Breath, 40, 40, 104, sniper, nameof(SniperHudInput.HoldBreath),
            nameof(SniperHudInput.ReleaseBreath), Anchor.Left);
        var slider = UiKit.SliderWithThumb(touch, "ZoomSlider", 0, 0, 200);
        slider.Anchor = Anchor.Right;
        slider.Node.LocalPosition = new Vector3(-60, 130, 0);
        slider.Depth = 22;
        slider.OnChange.Add(new UiEvent(sniper, nameof(SniperHudInput.OnZoomSliderChange)));
        sniper.zoomSlider = slider;
        HudText.Outlined(UiKit.Text(slider.Node, "Caption", "ZOOM", 20, 0, 30, 200, Cream, depth: 4));
        Tap(touch, "ZoomOut", ShooterHudArt.Minus, -280, 100, 64, sniper, nameof(SniperHudInput.Zooming), Anchor.Right);
        var level = HudText.Outlined(UiKit.Text(group, "ZoomLevel", "", 22, 0, -240, 300, Cream, depth: 12));
        level.Bold = true;
        level.Node.AddComponent<ScopeZoomView>();
        var meterHolder = UiKit.Child(group, "BreathMeter");
        var meter = UiKit.Bar(meterHolder, "Bar", 0, -205, 240, 14, Gold, depth: 12);
        meterHolder.AddComponent(new BreathMeterView { Bar = meter });
        group.Active = false;
        return (group, touch);
    }

    /// <summary>A round thumb button that acts when tapped.</summary>
    static Node Tap(Node parent, string name, string sprite, float x, float y, float size, Component target, string method, Anchor anchor = Anchor.BottomRight)
    {
        var node = Round(parent, name, sprite, x, y, size, anchor);
        node.AddComponent<Button>().Bind(target, method);
        return node;
    }

    /// <summary>A round thumb button that acts when pressed and again when let go.</summary>
    static Node Held(Node parent, string name, string sprite, float x, float y, float size, Component target, string down, string up, Anchor anchor = Anchor.BottomRight)
    {
        var node = Round(parent, name, sprite, x, y, size, anchor);
        node.AddComponent<PressRelay>().Bind(target, down, up);
        return node;
    }

    static Node Round(Node parent, string name, string sprite, float x, float y, float size, Anchor anchor)
    {
        var image = UiKit.Image(parent, name, sprite, x, y, size, size, new Color(1, 1, 1, 0.92f), anchor, depth: 20);
        image.Node.AddComponent<HitArea>();
        return image.Node;
    }


}
