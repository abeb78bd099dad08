using System.Numerics;
using PointerInput = IslandHunter.Platform.Input.Input;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Ui;

/// <summary>Builds small UI trees and drives the pointer for the UI tests.</summary>
internal static class UiKit
{
    public static UiRoot Root(Vector2? screen = null)
    {
        Engine.Current.ScreenSize = screen ?? new Vector2(1280, 720);
        return new Node("UI Root").AddComponent<UiRoot>();
    }

    public static T Widget<T>(Node parent, string name, float w, float h, Vector2 pos = default, Anchor anchor = Anchor.Center, bool hit = false, int depth = 0)
        where T : Widget, new()
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = new(pos, 0);
        var widget = node.AddComponent<T>();
        widget.Width = w;
        widget.Height = h;
        widget.Anchor = anchor;
        widget.Depth = depth;
        if (hit) node.AddComponent<HitArea>();
        return widget;
    }

    public static Sprite Box(Node parent, string name, float w, float h, Vector2 pos = default, bool hit = true, int depth = 0) =>
        Widget<Sprite>(parent, name, w, h, pos, Anchor.Center, hit, depth);

    /// <summary>The screen point (y down) of a design point given from the screen centre with y up, at 1280x720.</summary>
    public static Vector2 Screen(float x, float y) => new(640 + x, 360 - y);

    public static void Press(TestWorld w, Vector2 at) { PointerInput.State.SetPointer(at, true); w.Step(); }

    public static void Move(TestWorld w, Vector2 to) { PointerInput.State.SetPointer(to, true); w.Step(); }

    public static void Release(TestWorld w, Vector2 at) { PointerInput.State.SetPointer(at, false); w.Step(); }

    public static void Tap(TestWorld w, Vector2 at) { Press(w, at); Release(w, at); }
}

/// <summary>Writes down the pointer events its node receives.</summary>
public sealed class EventLog : Component
{
    public readonly List<string> Events = new();
    public Vector2 Dragged;

    void OnPress(bool down) => Events.Add(down ? "press" : "release");
    void OnClick() => Events.Add("click");
    void OnDrag(Vector2 delta) { Events.Add("drag"); Dragged += delta; }
    void OnDragEnd() => Events.Add("dragend");
}

/// <summary>Takes presses and clicks but no drags, like a plain button.</summary>
public sealed class PressLog : Component
{
    public readonly List<string> Events = new();
    void OnPress(bool down) => Events.Add(down ? "press" : "release");
    void OnClick() => Events.Add("click");
}
