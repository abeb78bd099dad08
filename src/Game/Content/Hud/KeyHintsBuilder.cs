using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Controls;
using IslandHunter.Game.Gameplay;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The key hints: a dark plate at the right edge, where a phone's thumb buttons would be, with one row per action,
/// the key (as bound) in gold and what it does, one list on foot and one at the wheel (<see cref="KeyHints"/>).
/// </summary>
public static class KeyHintsBuilder
{
    /// <summary>A hint: the keys' format ("{0} {1} {2} {3}") with the actions that fill it, and what they do.</summary>
    public sealed record Hint(string Keys, string What, params string[] Actions);

    public static readonly Hint[] OnFoot =
    {
        new("{0} {1} {2} {3}", "walk", GameKeys.MoveForward, GameKeys.MoveLeft, GameKeys.MoveBack, GameKeys.MoveRight),
        new("Mouse", "look"),
        new("{0}", "fire", GameKeys.Fire),
        new("{0}", "zoom", GameKeys.Zoom),
        new("{0}", "reload", GameKeys.Reload),
        new("{0}", "jump", GameKeys.Jump),
        new("{0}", "crouch", GameKeys.Crouch),
        new("{0} / wheel", "next weapon", GameKeys.NextWeapon),
        new("{0}", "sprint, hold breath", GameKeys.Sprint),
        new("{0}", "binoculars", GameKeys.Binoculars),
        new("{0} / {1} / wheel", "scope zoom", GameKeys.ScopeZoomIn, GameKeys.ScopeZoomOut),
        new("{0}", "get in", GameKeys.Vehicle),
        new("Esc", "pause"),
    };

    public static readonly Hint[] AtTheWheel =
    {
        new("{0} / {1}", "drive, brake", GameKeys.Accelerate, GameKeys.Brake),
        new("{0} / {1}", "steer", GameKeys.SteerLeft, GameKeys.SteerRight),
        new("{0}", "hand brake", GameKeys.HandBrake),
        new("{0}", "nitro", GameKeys.Nitro),
        new("{0}", "camera", GameKeys.DriveCamera),
        new("{0}", "reset", GameKeys.ResetVehicle),
        new("{0}", "get out", GameKeys.Vehicle),
        new("Esc", "pause"),
    };

    static readonly Color Plate = new(0.05f, 0.04f, 0.03f, 0.55f);
    static readonly Color Cream = new(1f, 0.97f, 0.9f);
    const float KeyWidth = 128, WhatWidth = 130, Size = 19;

    /// <summary>Builds the hints on <paramref name="panel"/>; on the HUD they fade with <paramref name="mission"/>'s clock.</summary>
    public static KeyHints Build(Node panel, string name, bool fades, GameplayData? mission = null)
    {
        var plate = UiKit.Box(panel, name, -24, 10, 10, 10, Plate, Anchor.Right, depth: 13);
        UiKit.Lay<StackLayout>(plate.Node, padding: new UiPadding(14, 10));
        UiKit.Item(plate.Node, SizeRule.Fit, SizeRule.Fit);
        var hints = plate.Node.AddComponent<KeyHints>();
        hints.plate = plate;
        hints.fades = fades;
        hints.mission = mission;
        hints.onFoot = List(plate.Node, "OnFoot", OnFoot);
        hints.driving = List(plate.Node, "AtTheWheel", AtTheWheel);
        hints.driving.Active = false;
        return hints;
    }

    static Node List(Node plate, string name, Hint[] hints)
    {
        var list = UiKit.Column(plate, name, 2, LayoutAlign.Start);
        for (int i = 0; i < hints.Length; i++)
        {
            var row = UiKit.Row(list, "Hint" + i, 10);
            var keys = HudText.OnPlate(UiKit.Text(row, "Keys", hints[i].Keys, Size, 0, 0, KeyWidth, MenuTheme.Gold, align: TextAlign.Right, depth: 1));
            keys.Bold = true;
            keys.MinScreenSize = 15;
            if (hints[i].Actions.Length > 0) keys.Node.AddComponent(new KeyHintLabel { label = keys, format = hints[i].Keys, actions = hints[i].Actions });
            HudText.OnPlate(UiKit.Text(row, "What", hints[i].What, Size, 0, 0, WhatWidth, Cream, align: TextAlign.Left, depth: 1)).MinScreenSize = 15;
        }
        return list;
    }
}
