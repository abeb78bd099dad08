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
/// The mini-map's HUD frame and its map camera. The frame ("MapFrame") shows the map camera's picture
/// ("MapView"), the panel map's turning area ("mapArea") with its animal indicators and a north mark, the map
/// corners ("minMap", "maxMap"), the zoom buttons ("ZoomIn", "ZoomOut") and carries the <see cref="Map"/>.
/// Under the frame its key ("MapLegend") names the icons it shows (<see cref="MapIcons"/>).
/// The camera ("MapCamera") looks straight down from high over the player and turns with it; the player's
/// icon ("PlayerIcon") and any target icon are on the map-only layer; animals show as their icons, not their
/// models. A mission HUD places the frame where it likes and keeps the camera in the gameplay scene.
/// </summary>
public static class MapFrameBuilder
{
    public const float ViewSize = 180f;
    public const int TexturePixels = 256;
    public const float CameraHeight = 90f;
    public const float IconHeight = 60f;
    public const float StartZoom = 4f;

    /// <summary>The map camera draws one frame in three (20 a second at 60): drawn every frame it cost a fifth of a HIGH frame.</summary>
    public const int DrawEvery = 3;

    static readonly Color Backing = new(0, 0, 0, 0.45f);
    static readonly Material iconMaterial = new("map player icon", Color.White) { Unlit = true };
    static readonly Template indicator = new("map indicator", BuildIndicator);

    /// <summary>The render target the map camera draws into and the frame shows.</summary>
    public static Texture NewViewTexture() => new("mini-map", TexturePixels, TexturePixels) { IsRenderTarget = true };

    /// <summary>The frame under <paramref name="parent"/> (a UI tree), anchored top left at <paramref name="offset"/>.</summary>
    public static Map BuildFrame(Node parent, Texture view, Vector2 offset)
    {
        UiAtlasArt.EnsureFilled();
        var frame = Child(parent, "MapFrame", offset);
        // Not clipped: the indicators keep within the map's circle, and the key hangs below the frame.
        frame.AddComponent(new Sprite { SpriteName = "panel", Kind = SpriteKind.Sliced, Anchor = Anchor.TopLeft, Width = ViewSize + 12, Height = ViewSize + 12, Color = Backing });
        var viewNode = Child(frame, "MapView", Vector2.Zero);
        viewNode.AddComponent(new RawImage { Texture = view, Width = ViewSize, Height = ViewSize, Anchor = Anchor.Center });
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

    /// <summary>The top-down camera drawing into <paramref name="view"/>, its zoom kept with <paramref name="map"/>'s, and the player's icon.</summary>
    public static Node BuildCamera(Texture view, Map map)
    {
        var node = new Node("MapCamera") { LocalPosition = new Vector3(0, CameraHeight, 0), LocalEulerAngles = new Vector3(90, 0, 0) };
        node.AddComponent(new Camera
        {
            FieldOfView = 40f, NearClipPlane = 1f, FarClipPlane = CameraHeight + 60f, Depth = -10, TargetTexture = view,
            ClearFlags = CameraClearFlags.SolidColor, BackgroundColor = new Color(0.16f, 0.42f, 0.58f),
            CullingMask = RenderLayers.Everything & ~(1 << AnimalTemplates.ModelLayer),
        });
        node.AddComponent(new MapHandler { isCamera = true, drawEvery = DrawEvery });
        node.AddComponent(new MapCameraZoom { map = map, viewUnits = ViewSize });
        var icon = new Node("PlayerIcon") { LocalPosition = new Vector3(0, IconHeight, 0), Layer = RenderLayers.MapOnly, LocalScale = new Vector3(2.2f) };
        icon.AddComponent(new MeshRenderer { Mesh = PlayerArrow(), SharedMaterials = new[] { iconMaterial } });
        icon.AddComponent(new MapHandler { isPlayer = true });
        return node;
    }

    /// <summary>An icon that follows the first node tagged <paramref name="tag"/> but stays inside the map camera's view.</summary>
    /// <summary>The finish's icon (a red and white target), following the first node tagged <paramref name="tag"/> but kept inside the map camera's view.</summary>
    public static Node BuildTargetIcon(string tag, Camera mapCamera)
    {
        var icon = MapIcons.FinishIcon(tag + "Icon", 2.8f);
        icon.LocalPosition = new Vector3(0, IconHeight - 2f, 0);
        icon.AddComponent(new MapHandler { TargetTag = tag, mapCamera = mapCamera });
        return icon;
    }

    static Mesh? arrow;

    /// <summary>An arrow pointing along +y in the xy plane, facing -z: turned (90, yaw, 0) it lies flat and points the player's way.</summary>
    static Mesh PlayerArrow()
    {
        if (arrow is not null) return arrow;
        var m = new Mesh("map player arrow");
        AddFlat(m, new[] { new Vector2(0, 1f), new Vector2(0.75f, -0.7f), new Vector2(0, -0.35f), new Vector2(-0.75f, -0.7f) }, Color.White, 0.02f);
        AddFlat(m, new[] { new Vector2(0, 0.7f), new Vector2(0.5f, -0.45f), new Vector2(0, -0.2f), new Vector2(-0.5f, -0.45f) }, new Color(1f, 0.8f, 0.15f), -0.02f);
        m.MarkChanged();
        return arrow = m;
    }

    /// <summary>A fan of the outline's points, both faces, at depth <paramref name="z"/>.</summary>
    static void AddFlat(Mesh m, Vector2[] outline, Color color, float z)
    {
        for (int side = 0; side < 2; side++)
        {
            var n = side == 0 ? -Vector3.UnitZ : Vector3.UnitZ;
            int first = m.VertexCount;
            foreach (var p in outline) m.AddVertex(new Vector3(p.X, p.Y, z), n, color);
            for (int i = 1; i + 1 < outline.Length; i++) m.AddTriangle(first, first + i, first + i + 1);
        }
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
