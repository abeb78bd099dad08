using System.Numerics;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Vehicles;

// Where painted boxes meet, the upper one reaches into the lower and is at least as wide, or is narrower by a
// clear step: a ledge a few centimetres wide is thinner than a pixel a few metres off and breaks into dots.
public static partial class VehicleModels
{
    /// <summary>An open jeep: a tub between the wheels, a flat bonnet with a raised middle between low wings, a windscreen frame, a roll bar, seats, and the spare on the tailgate under a painted cover.</summary>
    static void Jeep(Mesh body, Mesh trim)
    {
        Block(body, new(-0.74f, 0.55f, -1.95f), new(0.74f, 1.05f, 1.9f), PaintShade);
        Block(body, new(-0.88f, 1.0f, -1.95f), new(0.88f, 1.22f, 0.3f), Paint);
        Block(body, new(-0.8f, 0.95f, 0.25f), new(0.8f, 1.36f, 1.92f), PaintShade);
        Block(body, new(-0.6f, 1.34f, 0.3f), new(0.6f, 1.44f, 1.9f), Paint);
        Pair(body, new(0.74f, 1.0f, 0.72f), new(0.98f, 1.12f, 1.82f), Paint);
        Pair(body, new(0.86f, 1.0f, -1.75f), new(0.98f, 1.12f, -0.75f), Paint);

        Block(trim, new(-0.56f, 0.78f, 1.91f), new(0.56f, 1.3f, 1.95f), Dark);
        for (int i = 0; i < 7; i++)
        {
            float x = -0.42f + i * 0.14f;
            Block(trim, new(x - 0.025f, 0.82f, 1.94f), new(x + 0.025f, 1.26f, 1.97f), Trim);
        }
        for (int s = -1; s <= 1; s += 2) LampAt(trim, new Vector3(s * 0.66f, 1.16f, 1.95f), 0.1f, 1, Lamp);
        Block(trim, new(-0.98f, 0.58f, 1.9f), new(0.98f, 0.78f, 2.04f), Trim);
        Block(trim, new(-0.98f, 0.58f, -2.06f), new(0.98f, 0.78f, -1.92f), Trim);
        Pair(trim, new(0.7f, 1.02f, -1.97f), new(0.84f, 1.14f, -1.93f), Rear);

        // The windscreen frame at the bonnet's back, its glass facing ahead only; the bonnet view sits ahead of it.
        Pair(trim, new(0.76f, 1.3f, 0.3f), new(0.82f, 1.86f, 0.36f), Trim);
        Block(trim, new(-0.82f, 1.8f, 0.3f), new(0.82f, 1.86f, 0.36f), Trim);
        Panel(trim, new Vector3(0, 1.6f, 0.36f), Vector3.UnitZ, new Vector3(0.76f, 0, 0), new Vector3(0, 0.2f, 0), Glass);
        for (int s = -1; s <= 1; s += 2)
        {
            Tube(trim, new(s * 0.8f, 1.2f, -0.9f), new(s * 0.8f, 1.85f, -0.9f), 0.045f, Dark);
            Tube(trim, new(s * 0.8f, 1.85f, -0.9f), new(s * 0.8f, 1.22f, -1.75f), 0.04f, Dark);
        }
        Tube(trim, new(-0.8f, 1.85f, -0.9f), new(0.8f, 1.85f, -0.9f), 0.045f, Dark);

        for (int s = -1; s <= 1; s += 2)
        {
            Block(trim, new(s * 0.4f - 0.24f, 1.2f, -0.6f), new(s * 0.4f + 0.24f, 1.34f, -0.1f), Seat);
            Block(trim, new(s * 0.4f - 0.24f, 1.2f, -0.65f), new(s * 0.4f + 0.24f, 1.74f, -0.53f), Seat);
        }
        Block(trim, new(-0.72f, 1.2f, -1.6f), new(0.72f, 1.32f, -1.15f), Seat);
        Block(trim, new(-0.72f, 1.2f, -1.67f), new(0.72f, 1.6f, -1.55f), Seat);
        Tube(trim, new(-0.4f, 1.22f, 0.3f), new(-0.4f, 1.5f, 0.12f), 0.03f, Dark);
        Primitives.AddCylinder(trim, new Vector3(-0.4f, 1.52f, 0.11f), 0.17f, 0.03f, 10, Dark, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.0f));

        // The spare on the tailgate, facing back, its hub under a cover in the paint.
        AddWheel(trim, new Vector3(0, 1.3f, -2.06f), 0.4f, 0.22f, 1, Steel, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        Primitives.AddCylinder(body, new Vector3(0, 1.3f, -2.15f), 0.3f, 0.05f, 14, Paint, Along);
    }

    /// <summary>A pickup: a tall bonnet with a dome, a closed cab with its windows, a load bed with a tailgate, chrome grille and bumpers.</summary>
    static void Pickup(Mesh body, Mesh trim)
    {
        Block(body, new(-0.8f, 0.6f, -2.05f), new(0.8f, 1.1f, 2.5f), PaintShade);
        Block(body, new(-0.95f, 1.05f, -2.05f), new(0.95f, 1.32f, 2.5f), Paint);
        Block(body, new(-0.96f, 1.28f, 1.38f), new(0.96f, 1.5f, 2.52f), PaintShade);
        Block(body, new(-0.45f, 1.48f, 1.5f), new(0.45f, 1.56f, 2.35f), Paint);
        Block(body, new(-0.9f, 1.28f, 0.15f), new(0.9f, 1.95f, 1.42f), Paint);
        Pair(body, new(0.85f, 1.28f, -2.05f), new(0.96f, 1.56f, 0.15f), Paint);
        Block(body, new(-0.85f, 1.28f, -2.06f), new(0.85f, 1.56f, -1.95f), PaintShade);

        Block(trim, new(-0.85f, 1.3f, -1.95f), new(0.85f, 1.36f, 0.15f), Dark);
        Panel(trim, new Vector3(0, 1.71f, 1.425f), Vector3.UnitZ, new Vector3(0.82f, 0, 0), new Vector3(0, 0.19f, 0), Glass);
        Panel(trim, new Vector3(0, 1.7f, 0.145f), -Vector3.UnitZ, new Vector3(0.78f, 0, 0), new Vector3(0, 0.17f, 0), Glass);
        for (int s = -1; s <= 1; s += 2)
        {
            Panel(trim, new Vector3(s * 0.905f, 1.69f, 0.82f), new Vector3(s, 0, 0), new Vector3(0, 0, 0.5f), new Vector3(0, 0.18f, 0), Glass);
            Block(trim, new(s * 0.9f - 0.05f, 1.55f, 1.2f), new(s * 0.9f + 0.1f, 1.68f, 1.32f), Dark);
            Block(trim, new(s * 0.86f - 0.1f, 1.16f, 2.5f), new(s * 0.86f + 0.06f, 1.4f, 2.54f), Lamp);
            Block(trim, new(s * 0.93f - 0.04f, 1.32f, -2.09f), new(s * 0.93f + 0.03f, 1.52f, -2.05f), Rear);
        }
        Block(trim, new(-0.66f, 0.98f, 2.5f), new(0.66f, 1.44f, 2.53f), Dark);
        for (int i = 0; i < 4; i++) Block(trim, new(-0.66f, 1.02f + i * 0.12f, 2.52f), new(0.66f, 1.06f + i * 0.12f, 2.56f), Chrome);
        Block(trim, new(-1.02f, 0.62f, 2.48f), new(1.02f, 0.86f, 2.62f), Chrome);
        Block(trim, new(-1.0f, 0.62f, -2.15f), new(1.0f, 0.82f, -2.02f), Chrome);
    }

    /// <summary>A quad bike: a narrow body with its tank and seat, wide fenders with racks over the wheels, a nose with lamps, and handlebars with a lamp pod.</summary>
    static void Quad(Mesh body, Mesh trim)
    {
        Block(body, new(-0.3f, 0.55f, -0.65f), new(0.3f, 0.95f, 0.75f), PaintShade);
        Block(body, new(-0.64f, 0.88f, 0.4f), new(0.64f, 0.98f, 1.0f), Paint);
        Block(body, new(-0.64f, 0.88f, -1.0f), new(0.64f, 0.98f, -0.4f), Paint);
        Block(body, new(-0.28f, 0.93f, 0.58f), new(0.28f, 1.12f, 1.0f), Paint);
        Block(body, new(-0.26f, 0.93f, 0.1f), new(0.26f, 1.1f, 0.58f), Paint);

        Block(trim, new(-0.24f, 0.93f, -0.66f), new(0.24f, 1.1f, 0.12f), Dark);
        Pair(trim, new(0.3f, 0.52f, -0.4f), new(0.5f, 0.58f, 0.3f), Dark);
        for (int z = -1; z <= 1; z += 2)
        {
            float near = z * 0.5f, far = z * 1.0f, y = 1.02f;
            Tube(trim, new(-0.45f, y, near), new(-0.45f, y, far), 0.02f, Trim);
            Tube(trim, new(0.45f, y, near), new(0.45f, y, far), 0.02f, Trim);
            Tube(trim, new(-0.45f, y, far), new(0.45f, y, far), 0.02f, Trim);
            Tube(trim, new(-0.45f, y, (near + far) / 2), new(0.45f, y, (near + far) / 2), 0.015f, Trim);
        }
        for (int s = -1; s <= 1; s += 2) LampAt(trim, new Vector3(s * 0.15f, 1.03f, 1.0f), 0.06f, 1, Lamp);
        Tube(trim, new(-0.5f, 0.72f, 1.04f), new(0.5f, 0.72f, 1.04f), 0.03f, Trim);
        Tube(trim, new(0, 1.0f, 0.45f), new(0, 1.24f, 0.45f), 0.03f, Trim);
        Tube(trim, new(-0.34f, 1.26f, 0.42f), new(0.34f, 1.26f, 0.42f), 0.022f, Chrome);
        for (int s = -1; s <= 1; s += 2) Tube(trim, new(s * 0.34f, 1.26f, 0.42f), new(s * 0.48f, 1.29f, 0.4f), 0.032f, Dark);
        Block(trim, new(-0.1f, 1.22f, 0.44f), new(0.1f, 1.32f, 0.56f), Dark);
        LampAt(trim, new Vector3(0, 1.27f, 0.56f), 0.045f, 1, Lamp);
    }

    /// <summary>A buggy: a low tub with a nose and a hump between the front wheels, bucket seats, a roll cage with a roof, and its engine and exhausts behind.</summary>
    static void Buggy(Mesh body, Mesh trim)
    {
        Block(body, new(-0.6f, 0.42f, -1.25f), new(0.6f, 0.84f, 1.15f), PaintShade);
        Block(body, new(-0.6f, 0.8f, 0.7f), new(0.6f, 0.92f, 1.5f), Paint);
        Block(body, new(-0.4f, 0.9f, 0.55f), new(0.4f, 1.04f, 1.25f), Paint);
        Block(body, new(-0.6f, 0.8f, -1.45f), new(0.6f, 1.15f, -0.75f), Paint);
        Pair(body, new(0.62f, 1.02f, 0.7f), new(1.08f, 1.07f, 1.5f), Paint);

        for (int s = -1; s <= 1; s += 2)
        {
            Block(trim, new(s * 0.29f - 0.21f, 0.82f, -0.6f), new(s * 0.29f + 0.21f, 0.95f, -0.05f), Dark);
            Block(trim, new(s * 0.29f - 0.21f, 0.82f, -0.66f), new(s * 0.29f + 0.21f, 1.45f, -0.52f), Dark);
            float x = s * 0.62f;
            Tube(trim, new(x, 0.82f, -0.7f), new(x, 2.0f, -0.7f), 0.04f, Dark);
            Tube(trim, new(x, 0.86f, 1.15f), new(x, 2.0f, 0.35f), 0.04f, Dark);
            Tube(trim, new(x, 2.0f, 0.35f), new(x, 2.0f, -0.7f), 0.04f, Dark);
            Tube(trim, new(x, 2.0f, -0.7f), new(s * 0.5f, 1.15f, -1.4f), 0.035f, Dark);
            LampAt(trim, new Vector3(s * 0.32f, 0.88f, 1.5f), 0.07f, 1, Lamp);
            Tube(trim, new(s * 0.22f, 0.95f, -1.44f), new(s * 0.28f, 1.04f, -1.55f), 0.05f, Chrome);
            Block(trim, new(s * 0.45f - 0.06f, 0.95f, -1.47f), new(s * 0.45f + 0.06f, 1.05f, -1.44f), Rear);
        }
        Tube(trim, new(-0.62f, 2.0f, 0.35f), new(0.62f, 2.0f, 0.35f), 0.04f, Dark);
        Tube(trim, new(-0.62f, 2.0f, -0.7f), new(0.62f, 2.0f, -0.7f), 0.04f, Dark);
        Block(trim, new(-0.6f, 1.99f, -0.68f), new(0.6f, 2.03f, 0.33f), Trim);
        Block(trim, new(-0.42f, 1.15f, -1.4f), new(0.42f, 1.28f, -0.85f), Dark);
        Tube(trim, new(-0.5f, 0.6f, 1.55f), new(0.5f, 0.6f, 1.55f), 0.04f, Trim);
        Tube(trim, new(-0.5f, 0.6f, 1.55f), new(-0.4f, 0.85f, 1.5f), 0.035f, Trim);
        Tube(trim, new(0.5f, 0.6f, 1.55f), new(0.4f, 0.85f, 1.5f), 0.035f, Trim);
    }

    /// <summary>A flat rectangle facing <paramref name="normal"/> only (half-sizes along <paramref name="u"/> and <paramref name="v"/>): glass that is seen from outside and looked through from inside.</summary>
    static void Panel(Mesh m, Vector3 center, Vector3 normal, Vector3 u, Vector3 v, Color color)
    {
        int a = m.AddVertex(center - u - v, normal, color), b = m.AddVertex(center + u - v, normal, color);
        int c = m.AddVertex(center + u + v, normal, color), d = m.AddVertex(center - u + v, normal, color);
        m.AddTriangle(a, b, c);
        m.AddTriangle(a, c, d);
    }
}
