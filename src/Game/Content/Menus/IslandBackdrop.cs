using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Menus;

/// <summary>
/// The main menu's 3D backdrop: a small island with palms in a calm sea, made of primitives. The island sits
/// low and back in the view so no palm reaches the title banner, and the sea runs on past the fog at every
/// window width.
/// </summary>
public static class IslandBackdrop
{
    static readonly Color Sea = new(0.12f, 0.45f, 0.58f, 1f);
    static readonly Color SandColour = new(0.93f, 0.82f, 0.55f, 1f);
    static readonly Color Grass = new(0.30f, 0.55f, 0.22f, 1f);
    static readonly Color Bark = new(0.45f, 0.30f, 0.16f, 1f);
    static readonly Color Leaf = new(0.24f, 0.56f, 0.20f, 1f);
    static readonly Color LeafDark = new(0.16f, 0.42f, 0.15f, 1f);
    static readonly Color Rock = new(0.42f, 0.38f, 0.35f, 1f);

    /// <summary>From the menu camera: ahead and below the eye.</summary>
    static readonly Vector3 IslandAt = new(0, -3.5f, 15.5f);

    /// <summary>Far wider than the view at 21:9 and deeper than the fog, so no edge of the sea ever shows.</summary>
    public const float SeaSize = 1400;

    public static Node Build(Node parent)
    {
        var root = new Node("IslandBackdrop");
        root.SetParent(parent, false);
        root.LocalPosition = IslandAt;
        Add(root, "Sea", Sea, m => SeaMesh(m, Sea));
        Add(root, "Island", SandColour, m =>
        {
            Primitives.AddCylinder(m, new Vector3(0, 0.2f, 0), 7, 0.6f, 24, SandColour);
            Primitives.AddSphere(m, new Vector3(-1, 0.3f, 1), 4, 8, Grass);
            Primitives.AddSphere(m, new Vector3(3.5f, 0.5f, 2.5f), 1.4f, 6, Rock);
        });
        Add(root, "Palms", Leaf, m =>
        {
            AddPalm(m, new Vector3(-3, 0.5f, -1), 4.1f);
            AddPalm(m, new Vector3(1.5f, 0.5f, -2.5f), 3.3f);
            AddPalm(m, new Vector3(4, 0.5f, 0.5f), 2.8f);
        });
        return root;
    }

    /// <summary>
    /// The sea as a flat grid whose lines grow further apart away from the island: fog is worked out at the
    /// corners, so the near water needs corners of its own to stay blue while the far water fades.
    /// </summary>
    static void SeaMesh(Mesh m, Color colour)
    {
        float[] steps = { 0, 6, 14, 26, 45, 75, 120, 200, 320, 480, SeaSize / 2 };
        int n = steps.Length * 2 - 1;
        var at = new float[n];
        for (int i = 0; i < steps.Length; i++)
        {
            at[steps.Length - 1 - i] = -steps[i];
            at[steps.Length - 1 + i] = steps[i];
        }
        int first = m.VertexCount;
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
                m.AddVertex(new Vector3(at[i], 0.1f, at[j]), Vector3.UnitY, colour);
        for (int j = 0; j < n - 1; j++)
            for (int i = 0; i < n - 1; i++)
            {
                int a = first + j * n + i, b = a + 1, c = a + n, d = c + 1;
                m.AddTriangle(a, c, d);
                m.AddTriangle(a, d, b);
            }
        m.MarkChanged();
    }

    static void AddPalm(Mesh m, Vector3 foot, float height)
    {
        Primitives.AddCylinder(m, foot + new Vector3(0, height / 2, 0), 0.18f, height, 8, Bark);
        var crown = foot + new Vector3(0, height, 0);
        // Fronds droop from the crown all round, so they read as leaves from the menu camera's low angle.
        for (int i = 0; i < 7; i++)
        {
            float yaw = MathF.Tau * i / 7 + 0.3f;
            float pitch = (i % 2 == 0 ? 22f : 38f) * MathF.PI / 180f;
            var turn = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
            var dir = Vector3.Transform(Vector3.UnitZ, turn);
            Primitives.AddBox(m, crown + dir * 1.05f, new Vector3(0.55f, 0.1f, 2.1f), i % 2 == 0 ? Leaf : LeafDark, turn);
        }
        Primitives.AddSphere(m, crown, 0.35f, 6, Bark);
    }

    static void Add(Node root, string name, Color tint, Action<Mesh> fill)
    {
        var mesh = new Mesh("backdrop-" + name);
        fill(mesh);
        var node = new Node(name);
        node.SetParent(root, false);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = new[] { new Material(name, Color.White) };
    }
}
