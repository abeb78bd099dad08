using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// Builds the play screen's three driving layouts under a full-screen node: "buttonsControl" (steering
/// arrows bottom left), "steeringControl" (the wheel bottom left) and "tiltControl" (the tilt dial bottom
/// left), each with the same pedal cluster on the right (accelerate, brake/reverse, hand brake, nitro,
/// camera, reset) wired to its own <see cref="DrivingInput"/>. Each button carries its desktop key as a small
/// hint, which follows the player's bindings. A layout's widgets lie in its "touch" group, so a HUD can hide them
/// where there is no touch screen while the layout's inputs (the tilt among them) work on. All three start shown;
/// <see cref="DrivingLayouts.Show"/> picks one.
/// </summary>
public static class DrivingLayoutsBuilder
{
    /// <summary>
    /// Margin from the screen's edge for the corner controls. Offsets from a right-hand anchor are
    /// negative, so there it is used as -Edge.
    /// </summary>
    const float Edge = 40;
    static readonly Color HintColor = new(1, 1, 1, 0.75f);
    static readonly Color AccelTint = new(0.78f, 1f, 0.78f);
    static readonly Color BrakeTint = new(1f, 0.78f, 0.74f);
    static readonly Color NitroTint = new(0.72f, 0.9f, 1f);

    public static DrivingLayouts Build(Node parent)
    {
        DrivingAtlasArt.EnsureFilled();
        var root = Layer(parent, "drivingControls");
        // The key bindings sit on the root, not in a layout, so switching layouts leaves them
        // active; hiding the root hides them along with everything else.
        root.AddComponent<DrivingKeys>();
        var buttons = ButtonsLayout(root);
        var (steering, wheel) = SteeringLayout(root);
        var tilt = TiltLayout(root);
        return new DrivingLayouts(root, buttons, steering, tilt, wheel);
    }

    static Node ButtonsLayout(Node root)
    {
        var layout = Layer(root, "buttonsControl");
        var input = layout.AddComponent<DrivingInput>();
        var touch = Layer(layout, TouchGroup);
        Hold(touch, "Left", "steer_left", Anchor.BottomLeft, Edge, Edge, 150, 150, Color.White, GameKeys.SteerLeft)
            .Bind(input, nameof(DrivingInput.OnLeftPress), nameof(DrivingInput.OnLeftRelease));
        Hold(touch, "Right", "steer_right", Anchor.BottomLeft, Edge + 175, Edge, 150, 150, Color.White, GameKeys.SteerRight)
            .Bind(input, nameof(DrivingInput.OnRightPress), nameof(DrivingInput.OnRightRelease));
        Pedals(touch, input);
        return layout;
    }

    static (Node, SteeringWheel) SteeringLayout(Node root)
    {
        var layout = Layer(root, "steeringControl");
        var input = layout.AddComponent<DrivingInput>();
        var touch = Layer(layout, TouchGroup);
        var wheel = Picture(touch, "Wheel", "wheel", Anchor.BottomLeft, Edge, 30, 300, 300, Color.White);
        wheel.Node.AddComponent<HitArea>();
        var steering = wheel.Node.AddComponent<SteeringWheel>();
        // beside the wheel, not on it: a hint on the wheel would turn with it
        Hint(touch, "WheelHint", "drag around  ·  {0} / {1}", Anchor.BottomLeft, Edge + 50, 6, 200, GameKeys.SteerLeft, GameKeys.SteerRight);
        Pedals(touch, input);
        return (layout, steering);
    }

    static Node TiltLayout(Node root)
    {
        var layout = Layer(root, "tiltControl");
        var input = layout.AddComponent<DrivingInput>();
        layout.AddComponent<TiltControl>();
        var touch = Layer(layout, TouchGroup);
        var dial = Picture(touch, "TiltGauge", "tilt_arc", Anchor.BottomLeft, Edge, Edge, 320, 160, Color.White);
        var needle = Picture(dial.Node, "Needle", "tilt_needle", Anchor.Center, 0, -75, 20, 270, Color.White);
        dial.Node.AddComponent<TiltGauge>().needle = needle.Node;
        Hint(dial.Node, "LeanLeft", "{0}", Anchor.BottomLeft, 22, 8, 30, GameKeys.TiltLeft);
        Hint(dial.Node, "LeanRight", "{0}", Anchor.BottomRight, -22, 8, 30, GameKeys.TiltRight);
        Pedals(touch, input);
        return layout;
    }

    /// <summary>The right-hand cluster that every layout shares.</summary>
    static void Pedals(Node layout, DrivingInput input)
    {
        Hold(layout, "Accel", "pedal_accel", Anchor.BottomRight, -Edge, Edge, 110, 180, AccelTint, GameKeys.Accelerate)
            .Bind(input, nameof(DrivingInput.OnAccelPress), nameof(DrivingInput.OnAccelRelease));
        Hold(layout, "Reverse", "pedal_brake", Anchor.BottomRight, -Edge - 130, Edge, 130, 130, BrakeTint, GameKeys.Brake)
            .Bind(input, nameof(DrivingInput.OnReversePress), nameof(DrivingInput.OnOnReverseRelease));
        Hold(layout, "HandBrake", "handbrake", Anchor.BottomRight, -Edge - 280, Edge, 100, 100, Color.White, GameKeys.HandBrake)
            .Bind(input, nameof(DrivingInput.OnHandBrakePress), nameof(DrivingInput.OnHandBrakeRelease));
        Hold(layout, "Nitro", "nitro", Anchor.BottomRight, -Edge - 5, Edge + 200, 100, 100, NitroTint, GameKeys.Nitro)
            .Bind(input, nameof(DrivingInput.OnNitroPress), nameof(DrivingInput.OnNitroRelease));
        Click(layout, "Camera", "camera", -Edge, 160, GameKeys.DriveCamera).Bind(input, nameof(DrivingInput.OnCameraClick));
        Click(layout, "Reset", "reset", -Edge, 50, GameKeys.ResetVehicle).Bind(input, nameof(DrivingInput.OnResetClick));
    }

    /// <summary>The name of each layout's group of widgets.</summary>
    public const string TouchGroup = "touch";

    static HoldButton Hold(Node parent, string name, string sprite, Anchor anchor, float x, float y, float w, float h, Color tint, string action)
    {
        var s = Picture(parent, name, sprite, anchor, x, y, w, h, tint);
        s.Node.AddComponent<HitArea>();
        s.Node.AddComponent<Button>();
        Hint(s.Node, "Key", "{0}", Anchor.Bottom, 0, -20, w, action);
        return s.Node.AddComponent<HoldButton>();
    }

    static Button Click(Node parent, string name, string sprite, float x, float y, string action)
    {
        var s = Picture(parent, name, sprite, Anchor.Right, x, y, 84, 84, Color.White);
        s.Node.AddComponent<HitArea>();
        Hint(s.Node, "Key", "{0}", Anchor.Bottom, 0, -20, 84, action);
        return s.Node.AddComponent<Button>();
    }

    /// <summary>
    /// Gives a layout a node of its own, so that switching off that one node hides its pictures,
    /// buttons and input component together.
    /// </summary>
    static Node Layer(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        var group = node.AddComponent<WidgetGroup>();
        group.Anchor = Anchor.Stretch;
        group.Width = group.Height = 0;
        return node;
    }

    static Sprite Picture(Node parent, string name, string sprite, Anchor anchor, float x, float y, float w, float h, Color color)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new(x, y, 0);
        var s = node.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.Anchor = anchor;
        s.Size = new(w, h);
        s.Color = color;
        return s;
    }

    /// <summary>A small key hint: <paramref name="format"/> with the bound keys of <paramref name="actions"/> in its places.</summary>
    static void Hint(Node parent, string name, string format, Anchor anchor, float x, float y, float w, params string[] actions)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new(x, y, 0);
        var l = node.AddComponent<Label>();
        l.Anchor = anchor;
        l.Size = new(w, 20);
        l.FontSize = 16;
        l.Color = HintColor;
        l.Outline = true;
        node.AddComponent(new KeyHintLabel { label = l, format = format, actions = actions });
    }
}
