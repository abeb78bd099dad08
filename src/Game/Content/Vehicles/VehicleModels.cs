using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Vehicles;

/// <summary>
/// The garage's four vehicle models made of primitives: a jeep, a pickup, a quad bike and a buggy. Each has a
/// body renderer that takes the paint (returned for the vehicle's paint list) and an unpainted trim renderer.
/// The ground is at y = 0 and the model faces +z; without its wheels (for driving, where they turn on their own)
/// each wheel is a <see cref="Wheel"/> mesh placed by <see cref="WheelsOf"/>.
/// </summary>
public static class VehicleModels
{
    /// <summary>Where a model's four wheels sit: ±<see cref="X"/> across, ±<see cref="Z"/> along, their centres at <see cref="Radius"/> above the ground.</summary>
    public readonly record struct WheelSet(float X, float Z, float Radius, float Width);

    public static WheelSet WheelsOf(string kind) => kind switch
    {
        "jeep" => new(0.95f, 1.25f, 0.45f, 0.35f),
        "pickup" => new(1.0f, 1.5f, 0.48f, 0.38f),
        "quad" => new(0.62f, 0.7f, 0.36f, 0.3f),
        "buggy" => new(0.85f, 1.1f, 0.5f, 0.45f),
        _ => throw new ArgumentException($"no vehicle model named {kind}", nameof(kind)),
    };

    /// <summary>One wheel of the set, centred on its axle (along x), its hub to the <paramref name="side"/> (-1 left, 1 right).</summary>
    public static Mesh Wheel(WheelSet set, float side)
    {
        var m = new Mesh("wheel");
        AddWheel(m, Vector3.Zero, set.Radius, set.Width, side * set.X * 0.02f);
        return m;
    }

    static readonly Color Tyre = new(0.10f, 0.09f, 0.08f, 1f);
    static readonly Color Trim = new(0.22f, 0.20f, 0.18f, 1f);
    static readonly Color Glass = new(0.55f, 0.75f, 0.85f, 1f);
    static readonly Color Chrome = new(0.75f, 0.75f, 0.72f, 1f);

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
        if (withWheels) Wheels(trim, WheelsOf(kind));
        var painted = Renderer(parent, "Body", body, new Material("paint", Color.White));
        Renderer(parent, "Trim", trim, new Material("trim", Color.White));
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
                AddWheel(m, new Vector3(sx, set.Radius, sz), set.Radius, set.Width, sx * 0.02f);
    }

    /// <summary>A tyre with its hub pushed <paramref name="hub"/> outwards along the axle, and a spoke to show it turning.</summary>
    static void AddWheel(Mesh m, Vector3 at, float radius, float width, float hub)
    {
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Primitives.AddCylinder(m, at, radius, width, 14, Tyre, axle);
        Primitives.AddCylinder(m, at + new Vector3(hub, 0, 0), radius * 0.5f, width * 1.05f, 10, Chrome, axle);
        Primitives.AddBox(m, at + new Vector3(hub, radius * 0.25f, 0), new Vector3(width * 1.08f, radius * 0.3f, radius * 0.12f), Trim);
    }

    static void Jeep(Mesh body, Mesh trim)
    {
        Primitives.AddBox(body, new Vector3(0, 0.9f, 0), new Vector3(1.9f, 0.8f, 3.8f), Color.White);
        Primitives.AddBox(body, new Vector3(0, 1.55f, -0.3f), new Vector3(1.8f, 0.6f, 2.0f), Color.White);
        Primitives.AddBox(trim, new Vector3(0, 1.55f, 0.75f), new Vector3(1.7f, 0.5f, 0.08f), Glass);
        Primitives.AddBox(trim, new Vector3(0, 0.75f, 1.95f), new Vector3(2.0f, 0.35f, 0.15f), Trim);
        Primitives.AddCylinder(trim, new Vector3(0, 1.3f, -2.0f), 0.45f, 0.3f, 14, Tyre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
    }

    static void Pickup(Mesh body, Mesh trim)
    {
        Primitives.AddBox(body, new Vector3(0, 0.85f, 0.2f), new Vector3(2.0f, 0.7f, 4.6f), Color.White);
        Primitives.AddBox(body, new Vector3(0, 1.55f, 0.6f), new Vector3(1.9f, 0.75f, 1.7f), Color.White);
        Primitives.AddBox(trim, new Vector3(0, 1.6f, 1.47f), new Vector3(1.75f, 0.55f, 0.08f), Glass);
        Primitives.AddBox(trim, new Vector3(0, 1.25f, -1.2f), new Vector3(1.9f, 0.1f, 1.9f), Trim);
        Primitives.AddBox(trim, new Vector3(0, 0.65f, 2.55f), new Vector3(2.1f, 0.3f, 0.15f), Chrome);
    }

    static void Quad(Mesh body, Mesh trim)
    {
        Primitives.AddBox(body, new Vector3(0, 0.75f, 0), new Vector3(0.9f, 0.45f, 1.7f), Color.White);
        Primitives.AddBox(body, new Vector3(0, 0.9f, 0.75f), new Vector3(1.2f, 0.15f, 0.6f), Color.White);
        Primitives.AddBox(body, new Vector3(0, 0.9f, -0.75f), new Vector3(1.2f, 0.15f, 0.6f), Color.White);
        Primitives.AddBox(trim, new Vector3(0, 1.05f, -0.2f), new Vector3(0.5f, 0.15f, 0.8f), Trim);
        Primitives.AddCylinder(trim, new Vector3(0, 1.25f, 0.55f), 0.04f, 1.0f, 8, Chrome, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
    }

    static void Buggy(Mesh body, Mesh trim)
    {
        Primitives.AddBox(body, new Vector3(0, 0.6f, 0), new Vector3(1.5f, 0.35f, 3.0f), Color.White);
        Primitives.AddBox(body, new Vector3(0, 0.8f, 1.2f), new Vector3(1.3f, 0.25f, 0.7f), Color.White);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            Primitives.AddCylinder(trim, new Vector3(x, 1.35f, -0.2f), 0.05f, 1.3f, 8, Chrome);
            Primitives.AddCylinder(trim, new Vector3(x, 1.2f, 0.45f), 0.05f, 1.1f, 8, Chrome, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f));
        }
        Primitives.AddBox(trim, new Vector3(0, 2.0f, -0.2f), new Vector3(1.3f, 0.06f, 0.9f), Trim);
        Primitives.AddBox(trim, new Vector3(0, 0.95f, -1.2f), new Vector3(0.8f, 0.45f, 0.6f), Trim);
    }
}
