using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Vehicles;

/// <summary>
/// The garage's 3D room around the turntable: a tiled floor, a panelled back wall and two side walls that
/// recede into the distance, rows of ceiling lights, a hanging lamp whose light falls on the turntable, and a
/// few props along the walls. The room's origin is the middle of the turntable on the floor; its lighting is
/// painted into vertex colours and unlit light sources, since the sun is the only real light.
/// </summary>
public static class GarageShowroom
{
    static readonly Color Floor = new(0.25f, 0.22f, 0.21f), FloorLine = new(0.33f, 0.30f, 0.28f);
    static readonly Color Wall = new(0.56f, 0.41f, 0.29f), WallLow = new(0.34f, 0.25f, 0.19f), Seam = new(0.42f, 0.30f, 0.21f);
    static readonly Color SideWall = new(0.47f, 0.35f, 0.25f), Ceiling = new(0.30f, 0.25f, 0.21f);
    static readonly Color LightPanel = new(1f, 0.93f, 0.78f), Metal = new(0.62f, 0.61f, 0.60f), MetalDark = new(0.30f, 0.30f, 0.31f);
    static readonly Color Tyre = new(0.11f, 0.10f, 0.10f), Cabinet = new(0.72f, 0.18f, 0.12f);

    /// <summary>Back wall, side walls and ceiling, from the turntable's centre, in metres.</summary>
    const float BackZ = 9, LeftX = -15, RightX = 17, FrontZ = -14, Height = 7.5f;

    /// <summary>Radius of the turntable's disc; the garage scales every vehicle to fit on it.</summary>
    public const float TableRadius = 3.4f;

    /// <summary>Height of the turntable's top above the floor.</summary>
    public const float TableTop = 0.28f;

    /// <summary>Builds the room under <paramref name="room"/>; returns the turntable node the vehicles stand on.</summary>
    public static Node Build(Node room)
    {
        Add(room, "Floor", false, FloorMesh);
        Add(room, "Walls", false, WallsMesh);
        Add(room, "Props", false, PropsMesh);
        Add(room, "GarageLight", true, LightsMesh);
        // The ceiling faces away from the sun; drawn unlit it keeps the warm shade the lamps would give it.
        Add(room, "Ceiling", true, m => Primitives.AddBox(m, new Vector3((LeftX + RightX) / 2, Height, (BackZ + FrontZ) / 2),
            new Vector3(RightX - LeftX, 0.2f, BackZ - FrontZ), Ceiling));
        var pool = Add(room, "LightPool", true, m => Pool(m, 5.6f, new Color(1f, 0.86f, 0.62f, 0.30f)));
        pool.SharedMaterials[0].Transparent = true;
        var shaft = Add(room, "LightShaft", true, m => Primitives.AddFrustum(m, new Vector3(0, 3.55f, 0), 4.6f, 0.9f, 6.1f, 32,
            new Color(1f, 0.90f, 0.70f, 0.055f), Quaternion.Identity, caps: false));
        shaft.SharedMaterials[0].Transparent = true;

        var table = new Node("Turntable");
        table.SetParent(room, false);
        Add(table, "Disc", false, m =>
        {
            Primitives.AddCylinder(m, new Vector3(0, 0.06f, 0), TableRadius + 0.25f, 0.12f, 48, MetalDark);
            Primitives.AddCylinder(m, new Vector3(0, 0.2f, 0), TableRadius, 0.16f, 48, Metal);
        });
        // A ring of light round the disc's foot; it stays still while the disc turns.
        Add(room, "TableGlow", true, m => Primitives.AddFrustum(m, new Vector3(0, 0.13f, 0), TableRadius + 0.27f, TableRadius + 0.27f, 0.03f, 48,
            new Color(0.95f, 0.72f, 0.42f), Quaternion.Identity));
        return table;
    }

    static void FloorMesh(Mesh m)
    {
        Primitives.AddBox(m, new Vector3(1, -0.05f, -2.5f), new Vector3(RightX - LeftX, 0.1f, BackZ - FrontZ), Floor);
        for (float x = LeftX + 2.5f; x < RightX; x += 2.5f)
            Primitives.AddBox(m, new Vector3(x, 0.004f, (BackZ + FrontZ) / 2), new Vector3(0.05f, 0.008f, BackZ - FrontZ), FloorLine);
        for (float z = FrontZ + 2.5f; z < BackZ; z += 2.5f)
            Primitives.AddBox(m, new Vector3((LeftX + RightX) / 2, 0.004f, z), new Vector3(RightX - LeftX, 0.008f, 0.05f), FloorLine);
    }

    static void WallsMesh(Mesh m)
    {
        float width = RightX - LeftX, midX = (LeftX + RightX) / 2, depth = BackZ - FrontZ, midZ = (BackZ + FrontZ) / 2;
        Primitives.AddBox(m, new Vector3(midX, 0.6f, BackZ), new Vector3(width, 1.2f, 0.3f), WallLow);
        Primitives.AddBox(m, new Vector3(midX, 1.2f + (Height - 1.2f) / 2, BackZ + 0.05f), new Vector3(width, Height - 1.2f, 0.3f), Wall);
        for (float x = LeftX + 3; x < RightX; x += 3)
            Primitives.AddBox(m, new Vector3(x, Height / 2, BackZ - 0.12f), new Vector3(0.08f, Height, 0.05f), Seam);
        Primitives.AddBox(m, new Vector3(LeftX, Height / 2, midZ), new Vector3(0.3f, Height, depth), SideWall);
        Primitives.AddBox(m, new Vector3(RightX, Height / 2, midZ), new Vector3(0.3f, Height, depth), SideWall);
        Primitives.AddBox(m, new Vector3(LeftX + 0.2f, 0.6f, midZ), new Vector3(0.1f, 1.2f, depth), WallLow);
        Primitives.AddBox(m, new Vector3(RightX - 0.2f, 0.6f, midZ), new Vector3(0.1f, 1.2f, depth), WallLow);
    }

    /// <summary>Tyre stacks in the left corner and a tool cabinet by the right wall: things to measure the room by.</summary>
    static void PropsMesh(Mesh m)
    {
        var upright = Quaternion.Identity;
        foreach (var (x, z, count) in new[] { (-6.5f, 7.6f, 4), (-5.0f, 7.9f, 3), (-7.6f, 6.4f, 2) })
            for (int i = 0; i < count; i++)
                Primitives.AddFrustum(m, new Vector3(x, 0.2f + i * 0.4f, z), 0.6f, 0.6f, 0.38f, 18, Tyre, upright);
        Primitives.AddBox(m, new Vector3(9.5f, 0.9f, 8.3f), new Vector3(2.6f, 1.8f, 0.9f), Cabinet);
        for (int i = 0; i < 4; i++)
            Primitives.AddBox(m, new Vector3(9.5f, 0.35f + i * 0.42f, 7.83f), new Vector3(2.4f, 0.04f, 0.02f), MetalDark);
        Primitives.AddBox(m, new Vector3(9.5f, 3.1f, 8.75f), new Vector3(3.2f, 1.6f, 0.1f), MetalDark);
    }

    /// <summary>The hanging lamp over the turntable, and rows of light panels on the ceiling.</summary>
    static void LightsMesh(Mesh m)
    {
        Primitives.AddCylinder(m, new Vector3(0, Height - 0.45f, 0), 0.03f, 0.9f, 6, MetalDark);
        Primitives.AddFrustum(m, new Vector3(0, 6.6f, 0), 0.95f, 0.35f, 0.5f, 24, MetalDark, Quaternion.Identity);
        Primitives.AddCylinder(m, new Vector3(0, 6.33f, 0), 0.8f, 0.04f, 24, LightPanel);
        for (float z = FrontZ + 4; z < BackZ - 1; z += 4.5f)
            for (float x = LeftX + 5; x < RightX - 3; x += 7)
                Primitives.AddBox(m, new Vector3(x, Height - 0.12f, z), new Vector3(2.6f, 0.04f, 0.7f), LightPanel);
    }

    /// <summary>A disc on the floor bright at its centre and fading to nothing at its rim.</summary>
    static void Pool(Mesh m, float radius, Color centre)
    {
        const int sides = 48, rings = 6;
        int middle = m.AddVertex(new Vector3(0, 0.012f, 0), Vector3.UnitY, centre);
        int previous = -1;
        for (int r = 1; r <= rings; r++)
        {
            float t = r / (float)rings;
            var colour = centre.WithAlpha(centre.A * (1 - t) * (1 - t));
            int first = m.VertexCount;
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides;
                m.AddVertex(new Vector3(MathF.Sin(a) * radius * t, 0.012f, MathF.Cos(a) * radius * t), Vector3.UnitY, colour);
            }
            for (int s = 0; s < sides; s++)
            {
                int a = first + s, b = first + (s + 1) % sides;
                if (previous < 0) m.AddTriangle(middle, a, b);
                else
                {
                    int pa = previous + s, pb = previous + (s + 1) % sides;
                    m.AddTriangle(pa, a, b);
                    m.AddTriangle(pa, b, pb);
                }
            }
            previous = first;
        }
        m.MarkChanged();
    }

    static MeshRenderer Add(Node parent, string name, bool unlit, Action<Mesh> fill)
    {
        var mesh = new Mesh("garage-" + name);
        fill(mesh);
        var node = new Node(name);
        node.SetParent(parent, false);
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { new Material(name, Color.White) { Unlit = unlit } };
        return r;
    }
}
