using System.Numerics;
using IslandHunter.Game.Content.Animals;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Content.UiArt;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using IslandHunter.Platform.Ui.Layout;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The mini-map's HUD frame. The frame ("MapFrame") shows the window of the island's picture around the player
/// ("MapView", painted once by <see cref="ShowIsland"/>), the icons of what is on the map over it ("MapIcons", by
/// their <see cref="MapBlip"/>s), the player's arrow in the middle ("PlayerMark"), the panel map's turning area
/// ("mapArea") with its animal indicators and a north mark, the map corners ("minMap", "maxMap"), the zoom
/// buttons ("ZoomIn", "ZoomOut"), and carries the <see cref="Map"/> and its <see cref="MapView"/>. Under the frame
/// its key ("MapLegend") names the icons it shows (<see cref="MapIcons"/>). Animals show as their icons, not
/// their models. A mission HUD places the frame where it likes.
/// </summary>
public static class MapFrameBuilder
{
    public const float ViewSize = 180f;
    public const float IconHeight = 60f;
    public const float StartZoom = 3f;

    static readonly Color Backing = new(0, 0, 0, 0.45f);
    static readonly Template indicator = new("map indicator", BuildIndicator);

    /// <summary>The frame under <paramref name="parent"/> (a UI tree), anchored top left at <paramref name="offset"/>; blank until <see cref="ShowIsland"/>.</summary>
    public static Map BuildFrame(Node parent, Vector2 offset)
    {
        UiAtlasArt.EnsureFilled();
        var frame = Child(parent, "MapFrame", offset);
        // Not clipped: the indicators keep within the map's circle, and the key hangs below the frame.
        frame.AddComponent(new Sprite { SpriteName = "panel", Kind = SpriteKind.Sliced, Anchor = Anchor.TopLeft, Width = ViewSize + 12, Height = ViewSize + 12, Color = Backing });
        var viewNode = Child(frame, "MapView", Vector2.Zero);
        var picture = viewNode.AddComponent(new RawImage { Width = ViewSize, Height = ViewSize, Anchor = Anchor.Center, Enabled = false });
        var icons = Child(frame, "MapIcons", Vector2.Zero);
        var area = Child(frame, "mapArea", Vector2.Zero);
        var north = Child(area, "North", new Vector2(0, ViewSize / 2 - 14));
        north.AddComponent(new Label { Text = "N", FontSize = 16, Bold = true, Width = 20, Height = 20, Color = Color.White, Outline = true });
        var min = Child(frame, "minMap", new Vector2(-ViewSize / 2, -ViewSize / 2));
        var max = Child(frame, "maxMap", new Vector2(ViewSize / 2, ViewSize / 2));
        var centre = Child(frame, "PlayerMark", Vector2.Zero);
        centre.AddComponent(new Sprite { SpriteName = "arrow_up", Width = 16, Height = 16, Color = new Color(1f, 0.85f, 0.2f) });
        var map = frame.AddComponent(new Map
        {
            minMap = min, maxMap = max, mapArea = area, enemyIndicater = indicator, radius = ViewSize / 2 - 8, zoom = StartZoom,
        });
        frame.AddComponent(new MapView { map = map, picture = picture, icons = icons, viewUnits = ViewSize });
        ZoomButton(frame, "ZoomIn", "+", new Vector2(ViewSize / 2 - 14, -ViewSize / 2 + 14), map, nameof(Map.ZoomIn));
        ZoomButton(frame, "ZoomOut", "-", new Vector2(-ViewSize / 2 + 14, -ViewSize / 2 + 14), map, nameof(Map.ZoomOut));
        BuildLegend(frame, -(ViewSize + 12) - 6);
        return map;
    }

    /// <summary>What each entry of the legend shows: its icon sprite, its tint and its word.</summary>
    static readonly (MapLegend.Entry Entry, string Sprite, Color Tint, string Word)[] LegendRows =
    {
        (MapLegend.Entry.You, "arrow_up", MapIcons.You, "You"),
        (MapLegend.Entry.Quarry, MapIcons.QuarrySprite, Color.White, "To hunt"),
        (MapLegend.Entry.Animal, MapIcons.AnimalSprite, Color.White, "Animal"),
        (MapLegend.Entry.Pickup, MapIcons.PickupSprite, Color.White, "Pickup"),
        (MapLegend.Entry.Finish, MapIcons.FinishSprite, Color.White, "Finish"),
        (MapLegend.Entry.Vehicle, MapIcons.VehicleSprite, Color.White, "Vehicle"),
    };

    /// <summary>The map's key, a dark plate <paramref name="down"/> below the frame's top left corner: a row of icon and word for each kind of icon the map shows now.</summary>
    static void BuildLegend(Node frame, float down)
    {
        MapIcons.EnsureSprites();
        var plate = UiKit.Box(frame, "MapLegend", 0, down, 10, 10, Backing, Anchor.TopLeft, depth: 2).Node;
        UiKit.Lay<ColumnLayout>(plate, 3, new UiPadding(10, 6), LayoutAlign.Start, LayoutAlign.Start);
        UiKit.Item(plate, SizeRule.Fit, SizeRule.Fit);
        var legend = plate.AddComponent<MapLegend>();
        foreach (var (entry, sprite, tint, word) in LegendRows)
        {
            var row = UiKit.Row(plate, "Legend" + entry, 8);
            UiKit.Image(row, "Icon", sprite, 0, 0, 18, 18, tint, depth: 3);
            var label = UiKit.Words(row, "Word", word, 15, Color.White, TextAlign.Left);
            label.Shadow = true;
            label.MinScreenSize = 13;
            legend.rows[(int)entry] = row;
        }
    }

    /// <summary>
    /// Paints the picture of the island <paramref name="map"/> shows, over the world's x and z from
    /// <paramref name="min"/> to <paramref name="max"/> (where the scene's corners "min" and "max" stand), from the
    /// <paramref name="scene"/> as it stands now (the active one without it): call it once the scenery is built.
    /// </summary>
    public static void ShowIsland(Map map, LoadedScene? scene, Vector2 min, Vector2 max, float waterLevel)
    {
        var view = map.GetComponent<MapView>()!;
        view.pictureMin = min;
        view.pictureMax = max;
        int skip = 1 << AnimalTemplates.ModelLayer | 1 << RenderLayers.MapOnly;
        if ((scene ?? map.Engine.SceneManager.ActiveScene) is not { } from) return;
        view.island = MapPicture.Bake(from, min, max, waterLevel, skip);
        view.picture!.Texture = view.island.Texture;
    }

    /// <summary>The finish's icon (a red and white target), following the first node tagged <paramref name="tag"/>, kept in the map's view.</summary>
    public static Node BuildTargetIcon(string tag)
    {
        var icon = MapIcons.FinishIcon(tag + "Icon", 2.8f);
        icon.LocalPosition = new Vector3(0, IconHeight - 2f, 0);
        icon.AddComponent(new MapHandler { TargetTag = tag });
        return icon;
    }

    static Node BuildIndicator()
    {
        var node = new Node("indicator");
        node.AddComponent(new Sprite { SpriteName = "arrow_up", Width = 12, Height = 12, Color = new Color(1f, 0.3f, 0.25f) });
        return node;
    }

    static void ZoomButton(Node frame, string name, string text, Vector2 at, Map map, string method)
    {
        var node = Child(frame, name, at);
        node.AddComponent(new Sprite { SpriteName = "button", Kind = SpriteKind.Sliced, Width = 24, Height = 24, Color = new Color(0.1f, 0.1f, 0.1f, 0.75f) });
        node.AddComponent(new HitArea());
        node.AddComponent(new Button().Bind(map, method));
        var label = Child(node, "Text", Vector2.Zero);
        label.AddComponent(new Label { Text = text, FontSize = 20, Bold = true, Width = 24, Height = 24, Color = Color.White });
    }

    static Node Child(Node parent, string name, Vector2 offset)
    {
        var n = new Node(name);
        n.SetParent(parent, false);
        n.LocalPosition = new Vector3(offset, 0);
        return n;
    }
}
