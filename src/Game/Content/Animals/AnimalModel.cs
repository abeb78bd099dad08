using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Animals;

/// <summary>
/// Helpers for the species' low-poly models: part meshes made once, flat-shaded, and shared by every animal of a
/// species, part nodes with their rest pose and a plainer stand-in for afar (small parts are simply dropped afar),
/// legs of two parts that bend at the knee, and the icon over an animal that only the mini-map shows.
/// </summary>
internal static class AnimalModel
{
    static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    /// <summary>The shared mesh called <paramref name="name"/>, built on first use and flat-shaded: each face its own shade, the low-poly look.</summary>
    public static Mesh Shared(string name, Action<Mesh> build)
    {
        if (meshes.TryGetValue(name, out var mesh)) return mesh;
        var smooth = new Mesh(name);
        build(smooth);
        mesh = Primitives.Faceted(smooth, name);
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

    /// <summary>Beyond this distance (times the quality level's scale) each part is drawn as its plainer stand-in.</summary>
    public const float FarDistance = 35f;

    /// <summary>
    /// What a part looks like from afar: a faceted egg of a dozen faces filling the part's bounds in its main
    /// colour, whose outline stays an animal's rather than a stack of boxes.
    /// </summary>
    static Mesh StandIn(Mesh mesh) => Shared(mesh.Name + " far", m =>
    {
        var (min, max) = mesh.Bounds();
        Primitives.AddEllipsoid(m, (min + max) / 2, Vector3.Max((max - min) * 0.5f, new Vector3(0.005f)), 2,
            mesh.Colors.Count > 0 ? mesh.Colors[0] : Color.White, Quaternion.Identity);
    });

    /// <summary>The map's disc in the species' colour with a white rim ("MapIcon"), over the animal, on the map-only layer.</summary>
    public static Node MapIcon(Node root, Color color, float radius)
    {
        var icon = Hud.MapIcons.AnimalIcon(color, radius);
        icon.SetParent(root, false);
        icon.LocalPosition = new Vector3(0, 4f, 0);
        return icon;
    }

    /// <summary>A leg of two parts: the upper from the hip (with the thigh's swell) down to the knee, and the lower from the knee to the foot.</summary>
    public sealed record LegShape(Mesh Upper, Mesh Lower, float Knee);

    /// <summary>
    /// A leg hanging from its pivot, <paramref name="length"/> long: a thigh swelling out of the body, a shank tapering
    /// from <paramref name="top"/> to <paramref name="bottom"/> in radius and bending at its middle, and a hoof or paw.
    /// </summary>
    public static LegShape Leg(string name, float length, float top, float bottom, Color fur, Color foot, Vector3 footSize)
    {
        float shank = length - footSize.Y, knee = shank * 0.5f, middle = (top + bottom) * 0.5f;
        var upper = Shared(name + " upper", m =>
        {
            Primitives.AddEllipsoid(m, new Vector3(0, -length * 0.12f, 0), new Vector3(top * 1.45f, length * 0.2f, top * 1.6f), 2, fur, Quaternion.Identity);
            Primitives.AddFrustum(m, new Vector3(0, -knee / 2, 0), middle * 1.05f, top, knee, 6, fur, Quaternion.Identity);
        });
        var lower = Shared(name + " lower", m =>
        {
            Primitives.AddFrustum(m, new Vector3(0, -(shank - knee) / 2, 0), bottom, middle, shank - knee, 6, fur, Quaternion.Identity);
            Primitives.AddBox(m, new Vector3(0, -(length - knee) + footSize.Y / 2, footSize.Z * 0.2f), footSize, foot);
        });
        return new LegShape(upper, lower, knee);
    }

    /// <summary>The leg <paramref name="name"/> ("LegFL", ...) under <paramref name="body"/> at <paramref name="at"/>, with its lower part on a "Knee".</summary>
    public static Node AddLeg(Node body, string name, LegShape leg, Vector3 at)
    {
        var hip = Part(body, name, leg.Upper, at);
        Part(hip, "Knee", leg.Lower, new Vector3(0, -leg.Knee, 0));
        return hip;
    }
}
