using System.Numerics;
using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Ui;

/// <summary>
/// The camera of a UI root. Its screen space is in window pixels with the origin at the bottom left and y up
/// (finger angles and drags are measured there). It knows the last touch position and converts between that
/// space and UI world space (design pixels from the screen centre, y up, which is where the root's children
/// sit when they carry no anchor offset). <see cref="ScreenPointOf"/> gives where a laid-out widget really is.
/// </summary>
public sealed class UiCamera : Component
{
    /// <summary>The camera of the first UI root, or null when there is none.</summary>
    public static UiCamera? Main => Engine.HasCurrent ? UiSystem.For(Engine.Current).MainRoot?.Camera : null;

    /// <summary>Where the pointer last touched (pressed, held or released), bottom-left origin, y up.</summary>
    public static Vector2 LastTouchPosition => Engine.HasCurrent ? UiSystem.For(Engine.Current).LastTouchPosition : Vector2.Zero;

    UiRoot RootComponent => Node.GetComponent<UiRoot>()!;

    /// <summary>UI world point (design pixels, z ignored) to screen space (y up).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var r = RootComponent;
        var p = r.DesignToScreen(new(world.X, world.Y));
        return new(p.X, r.ScreenSize.Y - p.Y, world.Z);
    }

    /// <summary>Screen point (y up) to UI world space (design pixels from the screen centre).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = RootComponent;
        var d = r.ScreenToDesign(new(screen.X, r.ScreenSize.Y - screen.Y));
        return new(d.X, d.Y, screen.Z);
    }

    /// <summary>The screen point (y up) of a node's widget centre as last laid out (anchors included); a node without a widget gives its world position converted.</summary>
    public Vector3 ScreenPointOf(Node node)
    {
        var w = node.GetComponent<Widget>();
        if (w is null || w.LaidOutFrame < 0) return WorldToScreenPoint(node.Position);
        var c = w.ScreenRect.Center;
        return new(c.X, RootComponent.ScreenSize.Y - c.Y, 0);
    }

    /// <summary>Screen pixels with y down (input devices) to this camera's screen space, y up.</summary>
    public Vector2 FromInputSpace(Vector2 p) => new(p.X, RootComponent.ScreenSize.Y - p.Y);
}
