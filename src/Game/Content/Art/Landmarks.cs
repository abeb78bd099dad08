using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The landmarks a level is built round: a lighthouse on the coast's headland, temple ruins in the jungle, and a
/// jetty where the finish's boat moors. Each returns its node at a ground point and a turn; the places a level
/// needs are child nodes with names ("Lamp", "Door", "Stairs", "Berth").
/// </summary>
public static class Landmarks
{
    static Mesh? tower, lamp, temple, column, brokenColumn, drum, jetty;

    /// <summary>A whitewashed tower with red bands, a gallery and a lit lamp room; its door faces the node's forward.</summary>
    public static Node Lighthouse(Vector3 at, float yaw)
    {
        tower ??= PropKit.Make("lighthouse", BuildTower);
        lamp ??= PropKit.Make("lighthouse lamp", m => Primitives.AddCylinder(m, Vector3.Zero, 1.05f, 1.5f, 8, Color.FromHex("#FFF2B0")));
        var node = PropKit.Place("Lighthouse", tower, null, at - new Vector3(0, 0.3f, 0), yaw, 1f);
        PropKit.Part(node, "Lamp", lamp, new Vector3(0, 15.55f, 0), material: Palette.Lamp);
        var door = new Node("Door");
        door.SetParent(node, false);
        door.LocalPosition = new Vector3(0, 0, 2.6f);
        return node;
    }

    static void BuildTower(Mesh m)
    {
        var stone = LandscapePalette.Coast.StoneDark;
        Primitives.AddFrustum(m, new Vector3(0, 0.5f, 0), 3.2f, 3f, 1f, 10, stone, Quaternion.Identity);
        // The shaft in five sections, white and red in turn, narrowing upwards.
        const int sections = 5;
        const float shaft = 13.5f;
        for (int i = 0; i < sections; i++)
        {
            float y0 = 1f + shaft * i / sections, h = shaft / sections;
            float r0 = 2.3f - 0.9f * i / sections, r1 = 2.3f - 0.9f * (i + 1) / sections;
            Primitives.AddFrustum(m, new Vector3(0, y0 + h * 0.5f, 0), r0, r1, h, 12, i % 2 == 0 ? Palette.Whitewash : Palette.Paint, Quaternion.Identity, caps: false);
        }
        Primitives.AddCylinder(m, new Vector3(0, 14.65f, 0), 1.95f, 0.3f, 12, Palette.Hoof);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            Primitives.AddBox(m, new Vector3(MathF.Sin(a) * 1.85f, 15.15f, MathF.Cos(a) * 1.85f), new Vector3(0.06f, 0.7f, 0.06f), Palette.Hoof);
        }
        Primitives.AddCylinder(m, new Vector3(0, 15.5f, 0), 1.9f, 0.06f, 12, Palette.Hoof);
        Primitives.AddCylinder(m, new Vector3(0, 16.4f, 0), 1.2f, 0.2f, 8, Palette.Hoof);
        Primitives.AddCone(m, new Vector3(0, 17.25f, 0), 1.35f, 1.5f, 8, Palette.Paint);
        Primitives.AddSphere(m, new Vector3(0, 18.1f, 0), 0.18f, 2, Palette.Hoof);
        Primitives.AddBox(m, new Vector3(0, 2.1f, 2.2f), new Vector3(1.1f, 2.2f, 0.3f), Palette.WoodDark);
        Primitives.AddBox(m, new Vector3(0, 7.5f, 1.95f), new Vector3(0.5f, 0.8f, 0.2f), Color.FromHex("#33404A"));
    }

    /// <summary>
    /// A stepped platform of mossy stone with stairs up its front (the node's forward), columns on its top (a few
    /// broken), and fallen drums round it. The top's middle is the child "Altar", the stairs' foot "Stairs".
    /// </summary>
    public static Node TempleRuins(Vector3 at, float yaw)
    {
        temple ??= PropKit.Make("temple ruins", BuildTemple);
        var node = PropKit.Place("TempleRuins", temple, null, at - new Vector3(0, 0.4f, 0), yaw, 1f);
        var altar = new Node("Altar");
        altar.SetParent(node, false);
        altar.LocalPosition = new Vector3(0, 3.4f, 0);
        var stairs = new Node("Stairs");
        stairs.SetParent(node, false);
        stairs.LocalPosition = new Vector3(0, 0.4f, 9.5f);
        return node;
    }

    static void BuildTemple(Mesh m)
    {
        var pal = LandscapePalette.Jungle;
        var stone = Color.FromHex("#9A9483");
        var dark = Color.FromHex("#777260");
        var moss = pal.LeafLight;
        ReadOnlySpan<(float Size, float Height)> tiers = stackalloc (float, float)[] { (14f, 1.2f), (10.5f, 1.1f), (7f, 1.1f) };
        float y = 0f;
        for (int i = 0; i < tiers.Length; i++)
        {
            var (size, h) = tiers[i];
            Primitives.AddBox(m, new Vector3(0, y + h * 0.5f, 0), new Vector3(size, h, size), i % 2 == 0 ? stone : dark);
            // Moss creeping over each tier's edge.
            Primitives.AddBox(m, new Vector3(-size * 0.25f, y + h + 0.02f, size * 0.3f), new Vector3(size * 0.35f, 0.06f, size * 0.28f), Color.Lerp(moss, stone, 0.35f));
            y += h;
        }
        for (int s = 0; s < 6; s++)
            Primitives.AddBox(m, new Vector3(0, 0.3f + s * 0.55f, 7f + 1.7f - s * 0.55f), new Vector3(3f, 0.55f, 0.6f), s % 2 == 0 ? stone : dark);
        column ??= Column(3.2f, false);
        brokenColumn ??= Column(1.6f, true);
        ReadOnlySpan<Vector2> spots = stackalloc Vector2[] { new(-2.6f, -2.6f), new(2.6f, -2.6f), new(-2.6f, 2.6f), new(2.6f, 2.6f), new(0f, -2.6f) };
        for (int i = 0; i < spots.Length; i++)
            m.Append(i == 1 || i == 4 ? brokenColumn : column, Matrix4x4.CreateTranslation(spots[i].X, y, spots[i].Y), Color.White);
        Primitives.AddBox(m, new Vector3(-2.6f, y + 3.35f, 0), new Vector3(0.9f, 0.5f, 6.2f), stone);
        drum ??= PropKit.Make("column drum", d => Primitives.AddCylinder(d, Vector3.Zero, 0.45f, 0.8f, 8, stone, Rotations.Euler(0, 0, 90)));
        m.Append(drum, Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(6.2f, 0.45f, 8f), Color.White);
        m.Append(drum, Matrix4x4.CreateRotationY(1.3f) * Matrix4x4.CreateTranslation(7.6f, 0.45f, 6.8f), Color.White);
        m.Append(drum, Matrix4x4.CreateRotationY(2.2f) * Matrix4x4.CreateTranslation(-8.5f, 0.45f, -3f), Color.White);
        Primitives.AddBox(m, new Vector3(0, y + 0.4f, 0), new Vector3(1.6f, 0.8f, 1.1f), dark);
    }

    static Mesh Column(float height, bool broken)
    {
        var stone = Color.FromHex("#A39D8B");
        return PropKit.Make(broken ? "broken column" : "column", m =>
        {
            Primitives.AddBox(m, new Vector3(0, 0.15f, 0), new Vector3(1.1f, 0.3f, 1.1f), stone);
            Primitives.AddCylinder(m, new Vector3(0, 0.3f + height * 0.5f, 0), 0.4f, height, 8, stone);
            if (broken)
                Primitives.AddCone(m, new Vector3(0.1f, 0.3f + height + 0.2f, 0), 0.35f, 0.4f, 5, stone, Rotations.Euler(0, 0, 14));
            else
                Primitives.AddBox(m, new Vector3(0, 0.3f + height + 0.15f, 0), new Vector3(1f, 0.3f, 1f), stone);
        });
    }

    /// <summary>
    /// A wooden jetty "Jetty" of <paramref name="length"/> metres running out along the node's forward from the
    /// shore at <paramref name="at"/>, its deck a little over the water, on posts that reach the sea floor. The
    /// child "Berth" marks where a boat moors, beside its far end, and the child "Deck" is the deck's box.
    /// </summary>
    public static Node Jetty(Vector3 at, float yaw, float length = 14f)
    {
        jetty ??= PropKit.Make("jetty", m => BuildJetty(m, 14f));
        var node = new Node("Jetty") { LocalPosition = new Vector3(at.X, Archipelago.WaterLevel, at.Z), LocalEulerAngles = new Vector3(0, yaw, 0) };
        node.LocalScale = new Vector3(1f, 1f, length / 14f);
        PropKit.Draw(node, jetty);
        var berth = new Node("Berth");
        berth.SetParent(node, false);
        berth.LocalPosition = new Vector3(2.6f, -0.15f, 12f);
        // The walkable deck as a box (scaled to its size), for the colliders and walks of a level.
        var deck = new Node("Deck");
        deck.SetParent(node, false);
        deck.LocalPosition = new Vector3(0, 0.6f, 7f);
        deck.LocalScale = new Vector3(2.4f, 0.3f, 14f);
        return node;
    }

    static void BuildJetty(Mesh m, float length)
    {
        const float deck = 0.7f, width = 2.4f;
        for (float z = 0.25f; z < length; z += 0.5f)
            Primitives.AddBox(m, new Vector3(0, deck, z), new Vector3(width, 0.1f, 0.42f), ((int)(z * 2) % 3) == 0 ? Palette.WoodDark : Palette.Wood);
        for (float z = 1f; z < length; z += 2.5f)
            foreach (float x in new[] { -width * 0.5f + 0.1f, width * 0.5f - 0.1f })
                Primitives.AddCylinder(m, new Vector3(x, deck - 1.9f, z), 0.13f, 4.2f, 5, Palette.WoodDark);
        Primitives.AddBox(m, new Vector3(-width * 0.5f + 0.05f, deck + 0.12f, length * 0.5f), new Vector3(0.12f, 0.14f, length), Palette.WoodDark);
        Primitives.AddBox(m, new Vector3(width * 0.5f - 0.05f, deck + 0.12f, length * 0.5f), new Vector3(0.12f, 0.14f, length), Palette.WoodDark);
        Primitives.AddCylinder(m, new Vector3(width * 0.5f - 0.2f, deck + 0.3f, length - 0.6f), 0.14f, 0.5f, 6, Palette.Hoof);
        Primitives.AddCylinder(m, new Vector3(width * 0.5f - 0.2f, deck + 0.3f, length - 5f), 0.14f, 0.5f, 6, Palette.Hoof);
    }
}
