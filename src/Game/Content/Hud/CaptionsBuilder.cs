using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Gameplay.Hud;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The captions' strip over every panel: three lines low in the middle of the screen, above the gun's readout,
/// each a legible text on a dark plate.
/// </summary>
public static class CaptionsBuilder
{
    public const int LineCount = 3;
    const float Bottom = 118, Spacing = 44, Width = 620;
    static readonly Color Plate = new(0.05f, 0.04f, 0.03f, 0.6f);
    static readonly Color Ink = new(1f, 0.97f, 0.9f);

    public static CaptionsView Build(Node uiRoot)
    {
        var node = UiKit.Child(uiRoot, "Captions");
        var view = new CaptionsView { Lines = new Label[LineCount], Plates = new Sprite[LineCount] };
        for (int i = 0; i < LineCount; i++)
        {
            var plate = UiKit.Box(node, "Plate" + i, 0, Bottom + i * Spacing, Width, 38, Plate, Anchor.Bottom, depth: 60);
            var line = HudText.OnPlate(UiKit.Text(plate.Node, "Line", "", 24, 0, 0, Width - 24, Ink, depth: 61));
            plate.Node.Active = false;
            view.Plates[i] = plate;
            view.Lines[i] = line;
        }
        node.AddComponent(view);
        return view;
    }
}
