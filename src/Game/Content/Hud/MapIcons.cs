using System.Numerics;
using IslandHunter.Game.Gameplay.MiniMap;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using static IslandHunter.Game.Content.UiArt.SpritePainter;

namespace IslandHunter.Game.Content.Hud;

/// <summary>
/// The shapes that say what a thing is, the same on the mini-map, in its legend, over the animals seen and on the
/// compass, each with a white rim so it reads on sand, grass and sea: the level's quarry a gold wedge (pointing the
/// way the animal faces on the map, down at it over the view), any other animal a disc in its species' colour (a
/// white ring over the view), a pickup a green square, the finish a red and white target, the vehicle a blue
/// rounded block and the player the yellow arrow. The map shows its icons by their <see cref="MapBlip"/>s, the HUD's
/// marks as sprites; all are painted once.
/// </summary>
public static class MapIcons
{
    public static readonly Color Quarry = new(1f, 0.74f, 0.16f), Pickup = new(0.3f, 0.85f, 0.35f);
    public static readonly Color Finish = new(0.92f, 0.18f, 0.16f), Vehicle = new(0.25f, 0.55f, 1f), Animal = new(0.72f, 0.5f, 0.3f);
    public static readonly Color You = new(1f, 0.85f, 0.2f);

    public const string QuarrySprite = "icon_quarry", AnimalSprite = "icon_animal", PickupSprite = "icon_pickup";
    public const string FinishSprite = "icon_finish", VehicleSprite = "icon_vehicle";
    public const string QuarryMark = "mark_quarry", AnimalMark = "mark_animal";

    /// <summary>Paints the HUD's sprites of the shapes once; later calls do nothing.</summary>
    public static void EnsureSprites()
    {
        if (SpriteAtlas.Contains(QuarryMark)) return;
        Add(QuarrySprite, (x, y) => Rimmed((MathF.Abs(x - 32) + MathF.Abs(y - 32) - 24f) * 0.7071f, Quarry));
        Add(AnimalSprite, (x, y) => Rimmed(Circle(x, y, 32, 32, 20), Animal));
        Add(PickupSprite, (x, y) => Rimmed(RoundedBox(x, y, 32, 32, 18, 18, 3), Pickup));
        Add(FinishSprite, FinishShade);
        Add(VehicleSprite, (x, y) => Rimmed(RoundedBox(x, y, 32, 32, 14, 22, 6), Vehicle));
        Add(QuarryMark, (x, y) => Rimmed(Wedge(x, y), Quarry));
        Add(AnimalMark, (x, y) =>
        {
            float ring = MathF.Abs(Circle(x, y, 32, 32, 17)) - 4f;
            return ring < 0 ? Color.White : ring < 2.5f ? new Color(0, 0, 0, 0.55f) : Color.Clear;
        });
    }

    static void Add(string name, Func<float, float, Color> shade) => SpriteAtlas.Add(name, Paint(name, 64, 64, shade, 4));

    /// <summary>The shape's fill inside, a white rim round it, a thin dark edge beyond so it holds on white sand too.</summary>
    static Color Rimmed(float d, Color fill) =>
        d < -4f ? fill : d < 0 ? Color.White : d < 2f ? new Color(0, 0, 0, 0.5f) : Color.Clear;

    /// <summary>A wedge pointing down, at the animal under it.</summary>
    static float Wedge(float x, float y)
    {
        y = 64 - y;
        // Distance to the triangle (32,8) (54,52) (10,52), by its three edges.
        float e1 = Edge(x, y, 32, 8, 54, 52), e2 = Edge(x, y, 54, 52, 10, 52), e3 = Edge(x, y, 10, 52, 32, 8);
        return MathF.Max(e1, MathF.Max(e2, e3));
    }

    /// <summary>Signed distance to the line through a and b, positive on its outer (right-hand, y down) side.</summary>
    static float Edge(float x, float y, float ax, float ay, float bx, float by)
    {
        var n = Vector2.Normalize(new Vector2(by - ay, -(bx - ax)));
        return Vector2.Dot(new Vector2(x - ax, y - ay), n);
    }

    static Color FinishShade(float x, float y)
    {
        float d = Circle(x, y, 32, 32, 0);
        if (d > 26) return Color.Clear;
        if (d > 24) return new Color(0, 0, 0, 0.5f);
        return d > 18 ? Color.White : d > 11 ? Finish : d > 5 ? Color.White : Finish;
    }

    /// <summary>The quarry's map icon: the gold diamond, <paramref name="size"/> metres from its middle to a point, turning as the animal does.</summary>
    public static Node QuarryIcon(float size) => Icon("QuarryIcon", QuarrySprite, 2f * size, turns: true, order: 2);

    /// <summary>A pickup's map icon: a green square.</summary>
    public static Node PickupIcon(float size) => Icon("PickupIcon", PickupSprite, 1.6f * size, order: 1);

    /// <summary>The finish's map icon: a red and white target, held at the map's edge in its direction while out of view.</summary>
    public static Node FinishIcon(string name, float size)
    {
        var icon = Icon(name, FinishSprite, 2f * size, order: 3);
        icon.GetComponent<MapBlip>()!.KeepInView = true;
        return icon;
    }

    /// <summary>The vehicle's map icon: a blue rounded block, long the way the vehicle points.</summary>
    public static Node VehicleIcon(float size) => Icon("VehicleIcon", VehicleSprite, 2.2f * size, turns: true, order: 1);

    /// <summary>An animal's map icon ("MapIcon"): a disc in its species' colour, <paramref name="radius"/> metres, with the white rim.</summary>
    public static Node AnimalIcon(Color color, float radius) => Icon("MapIcon", DiscSprite(color), 2f * radius, order: 0);

    /// <summary>The disc sprite in <paramref name="color"/>, painted on first use.</summary>
    public static string DiscSprite(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        string name = $"{AnimalSprite}_{r:x2}{g:x2}{b:x2}";
        if (!SpriteAtlas.Contains(name)) Add(name, (x, y) => Rimmed(Circle(x, y, 32, 32, 20), color));
        return name;
    }

    static Node Icon(string name, string sprite, float metres, bool turns = false, int order = 0)
    {
        EnsureSprites();
        var icon = new Node(name) { Layer = RenderLayers.MapOnly };
        icon.AddComponent(new MapBlip { SpriteName = sprite, Size = metres, Turns = turns, Order = order });
        return icon;
    }
}
