using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.Art;

/// <summary>
/// A low-poly deer of twelve moving parts (body, neck, head, two ears, two antlers, tail, four legs), each its
/// own node so that a walk cycle can swing it. Part meshes are shared by every deer. The root stands at the hooves.
/// A russet coat with a white belly, rump and throat, drawn with the animals' rim-lit material, keeps it plain
/// to see against any landscape's ground and tree trunks.
/// </summary>
public static class Deer
{
    static Mesh? body, neck, head, ear, antler, tail, leg, bodyFar, headFar, limbFar;

    /// <summary>Beyond this distance the body, head, neck and legs are drawn as plain boxes and sticks.</summary>
    public const float FarDistance = 25f;

    public static Node Build(string name, Vector3 position)
    {
        body ??= Make("deer body", m =>
        {
            Primitives.AddRoundedBox(m, Vector3.Zero, new Vector3(0.55f, 0.6f, 1.35f), 0.22f, Palette.Fur, segments: 1);
            // A pale belly and rump patch: the white flash that gives a deer away against leaves and bark.
            Primitives.AddEllipsoid(m, new Vector3(0, -0.2f, 0.02f), new Vector3(0.24f, 0.13f, 0.55f), 2, Palette.FurLight, Quaternion.Identity);
            Primitives.AddEllipsoid(m, new Vector3(0, 0.02f, -0.62f), new Vector3(0.22f, 0.22f, 0.1f), 2, Palette.FurLight, Quaternion.Identity);
        });
        neck ??= Make("deer neck", m =>
        {
            Primitives.AddFrustum(m, new Vector3(0, 0.3f, 0), 0.16f, 0.11f, 0.6f, 6, Palette.Fur, Quaternion.Identity);
            Primitives.AddEllipsoid(m, new Vector3(0, 0.42f, 0.07f), new Vector3(0.08f, 0.12f, 0.06f), 2, Palette.FurLight, Quaternion.Identity);
        });
        head ??= Make("deer head", m =>
        {
            Primitives.AddRoundedBox(m, new Vector3(0, 0, 0.12f), new Vector3(0.24f, 0.26f, 0.46f), 0.09f, Palette.Fur, segments: 1);
            Primitives.AddBox(m, new Vector3(0, -0.05f, 0.36f), new Vector3(0.12f, 0.1f, 0.06f), Palette.Hoof);
        });
        ear ??= Make("deer ear", m => Primitives.AddEllipsoid(m, new Vector3(0, 0.1f, 0), new Vector3(0.05f, 0.12f, 0.03f), 2, Palette.FurLight, Quaternion.Identity));
        antler ??= Make("deer antler", m =>
        {
            Primitives.AddCylinder(m, new Vector3(0, 0.2f, 0), 0.025f, 0.4f, 4, Palette.Antler);
            Primitives.AddCylinder(m, new Vector3(0, 0.3f, 0.08f), 0.02f, 0.22f, 4, Palette.Antler, Rotations.Euler(50, 0, 0));
        });
        tail ??= Make("deer tail", m => Primitives.AddEllipsoid(m, new Vector3(0, -0.08f, 0), new Vector3(0.07f, 0.12f, 0.05f), 2, Palette.FurLight, Quaternion.Identity));
        bodyFar ??= Make("deer body far", m => Primitives.AddBox(m, Vector3.Zero, new Vector3(0.5f, 0.55f, 1.3f), Palette.Fur));
        headFar ??= Make("deer head far", m => Primitives.AddBox(m, new Vector3(0, 0, 0.12f), new Vector3(0.22f, 0.24f, 0.44f), Palette.Fur));
        limbFar ??= Make("deer limb far", m => Primitives.AddFrustum(m, new Vector3(0, -0.3f, 0), 0.07f, 0.07f, 0.6f, 3, Palette.Fur, Quaternion.Identity, caps: false));
        leg ??= Make("deer leg", m =>
        {
            Primitives.AddFrustum(m, new Vector3(0, -0.3f, 0), 0.06f, 0.09f, 0.6f, 5, Palette.Fur, Quaternion.Identity);
            Primitives.AddBox(m, new Vector3(0, -0.64f, 0.01f), new Vector3(0.09f, 0.08f, 0.11f), Palette.Hoof);
        });

        var root = new Node(name) { LocalPosition = position };
        var torso = Part(root, "Body", body, new Vector3(0, 1.0f, 0), far: bodyFar);
        var neckNode = Part(torso, "Neck", neck, new Vector3(0, 0.2f, 0.55f), new Vector3(-35, 0, 0), far: limbFar);
        var headNode = Part(neckNode, "Head", head, new Vector3(0, 0.6f, 0), new Vector3(35, 0, 0), far: headFar);
        // Ears, antlers and tail are too small to see from afar: they are dropped with the other small details.
        Part(headNode, "EarL", ear, new Vector3(-0.11f, 0.12f, 0), new Vector3(0, 0, -35), detail: true);
        Part(headNode, "EarR", ear, new Vector3(0.11f, 0.12f, 0), new Vector3(0, 0, 35), detail: true);
        Part(headNode, "AntlerL", antler, new Vector3(-0.06f, 0.13f, 0.02f), new Vector3(-10, 0, -20), detail: true);
        Part(headNode, "AntlerR", antler, new Vector3(0.06f, 0.13f, 0.02f), new Vector3(-10, 0, 20), detail: true);
        Part(torso, "Tail", tail, new Vector3(0, 0.15f, -0.68f), new Vector3(-30, 0, 0), detail: true);
        Part(torso, "LegFL", leg, new Vector3(-0.17f, -0.3f, 0.45f), far: limbFar);
        Part(torso, "LegFR", leg, new Vector3(0.17f, -0.3f, 0.45f), far: limbFar);
        Part(torso, "LegBL", leg, new Vector3(-0.17f, -0.3f, -0.45f), far: limbFar);
        Part(torso, "LegBR", leg, new Vector3(0.17f, -0.3f, -0.45f), far: limbFar);
        root.AddComponent(new BlobShadow { Radius = 0.5f, Length = 1f, Opacity = 0.6f });
        return root;
    }

    static Mesh Make(string name, Action<Mesh> build)
    {
        var m = new Mesh(name);
        build(m);
        return m;
    }

    static Node Part(Node parent, string name, Mesh mesh, Vector3 position, Vector3 euler = default, Mesh? far = null, bool detail = false)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        node.LocalPosition = position;
        node.LocalEulerAngles = euler;
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { Palette.AnimalLit };
        r.LodMesh = far;
        r.LodDistance = FarDistance;
        r.Detail = detail;
        return node;
    }
}
