/*
 * Assembles the whole scene from code: a backdrop, the driving layouts, a title, the readout panel
 * and the tabs, all under one UI root. Build runs once and sets the order, because the readout
 * must exist before the tabs can bind to it, and needs its layouts and tabs before the first one
 * is picked. After that DrivingControlsReadout does the work at run time. Widget and Text are the
 * shared helpers through which the nodes below the root are made, and DrivingFields supplies the
 * dump.
 */
using System.Reflection;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Controls;
using IslandHunter.Platform.Automation;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.DrivingControls;

/// <summary>
/// The "DrivingControls" scene: the three driving layouts over a plain sky and ground, tabs to switch between
/// them, and the live driving input, to try them by hand (mouse, keyboard, gamepad) or by script. The dump
/// gains a "driving" object with the driving input's values.
/// </summary>
public static class DrivingControlsScene
{
    public const string Name = "DrivingControls";
    public const string DumpName = "driving";

    static readonly Color Sky = new(0.42f, 0.62f, 0.82f), Ground = new(0.33f, 0.5f, 0.27f), PanelColor = new(0.08f, 0.1f, 0.14f, 0.7f);

    public static void Build(LoadedScene scene)
    {
        // Done before any widget below names a sprite such as "white", "panel" or "button".
        UiAtlasArt.EnsureFilled();
        // The method itself is handed over, not its result, so the values are those at the time it
        // is called.
        ScriptDumpSources.Register(DumpName, DrivingFields);
        var root = new Node("UI Root").AddComponent<UiRoot>();
        Backdrop(root.Node);
        var hud = Widget<WidgetGroup>(root.Node, "Hud", 0, 0, 0, 0, Anchor.Stretch).Node;
        var layouts = DrivingLayoutsBuilder.Build(hud);
        Text(root.Node, "Title", "Driving controls", 0, -14, 600, 44, 34, Anchor.Top).Bold = true;
        // after the layouts in the tree, so that it steps after them and shows what the keys wrote this frame
        var readout = Readout(root.Node);
        // Has to come before ShowTouch, which calls Show on the layouts straight away.
        readout.layouts = layouts;
        Tabs(root.Node, readout);
        // Called last so that the first layout is showing and its tab is already coloured when the
        // scene opens.
        readout.ShowTouch();
    }

    static void Backdrop(Node root)
    {
        var sky = Widget<Sprite>(root, "Sky", 0, 0, 0, 0, Anchor.Stretch);
        sky.SpriteName = "white";
        sky.Color = Sky;
        // A child of the sky and created after it, with a fixed height of 320 where the sky
        // stretches.
        var ground = Widget<Sprite>(sky.Node, "Ground", 0, 0, 4000, 320, Anchor.Bottom);
        ground.SpriteName = "white";
        ground.Color = Ground;
    }

    static void Tabs(Node root, DrivingControlsReadout readout)
    {
        (string Node, string Caption, string Handler)[] tabs =
        {
            ("ShowTouch", "Buttons", nameof(DrivingControlsReadout.ShowTouch)),
            ("ShowSteering", "Wheel", nameof(DrivingControlsReadout.ShowSteering)),
            ("ShowTilt", "Tilt", nameof(DrivingControlsReadout.ShowTilt)),
        };
        // The order of the entries above is a contract: ShowTouch, ShowSteering and ShowTilt
        // highlight tabs 0, 1 and 2 by number.
        readout.tabs = new Sprite[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // A step of 150 with a width of 140 leaves a gap of 10: the tabs sit at x = 30, 180
            // and 330.
            var tab = Widget<Sprite>(root, tabs[i].Node, 30 + i * 150, -20, 140, 44, Anchor.TopLeft);
            tab.SpriteName = "button";
            tab.Kind = SpriteKind.Sliced;
            tab.Node.AddComponent<HitArea>();
            // The handler is bound by name, so it must stay a method of the readout; nameof makes
            // a rename carry over.
            tab.Node.AddComponent<Button>().Bind(readout, tabs[i].Handler);
            Text(tab.Node, "Caption", tabs[i].Caption, 0, 0, 130, 40, 22).Outline = true;
            readout.tabs[i] = tab;
        }
    }

    static DrivingControlsReadout Readout(Node root)
    {
        var panel = Widget<Sprite>(root, "Readout", 0, -70, 690, 140, Anchor.Top);
        panel.SpriteName = "panel";
        panel.Kind = SpriteKind.Sliced;
        panel.Color = PanelColor;
        var p = panel.Node;
        var r = p.AddComponent<DrivingControlsReadout>();
        // Three columns 225 apart and three rows 40 apart; with labels of 215 by 32 that leaves
        // gaps of 10 and 8.
        r.steerLabel = Value(p, "Steer", -225, 40);
        r.wheelLabel = Value(p, "WheelAngle", 0, 40);
        r.leanLabel = Value(p, "Lean", 225, 40);
        r.accelLabel = Value(p, "Accel", -225, 0);
        r.reverseLabel = Value(p, "Reverse", 0, 0);
        r.handBrakeLabel = Value(p, "HandBrake", 225, 0);
        r.nitroLabel = Value(p, "Nitro", -225, -40);
        r.cameraLabel = Value(p, "Camera", 0, -40);
        r.resetLabel = Value(p, "Reset", 225, -40);
        var keys = Text(root, "KeysHint", "W/S pedals · A/D steer · Space hand brake · Shift nitro · C camera · R reset · Q/E lean", 0, -218, 1000, 26, 18, Anchor.Top);
        keys.Color = new Color(1, 1, 1, 0.85f);
        return r;
    }

    static Label Value(Node parent, string name, float x, float y)
    {
        var l = Text(parent, name, "", x, y, 215, 32, 22);
        l.Outline = false;
        return l;
    }

    static IDictionary<string, object?> DrivingFields()
    {
        var map = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        // Reflection picks up each public static field, so a field added to DrivingInput appears
        // in the dump without a change here, while a property would not. Renaming a field also
        // renames its dump key.
        foreach (var f in typeof(DrivingInput).GetFields(BindingFlags.Public | BindingFlags.Static))
            map[f.Name] = f.GetValue(null);
        return map;
    }

    static T Widget<T>(Node parent, string name, float x, float y, float w, float h, Anchor anchor) where T : Widget, new()
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        // Set after parenting, so x and y are an offset within the parent.
        node.LocalPosition = new(x, y, 0);
        var widget = node.AddComponent<T>();
        widget.Size = new(w, h);
        widget.Anchor = anchor;
        return widget;
    }

    static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Anchor anchor = Anchor.Center)
    {
        var l = Widget<Label>(parent, name, x, y, w, h, anchor);
        l.Text = text;
        l.FontSize = size;
        l.Shadow = true;
        return l;
    }
}
