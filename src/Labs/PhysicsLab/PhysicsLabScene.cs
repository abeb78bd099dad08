/*
 * Builds the whole scene in code through BuildLab, which both entry points call; the tour adds a
 * component to the walker that BuildLab returns. The height field comes first, because the helper
 * On reads it to put each piece on the ground. Positions are then laid out in a frame made of the
 * direction from the start to the peak and its horizontal perpendicular, so moving either point
 * moves the course with it. At run time the walker, pad, dropper and camera components take over.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Labs.PhysicsLab;

/// <summary>
/// The physics check scene: the island's ground as a terrain collider, a capsule walked by the keys, crates to
/// push, a pad that lights up while something stands in it, a wall to slide along, rocks, and balls and boxes
/// dropped one after another on the hill top, rolling down its side.
/// </summary>
public static class PhysicsLabScene
{
    public const string Name = "PhysicsLab";

    /// <summary>The same lab with the capsule walking a short tour on its own.</summary>
    public const string TourName = "PhysicsLabTour";

    /// <summary>
    /// LabTour looks for LabWalker on its own node, so it has to go on the walker; it then sets
    /// Steer, which replaces the turn and walk keys.
    /// </summary>
    public static void BuildTour(LoadedScene scene) => BuildLab().AddComponent<LabTour>();

    public static void Build(LoadedScene scene) => BuildLab();

    /// <summary>
    /// The zero heights are placeholders in both points: On replaces Y with the ground height.
    /// </summary>
    static readonly Vector3 Peak = new(32f, 0, -19f);
    static readonly Vector3 Start = new(-15f, 0, 15f);

    static Node BuildLab()
    {
        var look = new Node("Look").AddComponent<SceneLook>();
        var sun = new Node("Sun") { LocalEulerAngles = new Vector3(48, -35, 0) };
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.8f), Intensity = 1.05f });
        look.AmbientLight = new Color(0.42f, 0.46f, 0.56f);

        // One field feeds the drawn terrain, its collider and the shadow ground, so what is seen
        // and what is stood on agree.
        var field = IslandTerrain.Heights(128);
        var ground = new Node("Terrain");
        ground.AddComponent(new Terrain { Field = field, Palette = IslandTerrain.Colors, Material = Palette.VertexLit });
        ground.AddComponent(new TerrainCollider { Field = field });
        look.ShadowGround = field;
        IslandTerrain.BuildSea();

        var toHill = Vector3.Normalize(new Vector3(Peak.X - Start.X, 0, Peak.Z - Start.Z));
        // Swapping X and Z and negating one gives a level unit vector at right angles to toHill:
        // about (0.81, 0, -0.59) becomes (-0.59, 0, -0.81).
        var side = new Vector3(toHill.Z, 0, -toHill.X);
        var walker = AddWalker(On(field, Start), toHill);
        AddPad(On(field, Start + toHill * 5f));
        // Centres sit at -2.6, -1.3, 0, 1.3 and 2.6 m across the path, leaving room between 0.9 m
        // crates. The 0.45 lift is half a crate, since its origin is its middle.
        for (int i = 0; i < 5; i++) AddCrate($"Crate {i}", On(field, Start + toHill * 9f + side * (i - 2) * 1.3f) + new Vector3(0, 0.45f, 0), 0.9f);
        AddWall(On(field, Start - side * 6f + toHill * 4f), toHill);
        for (int i = 0; i < 4; i++) AddRock(On(field, Start + side * (5f + i * 1.8f) + toHill * (2f + i)), 0.6f + i * 0.15f);
        AddDropper(On(field, Peak) + new Vector3(0, 4f, 0));

        // Starts near the place LabCamera eases toward, so the opening shot has only a short way
        // to settle.
        var cam = new Node("Main Camera") { Tag = "MainCamera", LocalPosition = walker.Position + new Vector3(0, 5, 0) - toHill * 9f };
        cam.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.3f, FarClipPlane = 500f });
        cam.AddComponent(new LabCamera { Target = walker });
        return walker;
    }

    /// <summary>
    /// Discards the incoming Y, so any lift must be added to the result, as the crates and the
    /// dropper do.
    /// </summary>
    static Vector3 On(HeightField field, Vector3 p) => new(p.X, field.HeightAt(p.X, p.Z), p.Z);

    /// <summary>
    /// The node's origin is at the feet, so the controller and the body are both centred at 0.9,
    /// half the 1.8 height. The small lift starts the capsule just above the ground.
    /// </summary>
    static Node AddWalker(Vector3 feet, Vector3 facing)
    {
        var node = new Node("Walker") { Tag = "Player", LocalPosition = feet + new Vector3(0, 0.05f, 0) };
        node.Rotation = Rotations.LookRotation(facing);
        node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0, 0.9f, 0) });
        node.AddComponent<LabWalker>();
        // LabWalker finds this child by the name "Body" to squash it when crouching, and puts it
        // back at 0.9 on standing; keep the name and height in step with that code.
        var body = new Node("Body") { LocalPosition = new Vector3(0, 0.9f, 0) };
        body.SetParent(node, false);
        body.AddComponent(new MeshRenderer { Mesh = Primitives.Capsule(0.4f, 1.8f, new Color(0.2f, 0.45f, 0.85f)), SharedMaterials = new[] { Palette.VertexLit } });
        // Shows which way the capsule faces: its front reaches 0.455 m, just past the 0.4 radius.
        // As a child of the body it follows the crouch.
        var nose = new Node("Nose") { LocalPosition = new Vector3(0, 0.45f, 0.38f) };
        nose.SetParent(body, false);
        nose.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(0.3f, 0.12f, 0.15f), Color.White), SharedMaterials = new[] { Palette.VertexLit } });
        node.AddComponent(new BlobShadow { Radius = 0.6f, Opacity = 0.4f });
        return node;
    }

    static void AddPad(Vector3 at)
    {
        var node = new Node("Pad") { LocalPosition = at };
        node.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), Center = new Vector3(0, 1, 0), IsTrigger = true });
        var look = new Node("Glow") { LocalPosition = new Vector3(0, 0.05f, 0) };
        look.SetParent(node, false);
        // The pad gets a material of its own because LabPad changes the material's colour; using
        // the shared Palette.VertexLit could tint other pieces too.
        look.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(3, 0.15f, 3), Color.White), SharedMaterials = new[] { new Material("pad", Color.White) } });
        node.AddComponent<LabPad>();
    }

    static RigidBody AddCrate(string name, Vector3 at, float size)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(size), Palette.Wood), SharedMaterials = new[] { Palette.VertexLit } });
        node.AddComponent(new BoxCollider { Size = new Vector3(size), Friction = 0.6f });
        return node.AddComponent(new RigidBody { Mass = 15 });
    }

    static void AddWall(Vector3 at, Vector3 along)
    {
        // With a height of 3 and its middle raised by 1, the wall reaches 0.5 m below the ground
        // height at its centre, which helps close gaps where the ground dips along its 10 m.
        var node = new Node("Wall") { LocalPosition = at + new Vector3(0, 1f, 0) };
        node.Rotation = Rotations.LookRotation(along);
        node.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(0.4f, 3f, 10f), Palette.HighRock), SharedMaterials = new[] { Palette.VertexLit } });
        node.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 3f, 10f) });
    }

    static void AddRock(Vector3 at, float radius)
    {
        // The centre lies at ground height, so about half the sphere is buried. Having no rigid
        // body, the rock is a fixed obstacle.
        var node = new Node("Rock") { LocalPosition = at };
        node.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(radius, Palette.Rock, 6), SharedMaterials = new[] { Palette.VertexLit } });
        node.AddComponent(new SphereCollider { Radius = radius });
    }

    static void AddDropper(Vector3 spot)
    {
        // LabDropper releases one body every 0.7 s by default, so with 14 bodies each is reused
        // after about 9.8 s.
        var dropper = new Node("Dropper").AddComponent(new LabDropper { Spot = spot });
        for (int i = 0; i < 14; i++)
        {
            // Bodies wait inactive, stacked 3 m apart high above the spot; Drop moves each one to
            // the spot before activating it.
            var node = new Node(i % 2 == 0 ? $"Ball {i}" : $"Box {i}") { LocalPosition = spot + new Vector3(0, 200 + i * 3, 0), Active = false };
            if (i % 2 == 0)
            {
                node.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(0.5f, Palette.Paint, 8), SharedMaterials = new[] { Palette.VertexLit } });
                node.AddComponent(new SphereCollider { Radius = 0.5f, Friction = 0.9f });
            }
            else
            {
                node.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(0.8f), Palette.Blossom), SharedMaterials = new[] { Palette.VertexLit } });
                node.AddComponent(new BoxCollider { Size = new Vector3(0.8f), Friction = 0.5f });
            }
            dropper.Bodies.Add(node.AddComponent(new RigidBody { Mass = 5, AngularDrag = 0.1f }));
        }
    }
}
