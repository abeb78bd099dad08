using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Hud;
using IslandHunter.Game.Effects;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Tweening;

namespace IslandHunter.Game.Content.Levels;

/// <summary>
/// What a level places beside its animals: a supply crate under a light beam (a pickup), the dangers of each
/// landscape (sea urchins, a pit of stakes, a lava pool), a stranded person waving, and the floating arrow. Each
/// returns its node at a ground point, with its tag and colliders.
/// </summary>
public static class LevelProps
{
    public const string PickupTag = "pickup";
    public const string DangerTag = "danger";

    /// <summary>A danger's collider rises this far over the ground: more than a step, so a walker runs into it.</summary>
    public const float DangerHeight = 0.7f;

    static readonly Color Crate = Color.FromHex("#B0793F"), Band = Color.FromHex("#F2C230"), Beam = Color.FromHex("#FFE58A");
    static readonly Color Urchin = Color.FromHex("#3B2440"), Stake = Color.FromHex("#C9B48A"), Pit = Color.FromHex("#3A2E22");
    static readonly Color Shirt = Color.FromHex("#2F7FD0"), Skin = Color.FromHex("#D9A27A"), Trousers = Color.FromHex("#4A4238"), Flag = Color.FromHex("#FF5A3C");
    static Mesh? crate, beam, urchins, stakes, body, marker, arrow;

    /// <summary>A crate the player walks into to collect: tag "pickup", a solid box the size of the crate, and its square on the map.</summary>
    public static Node Pickup(string name, Vector3 ground)
    {
        crate ??= PropKit.Make("supply crate", m =>
        {
            Primitives.AddBox(m, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.7f, 0.6f), Crate);
            Primitives.AddBox(m, new Vector3(0, 0.35f, 0), new Vector3(0.84f, 0.16f, 0.64f), Band);
            Primitives.AddBox(m, new Vector3(0, 0.72f, 0), new Vector3(0.5f, 0.06f, 0.3f), Palette.WoodDark);
        });
        beam ??= PropKit.Make("pickup beam", m => Primitives.AddCylinder(m, new Vector3(0, 2.2f, 0), 0.07f, 3f, 5, Beam));
        var node = PropKit.Place(name, crate, null, ground, 0f, 1f);
        node.Tag = PickupTag;
        PropKit.Part(node, "Beam", beam, Vector3.Zero, material: Palette.Lamp);
        Solid(node, new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(0.9f, 1f, 0.7f) });
        var icon = MapIcons.PickupIcon(2.2f);
        icon.SetParent(node, false);
        icon.LocalPosition = new Vector3(0, 5f, 0);
        return node;
    }

    /// <summary>A danger of <paramref name="kind"/> ("Urchins", "Spikes", "Lava") of <paramref name="radius"/> metres: tag "danger", a solid box over it.</summary>
    public static Node Danger(string kind, string name, Vector3 ground, float radius, int seed)
    {
        Node node = kind switch
        {
            "Urchins" => PropKit.Place(name, urchins ??= PropKit.Make("sea urchins", BuildUrchins), null, ground, PropKit.Yaw(seed), 1f),
            "Lava" => Lava.Pool(ground + new Vector3(0, 0.06f, 0), radius, seed),
            _ => PropKit.Place(name, stakes ??= PropKit.Make("stake pit", BuildStakes), null, ground, PropKit.Yaw(seed), 1f),
        };
        node.Name = name;
        // Only while its level plays: it paints nothing on the ground, which every level shares.
        if (kind != "Lava") node.LocalScale = new Vector3(radius / 1.5f, 1f, radius / 1.5f);
        node.Tag = DangerTag;
        var s = node.LocalScale;
        float side = radius * 1.5f;
        Solid(node, new BoxCollider { Center = new Vector3(0, DangerHeight * 0.5f - 0.1f, 0), Size = new Vector3(side / s.X, DangerHeight + 0.2f, side / s.Z) });
        return node;
    }

    static void BuildUrchins(Mesh m)
    {
        var rng = PropKit.Random(11, 2);
        for (int i = 0; i < 9; i++)
        {
            float a = i * 2.4f, d = 0.25f + 1.0f * (float)rng.NextDouble();
            var c = new Vector3(MathF.Sin(a) * d, 0.12f, MathF.Cos(a) * d);
            Primitives.AddSphere(m, c, 0.18f, 2, Urchin);
            for (int k = 0; k < 6; k++)
            {
                var turn = Rotations.Euler(30f + 40f * (k % 2), k * 60f, 0);
                Primitives.AddCone(m, c + Vector3.Transform(new Vector3(0, 0.2f, 0), turn), 0.04f, 0.22f, 3, Urchin, turn);
            }
        }
    }

    static void BuildStakes(Mesh m)
    {
        Primitives.AddCylinder(m, new Vector3(0, 0.02f, 0), 1.5f, 0.04f, 10, Pit);
        var rng = PropKit.Random(13, 4);
        for (int i = 0; i < 14; i++)
        {
            float a = i * 2.4f, d = 0.2f + 1.1f * (float)rng.NextDouble(), h = 0.6f + 0.3f * (float)rng.NextDouble();
            var turn = Rotations.Euler(8f * (float)(rng.NextDouble() - 0.5), 0, 8f * (float)(rng.NextDouble() - 0.5));
            var at = new Vector3(MathF.Sin(a) * d, 0, MathF.Cos(a) * d);
            Primitives.AddCylinder(m, at + new Vector3(0, h * 0.35f, 0), 0.05f, h * 0.7f, 4, Stake, turn);
            Primitives.AddCone(m, at + new Vector3(0, h * 0.85f, 0), 0.05f, h * 0.3f, 4, Stake, turn);
        }
    }

    /// <summary>A stranded person facing along <paramref name="yaw"/>, one arm waving; the child "g" is a flag over the head that turns with them.</summary>
    public static Node Hostage(string name, Vector3 ground, float yaw)
    {
        body ??= PropKit.Make("stranded person", m =>
        {
            Primitives.AddBox(m, new Vector3(-0.11f, 0.42f, 0), new Vector3(0.16f, 0.84f, 0.18f), Trousers);
            Primitives.AddBox(m, new Vector3(0.11f, 0.42f, 0), new Vector3(0.16f, 0.84f, 0.18f), Trousers);
            Primitives.AddRoundedBox(m, new Vector3(0, 1.14f, 0), new Vector3(0.46f, 0.62f, 0.26f), 0.08f, Shirt, segments: 1);
            Primitives.AddSphere(m, new Vector3(0, 1.62f, 0), 0.14f, 3, Skin);
            Primitives.AddBox(m, new Vector3(-0.3f, 1.12f, 0), new Vector3(0.11f, 0.56f, 0.12f), Shirt);
            Primitives.AddBox(m, new Vector3(0.34f, 1.62f, 0), new Vector3(0.11f, 0.56f, 0.12f), Shirt, Rotations.Euler(0, 0, -20));
        });
        marker ??= PropKit.Make("hostage flag", m =>
        {
            Primitives.AddCylinder(m, new Vector3(0, 0.5f, 0), 0.025f, 1f, 4, Palette.WoodDark);
            Primitives.AddBox(m, new Vector3(0.2f, 0.85f, 0), new Vector3(0.4f, 0.26f, 0.02f), Flag);
        });
        var node = PropKit.Place(name, body, null, ground, yaw, 1f, material: Palette.AnimalLit);
        PropKit.Part(node, "g", marker, new Vector3(0, 1.9f, 0), material: Palette.Lamp);
        node.AddComponent(new BlobShadow { Radius = 0.35f, Length = 0.4f, Opacity = 0.5f });
        return node;
    }

    /// <summary>
    /// A big arrow pointing down at a place, bobbing as long as it is shown; it starts hidden, for the level's
    /// script to show. The shape is the child "Shape", which the bob moves.
    /// </summary>
    public static Node Arrow(string name, Vector3 at)
    {
        arrow ??= PropKit.Make("arrow", m =>
        {
            Primitives.AddCone(m, new Vector3(0, 0.6f, 0), 0.9f, 1.2f, 4, Flag, Rotations.Euler(180, 0, 0));
            Primitives.AddBox(m, new Vector3(0, 1.9f, 0), new Vector3(0.55f, 1.6f, 0.55f), Flag);
        });
        var node = new Node(name) { LocalPosition = at };
        var shape = PropKit.Part(node, "Shape", arrow, Vector3.Zero, material: Palette.Lamp);
        node.AddComponent(new Tweener
        {
            target = shape, method = Tweener.Method.by, type = Tweener.MethodType.move, easetype = Ease.EaseInOutSine,
            loopType = LoopType.PingPong, YValue = 0.8f, duration = 0.9f,
        });
        node.Active = false;
        return node;
    }

    static void Solid(Node node, Collider c)
    {
        c.Layer = SceneryColliders.Layer;
        node.AddComponent(c);
    }
}
