using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// Gives the scenery its solid parts on the <see cref="Layer"/> layer, so that a walker (and the player's camera)
/// stays out of trunks, rocks and buildings and stands on decks: trunks as upright capsules, rocks as boxes
/// round their shape, the lighthouse as a tall capsule, the temple's tiers as boxes, decks as their own box.
/// Bushes, ferns and grasses are walked through. The paths' small stones and roots lie on a <see cref="StonesLayer"/>
/// of their own: the player steps over them and wheels ride over them, while animals (on the default layer) and
/// the vehicle's body pass over them unhindered.
/// </summary>
public static class SceneryColliders
{
    /// <summary>The collision layer of everything that never moves.</summary>
    public const int Layer = 8;

    public const string LayerName = "Scenery";

    /// <summary>The collision layer of the paths' stones and roots, which the default layer passes through.</summary>
    public const int StonesLayer = 10;

    public const string StonesLayerName = "Stones";

    /// <summary>Names the scenery layer in the engine's physics world (once).</summary>
    public static void NameLayer(Engine engine)
    {
        var layers = PhysicsWorld.For(engine).Layers;
        if (layers.NameOf(Layer) is null) layers.Name(Layer, LayerName);
        if (layers.NameOf(StonesLayer) is null)
        {
            layers.Name(StonesLayer, StonesLayerName);
            layers.SetCollision(StonesLayer, 0, false);
        }
    }

    /// <summary>Adds the colliders of every prop, landmark and deck under <paramref name="root"/> (itself included); returns how many.</summary>
    public static int Attach(Node root)
    {
        int added = 0;
        Visit(root, ref added);
        return added;
    }

    static void Visit(Node node, ref int added)
    {
        if (AttachTo(node)) added++;
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), ref added);
    }

    static bool AttachTo(Node node)
    {
        switch (node.Name)
        {
            case "Palm": Trunk(node, 0.3f, 4.5f); return true;
            case "JungleTree": Trunk(node, 0.45f, 6f); return true;
            case "DeadTree": Trunk(node, 0.25f, 3.5f); return true;
            case "Rock" or "Basalt" or "Obsidian" or "Vent": AroundShape(node); return true;
            case "Lighthouse": Trunk(node, 2.4f, 16f); return true;
            case "TempleRuins": Temple(node); return true;
            case "Deck": Add(node, new BoxCollider()); return true;
            case PathStones.StoneName or PathStones.RootName: LowShape(node); return true;
            default: return false;
        }
    }

    static void Trunk(Node node, float radius, float height) =>
        Add(node, new CapsuleCollider { Radius = radius, Height = height, Center = new Vector3(0, height * 0.5f, 0) });

    /// <summary>A box a little inside the drawn shape, so that a walker brushes the rock rather than stopping short of it.</summary>
    static void AroundShape(Node node)
    {
        if (node.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) return;
        var (min, max) = mesh.Bounds();
        Add(node, new BoxCollider { Center = (min + max) * 0.5f, Size = (max - min) * 0.85f });
    }

    /// <summary>A stone's or root's box: as high as it stands, a little inside its outline, on the stones' layer.</summary>
    static void LowShape(Node node)
    {
        if (node.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) return;
        var (min, max) = mesh.Bounds();
        var size = max - min;
        node.AddComponent(new BoxCollider { Center = (min + max) * 0.5f, Size = new Vector3(size.X * 0.85f, size.Y, size.Z * 0.85f), Layer = StonesLayer });
    }

    static void Temple(Node node)
    {
        ReadOnlySpan<(float Size, float Bottom, float Height)> tiers = stackalloc (float, float, float)[] { (14f, 0f, 1.2f), (10.5f, 1.2f, 1.1f), (7f, 2.3f, 1.1f) };
        foreach (var (size, bottom, height) in tiers)
            Add(node, new BoxCollider { Center = new Vector3(0, bottom + height * 0.5f, 0), Size = new Vector3(size, height, size) });
    }

    static void Add(Node node, Collider c)
    {
        c.Layer = Layer;
        node.AddComponent(c);
    }
}
