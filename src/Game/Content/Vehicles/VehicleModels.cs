using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Vehicles;

/// <summary>
/// The garage's four vehicle models made of primitives, each its own shape: an open jeep with a flat bonnet, a
/// roll bar and the spare on its tailgate; a pickup with a tall bonnet, a closed cab and a load bed; a quad bike
/// of fenders, racks and handlebars; a buggy of a low tub inside a roll cage with its engine behind. Each has a
/// body renderer that takes the paint (returned for the vehicle's paint list) and an unpainted trim renderer.
/// The ground is at y = 0 and the model faces +z; without its wheels (for driving, where they turn on their own)
/// each wheel is a <see cref="Wheel"/> mesh placed by <see cref="WheelsOf"/>. Seen from the bonnet view each
/// shows its bonnet (or its handlebars) at the foot of the view, and no glass stands in front of the driver's eye.
/// </summary>
public static partial class VehicleModels
{
    /// <summary>Where a model's four wheels sit: ±<see cref="X"/> across, ±<see cref="Z"/> along, their centres at <see cref="Radius"/> above the ground; <see cref="Rim"/> is their rims' colour.</summary>
    public readonly record struct WheelSet(float X, float Z, float Radius, float Width, Color Rim);

    /// <summary>The kinds of model, as the garage's data names them.</summary>
    public static readonly string[] Kinds = { "jeep", "pickup", "quad", "buggy" };

    public static WheelSet WheelsOf(string kind) => kind switch
    {
        "jeep" => new(0.95f, 1.25f, 0.45f, 0.35f, Steel),
        "pickup" => new(1.0f, 1.5f, 0.48f, 0.38f, Chrome),
        "quad" => new(0.62f, 0.7f, 0.36f, 0.3f, Gunmetal),
        "buggy" => new(0.85f, 1.1f, 0.5f, 0.45f, Bronze),
        _ => throw new ArgumentException($"no vehicle model named {kind}", nameof(kind)),
    };

    /// <summary>One wheel of the set, centred on its axle (along x), its rim's face to the <paramref name="side"/> (-1 left, 1 right).</summary>
    public static Mesh Wheel(WheelSet set, float side)
    {
        var m = new Mesh("wheel");
        AddWheel(m, Vector3.Zero, set.Radius, set.Width, side >= 0 ? 1 : -1, set.Rim, Axle);
        return m;
    }

    static readonly Color Tyre = new(0.12f, 0.11f, 0.10f, 1f);
    static readonly Color Tread = new(0.07f, 0.065f, 0.06f, 1f);
    static readonly Color Trim = new(0.22f, 0.20f, 0.18f, 1f);
    static readonly Color Dark = new(0.12f, 0.12f, 0.13f, 1f);
    static readonly Color Seat = new(0.30f, 0.24f, 0.19f, 1f);
    static readonly Color Glass = new(0.42f, 0.6f, 0.7f, 1f);
    static readonly Color Chrome = new(0.78f, 0.78f, 0.75f, 1f);
    static readonly Color Lamp = new(1f, 0.96f, 0.82f, 1f);
    static readonly Color Rear = new(0.75f, 0.12f, 0.1f, 1f);
    static readonly Color Steel = new(0.58f, 0.6f, 0.6f, 1f), Bronze = new(0.72f, 0.58f, 0.3f, 1f), Gunmetal = new(0.24f, 0.25f, 0.27f, 1f);

    /// <summary>The paint's own shade (white takes the paint as it is; grey darkens it, for the lower panels).</summary>
    static readonly Color Paint = Color.White, PaintShade = new(0.78f, 0.78f, 0.78f, 1f);

    // The wheels' axles run along x (the turned y), the lamps' along z.
    static readonly Quaternion Axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    static readonly Quaternion Along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>Builds model <paramref name="kind"/> ("jeep", "pickup", "quad", "buggy") under <paramref name="parent"/>; returns its painted renderers.</summary>
    public static MeshRenderer[] Build(string kind, Node parent, bool withWheels = true)
    {
        var body = new Mesh(kind + "-body");
        var trim = new Mesh(kind + "-trim");
        switch (kind)
        {
            case "jeep": Jeep(body, trim); break;
            case "pickup": Pickup(body, trim); break;
            case "quad": Quad(body, trim); break;
            case "buggy": Buggy(body, trim); break;
            default: throw new ArgumentException($"no vehicle model named {kind}", nameof(kind));
        }
        var set = WheelsOf(kind);
        if (withWheels) Wheels(trim, set);
        var painted = Renderer(parent, "Body", body, new Material("paint", Color.White));
        Renderer(parent, "Trim", trim, new Material("trim", Color.White));
        // The shadow on the ground under it, as long and wide as the model and its wheels.
        var (min, max) = body.Bounds();
        parent.AddComponent(new BlobShadow
        {
            Radius = set.X + set.Width * 0.5f + 0.1f, Length = MathF.Max(set.Z + set.Radius, (max.Z - min.Z) * 0.5f) + 0.15f,
            Opacity = 0.55f, FadeHeight = 2.5f,
        });
        return new[] { painted };
    }

    static MeshRenderer Renderer(Node parent, string name, Mesh mesh, Material material)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { material };
        r.CastShadow = true;
        return r;
    }

    static void Wheels(Mesh m, WheelSet set)
    {
        foreach (var sx in new[] { -set.X, set.X })
            foreach (var sz in new[] { -set.Z, set.Z })
                AddWheel(m, new Vector3(sx, set.Radius, sz), set.Radius, set.Width, MathF.Sign(sx), set.Rim, Axle);
    }

    /// <summary>
    /// A wheel whose axle runs along <paramref name="turn"/>'s y, its outer face towards <paramref name="outward"/>
    /// (1: +y, -1: -y): a tyre of tread and rounded shoulders ringed with tread blocks, sidewalls running in to a
    /// rim dished in from the outer face, five spokes and a hub cap, so that it reads as a wheel from the side and
    /// turns visibly. The inner face is closed in the tyre's dark.
    /// </summary>
    static void AddWheel(Mesh m, Vector3 at, float radius, float width, float outward, Color rim, Quaternion turn)
    {
        if (outward < 0) turn *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        Vector3 P(float y) => at + Vector3.Transform(new Vector3(0, y, 0), turn);
        float w = width / 2, band = width * 0.35f, side = radius * 0.84f, bead = radius * 0.6f, dish = width * 0.28f;
        const int sides = 12;
        // Walked from the inner face round to the dish, so that every band faces out of the wheel.
        ReadOnlySpan<Vector2> profile = stackalloc Vector2[]
        {
            new(-w, bead), new(-w, side), new(-band, radius), new(band, radius), new(w, side), new(w, bead), new(w - dish, bead * 0.9f),
        };
        for (int i = 0; i + 1 < profile.Length; i++)
            Revolve(m, at, turn, profile[i], profile[i + 1], sides, i == profile.Length - 2 ? Color.Lerp(rim, Dark, 0.4f) : Tyre);
        for (int i = 0; i < sides; i += 2)
        {
            var spin = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * (i + 0.5f) / sides);
            Primitives.AddBox(m, at + Vector3.Transform(new Vector3(0, 0, radius + 0.01f), spin), new Vector3(radius * 0.24f, band * 1.9f, 0.03f), Tread, spin);
        }
        var axis = Vector3.Transform(Vector3.UnitY, turn);
        Disc(m, P(-w), -axis, bead, sides, Dark);
        var face = w - dish;
        Disc(m, P(face), axis, bead * 0.9f, sides, Color.Lerp(rim, Dark, 0.2f));
        for (int i = 0; i < 5; i++)
        {
            var spin = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / 5);
            Primitives.AddBox(m, at + Vector3.Transform(new Vector3(0, face + 0.02f, bead * 0.45f), spin), new Vector3(bead * 0.24f, 0.03f, bead * 0.8f), rim, spin);
        }
        Primitives.AddCylinder(m, P(face + 0.035f), bead * 0.3f, 0.04f, 6, rim, turn);
    }

    /// <summary>A flat disc seen from the side <paramref name="normal"/> points to only (the wheel's closed inner face, its rim's face).</summary>
    static void Disc(Mesh m, Vector3 center, Vector3 normal, float radius, int sides, Color color)
    {
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)) * radius;
        var v = Vector3.Cross(normal, u);
        int c = m.AddVertex(center, normal, color);
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            m.AddVertex(center + u * MathF.Cos(a) + v * MathF.Sin(a), normal, color);
            if (i > 0) m.AddTriangle(c, c + i, c + i + 1);
        }
    }

    /// <summary>
    /// The band swept round the axle (local y) between two points of a wheel's profile (x: along the axle, y:
    /// from it), flat-shaded, facing to the left of the direction the profile is walked.
    /// </summary>
    static void Revolve(Mesh m, Vector3 at, Quaternion turn, Vector2 a, Vector2 b, int sides, Color color)
    {
        var t = b - a;
        var n2 = Vector2.Normalize(new Vector2(-t.Y, t.X));
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides, am = (a0 + a1) / 2;
            Vector3 R(float ang, Vector2 p) => at + Vector3.Transform(new Vector3(MathF.Sin(ang) * p.Y, p.X, MathF.Cos(ang) * p.Y), turn);
            var n = Vector3.Transform(new Vector3(MathF.Sin(am) * n2.Y, n2.X, MathF.Cos(am) * n2.Y), turn);
            int v0 = m.AddVertex(R(a0, a), n, color), v1 = m.AddVertex(R(a1, a), n, color);
            int v2 = m.AddVertex(R(a1, b), n, color), v3 = m.AddVertex(R(a0, b), n, color);
            m.AddTriangle(v0, v1, v2);
            m.AddTriangle(v0, v2, v3);
        }
    }

    /// <summary>A box between two corners.</summary>
    static void Block(Mesh m, Vector3 min, Vector3 max, Color color) => Primitives.AddBox(m, (min + max) / 2, max - min, color);

    /// <summary>A box between two corners, mirrored to the other side (x to -x).</summary>
    static void Pair(Mesh m, Vector3 min, Vector3 max, Color color)
    {
        Block(m, min, max, color);
        Block(m, new Vector3(-max.X, min.Y, min.Z), new Vector3(-min.X, max.Y, max.Z), color);
    }

    /// <summary>A round tube from <paramref name="a"/> to <paramref name="b"/> (roll bars, racks, handlebars).</summary>
    static void Tube(Mesh m, Vector3 a, Vector3 b, float radius, Color color)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 1e-4f) return;
        var dir = d / length;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var rot = axis.LengthSquared() < 1e-8f
            ? (dir.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
        Primitives.AddCylinder(m, (a + b) / 2, radius, length, 6, color, rot);
    }

    /// <summary>A round lamp facing along z (<paramref name="facing"/> 1 ahead, -1 behind) in its rim.</summary>
    static void LampAt(Mesh m, Vector3 at, float radius, float facing, Color light)
    {
        Primitives.AddCylinder(m, at, radius * 1.2f, 0.05f, 10, Chrome, Along);
        Primitives.AddCylinder(m, at + new Vector3(0, 0, facing * 0.02f), radius, 0.03f, 10, light, Along);
    }
}
