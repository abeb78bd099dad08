using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Art;

/// <summary>Trees, rocks and grass tufts, each a single vertex-coloured mesh made once and shared by every copy.</summary>
public static class Flora
{
    static Mesh? palm, broadleaf, pine, rock, tuft, palmFar, broadleafFar, pineFar;

    public static Mesh Palm => palm ??= BuildPalm();
    public static Mesh Broadleaf => broadleaf ??= BuildBroadleaf();
    public static Mesh Pine => pine ??= BuildPine();
    public static Mesh Rock => rock ??= BuildRock();
    public static Mesh Tuft => tuft ??= BuildTuft();

    /// <summary>The stand-in of a tree mesh for far away (a few triangles), or null for meshes without one.</summary>
    public static Mesh? FarVersion(Mesh mesh) =>
        mesh == Palm ? palmFar ??= BuildPalmFar() : mesh == Broadleaf ? broadleafFar ??= BuildBroadleafFar()
        : mesh == Pine ? pineFar ??= BuildPineFar() : null;

    /// <summary>
    /// Taken from PropKit so that the distance for changing to the far mesh is set in one place.
    /// </summary>
    public const float FarDistance = PropKit.FarDistance;

    /// <summary>A node drawing <paramref name="mesh"/> with the shared vertex-lit material.</summary>
    public static Node Place(string name, Mesh mesh, Vector3 position, float yaw, float scale, bool detail = false)
    {
        var node = new Node(name) { LocalPosition = position, LocalEulerAngles = new Vector3(0, yaw, 0), LocalScale = new Vector3(scale) };
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { Palette.VertexLit };
        r.Detail = detail;
        // The test against the trees reads their properties in turn, so placing a rock, tuft or
        // boat builds the near palm, broadleaf and pine if they do not exist yet.
        r.LodMesh = FarVersion(mesh);
        r.LodDistance = FarDistance;
        return node;
    }

    static Mesh BuildPalm()
    {
        var m = new Mesh("palm");
        var top = Vector3.Zero;
        for (int i = 0; i < 5; i++)
        {
            float y = i * 1.3f + 0.65f;
            // The sideways shift is 0.03 times i squared: 0, 0.03, 0.12, 0.27 and 0.48, a curve
            // that the growing tilt of 4 degrees a segment follows.
            var c = new Vector3(0.12f * i * i * 0.25f, y, 0);
            Primitives.AddFrustum(m, c, 0.28f - i * 0.03f, 0.24f - i * 0.03f, 1.3f, 5, i % 2 == 0 ? Palette.PalmBark : Palette.Bark, Rotations(0, 0, -4f * i), caps: false);
            // Overwritten on each pass, so the crown hangs from the last segment's value, (0.48,
            // 6.5, 0).
            top = c + new Vector3(0, 0.65f, 0);
        }
        for (int i = 0; i < 7; i++)
        {
            float yaw = i * 360f / 7f;
            // The upward pitch of 15 degrees nearly cancels the frond's droop of 0.9 over 3.1,
            // which leaves the tips about level with the crown.
            var rot = Platform.Core.Rotations.Euler(-15f, yaw, 0);
            AddFrond(m, top, rot, i % 2 == 0 ? Palette.Leaf : Palette.LeafLight);
        }
        Primitives.AddSphere(m, top + new Vector3(0, -0.2f, 0), 0.35f, 3, Palette.WoodDark);
        return m;
    }

    static Mesh BuildPalmFar()
    {
        var m = new Mesh("palm far");
        // One tilted piece stands for the five segments. Its height of 6.5 and its sideways end
        // near 0.6 are set by hand to meet the near trunk's top, so a change to BuildPalm has to
        // be repeated here or the crown will jump at the swap.
        Primitives.AddFrustum(m, new Vector3(0.3f, 3.25f, 0), 0.26f, 0.14f, 6.5f, 3, Palette.PalmBark, Rotations(0, 0, -5f), caps: false);
        var top = new Vector3(0.6f, 6.5f, 0);
        for (int i = 0; i < 5; i++)
        {
            var rot = Rotations(-15f, i * 72f, 0);
            Panel(m, top, top + Vector3.Transform(new Vector3(-0.5f, -0.5f, 1.8f), rot), top + Vector3.Transform(new Vector3(0, -0.9f, 3.1f), rot), Palette.Leaf, Palette.PineLeaf);
            Panel(m, top, top + Vector3.Transform(new Vector3(0, -0.9f, 3.1f), rot), top + Vector3.Transform(new Vector3(0.5f, -0.5f, 1.8f), rot), Palette.LeafLight, Palette.PineLeaf);
        }
        return m;
    }

    static Mesh BuildBroadleafFar()
    {
        var m = new Mesh("broadleaf far");
        Primitives.AddFrustum(m, new Vector3(0, 1.5f, 0), 0.35f, 0.22f, 3f, 3, Palette.Bark, Quaternion.Identity, caps: false);
        var crown = new Mesh("crown far");
        // One lump covers the height of the near crown's two: it spans 2.3 to 6.5, where they span
        // 2.3 to 6.1 and 4.0 to 6.4.
        Primitives.AddEllipsoid(crown, new Vector3(0.2f, 4.4f, 0.1f), new Vector3(2.3f, 2.1f, 2.3f), 2, Palette.Leaf, Quaternion.Identity);
        m.Append(Primitives.Faceted(crown), Matrix4x4.Identity, Color.White);
        return m;
    }

    static Mesh BuildPineFar()
    {
        var m = new Mesh("pine far");
        Primitives.AddFrustum(m, new Vector3(0, 1f, 0), 0.3f, 0.2f, 2f, 3, Palette.Bark, Quaternion.Identity, caps: false);
        // Frustums with a top radius of 0 serve as cones without a base. The lower ends at 4.8 and
        // the upper starts at 4.0, so no gap shows between them.
        Primitives.AddFrustum(m, new Vector3(0, 3.2f, 0), 2.1f, 0f, 3.2f, 5, Palette.PineLeaf, Quaternion.Identity, caps: false);
        Primitives.AddFrustum(m, new Vector3(0, 5.4f, 0), 1.4f, 0f, 2.8f, 5, Palette.Leaf, Quaternion.Identity, caps: false);
        return m;
    }

    static Mesh BuildBroadleaf()
    {
        var m = new Mesh("broadleaf");
        Primitives.AddFrustum(m, new Vector3(0, 1.5f, 0), 0.35f, 0.22f, 3f, 5, Palette.Bark, Quaternion.Identity, caps: false);
        // The crown has a mesh of its own because Displace and Faceted work on a whole mesh; on
        // the shared one they would alter the trunk too.
        var crown = new Mesh("crown");
        Primitives.AddEllipsoid(crown, new Vector3(0, 4.2f, 0), new Vector3(2.2f, 1.9f, 2.2f), 4, Palette.Leaf, Quaternion.Identity);
        Primitives.AddEllipsoid(crown, new Vector3(1.0f, 5.2f, 0.4f), new Vector3(1.3f, 1.2f, 1.3f), 3, Palette.LeafLight, Quaternion.Identity);
        Primitives.Displace(crown, p => new Vector3(0, 0.25f * MathF.Sin(p.X * 3.1f + p.Z * 2.3f), 0));
        m.Append(Primitives.Faceted(crown), Matrix4x4.Identity, Color.White);
        return m;
    }

    static Mesh BuildPine()
    {
        var m = new Mesh("pine");
        Primitives.AddFrustum(m, new Vector3(0, 1f, 0), 0.3f, 0.2f, 2f, 5, Palette.Bark, Quaternion.Identity, caps: false);
        // Each cone starts 1.5 above the last but is 2.6 high, so they overlap by 1.1 while the
        // radius shrinks from 2.1 to 1.55 to 1.
        for (int i = 0; i < 3; i++)
            Primitives.AddCone(m, new Vector3(0, 2.6f + i * 1.5f, 0), 2.1f - i * 0.55f, 2.6f, 7, i == 1 ? Palette.Leaf : Palette.PineLeaf);
        return m;
    }

    static Mesh BuildRock()
    {
        var m = new Mesh("rock lumps");
        Primitives.AddEllipsoid(m, Vector3.Zero, new Vector3(1.2f, 0.8f, 1f), 3, Palette.Rock, Quaternion.Identity);
        // Points move along their own direction from the origin, by at most 18 % in or out, so the
        // ellipsoid has to be centred there for the lumps to be even.
        Primitives.Displace(m, p => p * 0.18f * MathF.Sin(p.X * 5.3f + p.Y * 3.7f + p.Z * 4.1f));
        return Primitives.Faceted(m, "rock");
    }

    static Mesh BuildTuft()
    {
        var m = new Mesh("tuft");
        for (int i = 0; i < 4; i++)
        {
            var rot = Platform.Core.Rotations.Euler(12f, i * 90f + 20f, 0);
            Primitives.AddFrustum(m, new Vector3(0, 0.3f, 0) + Vector3.Transform(new Vector3(0, 0, 0.12f), rot), 0.09f, 0f, 0.6f, 3, i % 2 == 0 ? Palette.Grass : Palette.LeafLight, rot, caps: false);
        }
        return m;
    }

    /// <summary>A palm frond: a bent, pointed leaf of two panels, drawn from both sides (top and underside).</summary>
    static void AddFrond(Mesh m, Vector3 root, Quaternion rot, Color color)
    {
        var under = Color.Lerp(color, Palette.PineLeaf, 0.4f);
        Vector3 P(float side, float along, float droop) => root + Vector3.Transform(new Vector3(side, -droop, along), rot);
        // The leaflets' inner edges meet at the spine's middle point, so the six panels share
        // edges and leave no holes. Sizes are fixed here; a tree's scale comes from its node.
        ReadOnlySpan<Vector3> spine = stackalloc Vector3[] { P(0, 0, 0), P(0, 1.6f, 0.1f), P(0, 3.1f, 0.9f) };
        ReadOnlySpan<Vector3> left = stackalloc Vector3[] { P(-0.45f, 1.4f, 0.15f), P(-0.2f, 2.5f, 0.55f) };
        ReadOnlySpan<Vector3> right = stackalloc Vector3[] { P(0.45f, 1.4f, 0.15f), P(0.2f, 2.5f, 0.55f) };
        Panel(m, spine[0], left[0], spine[1], color, under);
        Panel(m, spine[1], left[1], spine[2], color, under);
        Panel(m, spine[1], left[0], left[1], color, under);
        Panel(m, spine[0], spine[1], right[0], color, under);
        Panel(m, spine[1], spine[2], right[1], color, under);
        Panel(m, spine[1], right[1], right[0], color, under);
    }

    // One triangle with an upper side and an underside, each wound to face its own way.
    static void Panel(Mesh m, Vector3 a, Vector3 b, Vector3 c, Color top, Color under)
    {
        // The normal is turned upwards whatever the order of the corners, so the top colour always
        // goes with it. Corners on one line would give a zero cross product and a normal of NaN.
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (n.Y < 0) n = -n;
        // The two sides need their own vertices, since normal and colour are stored per vertex and
        // differ between them.
        m.AddTriangle(m.AddVertex(a, n, top), m.AddVertex(b, n, top), m.AddVertex(c, n, top));
        m.AddTriangle(m.AddVertex(a, -n, under), m.AddVertex(b, -n, under), m.AddVertex(c, -n, under));
    }

    /// <summary>
    /// Within this class the bare name Rotations means this method, which is why the class of that
    /// name is reached through Platform.Core.
    /// </summary>
    static Quaternion Rotations(float x, float y, float z) => Platform.Core.Rotations.Euler(x, y, z);
}
