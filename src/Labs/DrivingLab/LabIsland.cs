using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.DrivingLab;

/// <summary>
/// The driving lab's island: grassy hills to the north and a big hill to the north-east, and along the south a
/// flat stretch (the track) that runs east, with a ramp on it and a "danger" box beside it, then slopes down
/// to the beach, where a jetty tagged "Finish" at its far end runs out over the sea.
/// </summary>
public static class LabIsland
{
    /// <summary>The track's middle line runs along this z, from <see cref="TrackWest"/> to the beach.</summary>
    public const float TrackZ = -30f;
    public const float TrackWest = -95f;
    public const float TrackHeight = 5f;
    public const float TrackHalfWidth = 16f;
    const float TrackEast = 60f, Beach = 140f, BeachHeight = 2.7f, Radius = 150f;

    public static readonly Vector3 Start = new(-75f, TrackHeight, TrackZ);
    public static readonly Vector3 RampAt = new(-20f, TrackHeight, TrackZ);
    public static readonly Vector3 DangerAt = new(20f, TrackHeight, TrackZ + 11f);
    public static readonly Vector3 JettyAt = new(Beach - 4f, 0, TrackZ);
    public const float JettyLength = 38f, JettyDeck = 2.95f;

    public static HeightField Heights(int cells = 192, float cellSize = 2f)
    {
        float size = cells * cellSize;
        var field = new HeightField(cells, cellSize, new Vector3(-size / 2, 0, -size / 2));
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                var p = field.Corner(x, z);
                field[x, z] = HeightAt(p.X, p.Z);
            }
        return field;
    }

    /// <summary>The ground height at (x, z): hills inland, the track laid over them, sea floor beyond the coast.</summary>
    public static float HeightAt(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z) / Radius + 0.05f * IslandTerrain.Noise(x / 30f, z / 30f);
        float land = 1f - Smooth(0.86f, 1.06f, r);
        float dx = x - 45f, dz = z - 75f;
        float hills = 6f + 5f * IslandTerrain.Noise(x / 45f + 3f, z / 45f) + 2.5f * IslandTerrain.Noise(x / 17f, z / 17f - 5f)
            + 20f * MathF.Exp(-(dx * dx + dz * dz) / (38f * 38f));
        float h = land * hills + (1f - land) * 0.2f;
        float across = MathF.Abs(z - TrackZ) - TrackHalfWidth;
        float along = MathF.Max(TrackWest - x, 0f);
        float onTrack = 1f - Smooth(0f, 14f, MathF.Max(across, along));
        return h + (Track(x) - h) * onTrack;
    }

    /// <summary>The track's height along x: level, then down a long gentle slope to the beach.</summary>
    static float Track(float x)
    {
        if (x <= TrackEast) return TrackHeight;
        float t = Smooth(TrackEast, Beach, x);
        return TrackHeight + (BeachHeight - TrackHeight) * t + (x > Beach ? -(x - Beach) * 0.12f : 0f);
    }

    /// <summary>A wedge of boards to jump from: rising to the east, 1.5 m high at its lip.</summary>
    public static Node Ramp(Vector3 at)
    {
        const float length = 9f, width = 7f, thick = 0.5f, rise = 1.5f;
        float angle = MathF.Asin(rise / length) * Rotations.Rad2Deg;
        var node = new Node("Ramp") { LocalPosition = at + new Vector3(0, rise / 2 - thick / 2 + 0.05f, 0), LocalEulerAngles = new Vector3(-angle, 90f, 0) };
        Solid(node, new Vector3(width, thick, length), Palette.Wood);
        var stripe = new Node("Lip");
        stripe.SetParent(node, false);
        stripe.LocalPosition = new Vector3(0, thick / 2 + 0.01f, length / 2 - 0.4f);
        stripe.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(width, 0.02f, 0.6f), Palette.Paint), SharedMaterials = new[] { Palette.VertexLit } });
        return node;
    }

    /// <summary>A red and black box tagged "danger": driving into it fails a mission.</summary>
    public static Node Danger(Vector3 at)
    {
        var node = new Node("Danger") { Tag = "danger", LocalPosition = at + new Vector3(0, 1.2f, 0), LocalEulerAngles = new Vector3(0, 20f, 0) };
        var m = new Mesh("danger");
        Primitives.AddBox(m, Vector3.Zero, new Vector3(3f, 2.4f, 3f), new Color(0.8f, 0.12f, 0.08f));
        for (int i = 0; i < 3; i++) Primitives.AddBox(m, new Vector3(0, -0.8f + i * 0.8f, 0), new Vector3(3.04f, 0.3f, 3.04f), new Color(0.1f, 0.08f, 0.08f));
        node.AddComponent(new MeshRenderer { Mesh = m, SharedMaterials = new[] { Palette.VertexLit }, CastShadow = true });
        node.AddComponent(new BoxCollider { Size = new Vector3(3f, 2.4f, 3f) });
        return node;
    }

    /// <summary>
    /// A plank jetty on posts from the beach out to sea, heading east, with a rowing boat tied beside it and a
    /// rail across its end; the last third of it is the finish (a trigger tagged "Finish").
    /// </summary>
    public static Node Jetty(Vector3 landEnd)
    {
        var node = new Node("Jetty") { LocalPosition = new Vector3(landEnd.X + JettyLength / 2, JettyDeck - 0.2f, landEnd.Z) };
        Solid(node, new Vector3(JettyLength, 0.4f, 6f), Palette.Wood);
        var posts = new Mesh("jetty-posts");
        for (int i = 0; i <= 6; i++)
            foreach (var side in new[] { -2.8f, 2.8f })
                Primitives.AddCylinder(posts, new Vector3(-JettyLength / 2 + i * JettyLength / 6, -1.6f, side), 0.18f, 3.2f, 6, Palette.WoodDark);
        for (int i = 0; i < 19; i++) Primitives.AddBox(posts, new Vector3(-JettyLength / 2 + 1 + i * 2f, 0.205f, 0), new Vector3(0.06f, 0.01f, 6f), Palette.WoodDark);
        var look = new Node("Posts");
        look.SetParent(node, false);
        look.AddComponent(new MeshRenderer { Mesh = posts, SharedMaterials = new[] { Palette.VertexLit } });
        var finish = new Node("Finish") { Tag = "Finish", LocalPosition = new Vector3(JettyLength / 3, 1.5f, 0) };
        finish.SetParent(node, false);
        finish.AddComponent(new BoxCollider { Size = new Vector3(JettyLength / 3, 3f, 6f), IsTrigger = true });
        var rail = new Node("Rail") { LocalPosition = new Vector3(JettyLength / 2 - 0.3f, 0.7f, 0) };
        rail.SetParent(node, false);
        Solid(rail, new Vector3(0.5f, 1.0f, 6f), Palette.WoodDark);
        var flag = new Node("Flag") { LocalPosition = new Vector3(JettyLength / 2 - 1f, 0.2f, 2.6f) };
        flag.SetParent(node, false);
        var fm = new Mesh("finish-flag");
        Primitives.AddCylinder(fm, new Vector3(0, 1.75f, 0), 0.06f, 3.5f, 6, Color.White);
        for (int i = 0; i < 4; i++) Primitives.AddBox(fm, new Vector3(0, 3.2f - (i / 2) * 0.4f, 0.3f + (i % 2) * 0.4f), new Vector3(0.03f, 0.4f, 0.4f), (i + i / 2) % 2 == 0 ? Color.White : new Color(0.1f, 0.1f, 0.1f));
        flag.AddComponent(new MeshRenderer { Mesh = fm, SharedMaterials = new[] { Palette.VertexLit } });
        Boat.Build(new Vector3(landEnd.X + JettyLength * 0.6f, IslandTerrain.WaterLevel - 0.1f, landEnd.Z - 5f), 95f);
        return node;
    }

    static void Solid(Node node, Vector3 size, Color color)
    {
        node.AddComponent(new MeshRenderer { Mesh = Primitives.Box(size, color), SharedMaterials = new[] { Palette.VertexLit }, CastShadow = true });
        node.AddComponent(new BoxCollider { Size = size, Friction = 0.7f });
    }

    static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
