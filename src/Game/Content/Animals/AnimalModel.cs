using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// Helpers for the species' low-poly models: part meshes made once and shared by every animal of a species,
/// part nodes with their rest pose and a boxy stand-in for afar (small parts are simply dropped afar), and the
/// flat icon over an animal that only the map camera sees.
/// </summary>
internal static class AnimalModel
{
    static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    static readonly Material iconMaterial = new("map icon", Color.White) { Unlit = true };

    /// <summary>The shared mesh called <paramref name="name"/>, built on first use.</summary>
    public static Mesh Shared(string name, Action<Mesh> build)
    {
        if (meshes.TryGetValue(name, out var mesh)) return mesh;
        mesh = new Mesh(name);
        build(mesh);
        meshes[name] = mesh;
        return mesh;
    }

    public static Node Part(Node parent, string name, Mesh? mesh, Vector3 position, Vector3 euler = default, bool detail = false)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = position;
        node.LocalEulerAngles = euler;
        if (mesh is null) return node;
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { Palette.VertexLit };
        r.Detail = detail;
        if (!detail)
        {
            r.LodMesh = StandIn(mesh);
            r.LodDistance = FarDistance;
        }
        return node;
    }

    /// <summary>Beyond this distance (times the quality level's scale) each part is drawn as a plain box.</summary>
    public const float FarDistance = 22f;

    /// <summary>A box filling the part's bounds in the part's main colour: what a part looks like from afar.</summary>
    static Mesh StandIn(Mesh mesh) => Shared(mesh.Name + " far", m =>
    {
        var (min, max) = mesh.Bounds();
        Primitives.AddBox(m, (min + max) / 2, Vector3.Max(max - min, new Vector3(0.01f)), mesh.Colors.Count > 0 ? mesh.Colors[0] : Color.White);
    });

    /// <summary>A flat disc in the species' colour with a white rim, high over the animal, on the map-only layer.</summary>
    public static Node MapIcon(Node root, string species, Color color, float radius)
    {
        var mesh = Shared(species + " map icon", m =>
        {
            Primitives.AddCylinder(m, Vector3.Zero, 1f, 0.05f, 12, Color.White);
            Primitives.AddCylinder(m, new Vector3(0, 0.03f, 0), 0.75f, 0.05f, 12, color);
        });
        var icon = Part(root, "MapIcon", null, new Vector3(0, 4f, 0));
        icon.Layer = RenderLayers.MapOnly;
        icon.LocalScale = new Vector3(radius, 1, radius);
        icon.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = new[] { iconMaterial } });
        return icon;
    }

    /// <summary>A leg hanging from its pivot: a tapering shank <paramref name="length"/> long ending in a hoof or paw.</summary>
    public static Mesh Leg(string name, float length, float top, float bottom, Color fur, Color foot, Vector3 footSize) => Shared(name, m =>
    {
        float shank = length - footSize.Y;
        Primitives.AddFrustum(m, new Vector3(0, -shank / 2, 0), bottom, top, shank, 6, fur, Quaternion.Identity);
        Primitives.AddBox(m, new Vector3(0, -length + footSize.Y / 2, footSize.Z * 0.2f), footSize, foot);
    });
}
