/*
 * Builds the brown bear's node tree and describes it to the animation code through Rig. Build
 * hangs neck, tail and legs on the body and the head on the neck, so turning a node carries
 * everything below it. The node names must spell the paths in Rig, by which clips find the parts.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using static IslandHunter.Game.Content.Animals.AnimalModel;

namespace IslandHunter.Game.Content.Animals;

/// <summary>A brown bear: a heavy body with a shoulder hump, thick dark legs, a round head, a pale muzzle and round ears.</summary>
internal static class BearModel
{
    public static readonly Color Fur = Color.FromHex("#80532F");
    static readonly Color Dark = Color.FromHex("#4E321E");
    static readonly Color Muzzle = Color.FromHex("#BE9266");
    static readonly Color Nose = Color.FromHex("#1A1412");

    /// <summary>
    /// Build reads the torso size and hip height from here, but its joint positions are separate
    /// numbers that must be changed along with them.
    /// </summary>
    public static readonly AnimalRig Rig = new("bear", new Vector3(0.75f, 0.72f, 1.5f), 0.86f,
        new Vector3(0, 0, 0.08f), 0.26f, "Body/Neck/Head", "Body/Neck",
        0.38f, 0.76f, 22f, 34f, 5f, 0.04f, Gait.Gallop, Grazes: false, ShadowRadius: 1.1f);

    public static void Build(Node root)
    {
        var body = Part(root, "Body", Shared("bear body", m =>
        {
            Primitives.AddRoundedBox(m, Vector3.Zero, Rig.Torso, 0.3f, Fur, segments: 1);
            Primitives.AddEllipsoid(m, new Vector3(0, 0.3f, 0.4f), new Vector3(0.3f, 0.16f, 0.3f), 3, Fur, Quaternion.Identity);
        }), new Vector3(0, Rig.HipHeight, 0));
        // Centred at half its 0.3 height, the frustum starts at the node's origin, so the neck
        // bends at its base and the head joins at 0.3.
        var neck = Part(body, "Neck", Shared("bear neck", m =>
            Primitives.AddFrustum(m, new Vector3(0, 0.15f, 0), 0.3f, 0.24f, 0.3f, 8, Fur, Quaternion.Identity)),
            new Vector3(0, 0.12f, 0.68f), new Vector3(62, 0, 0));
        // Tipping back 55 degrees against the neck's 62 leaves the face 7 degrees nose-down.
        var head = Part(neck, "Head", Shared("bear head", m =>
        {
            Primitives.AddEllipsoid(m, Vector3.Zero, new Vector3(0.24f, 0.22f, 0.25f), 3, Fur, Quaternion.Identity);
            Primitives.AddRoundedBox(m, new Vector3(0, -0.05f, 0.24f), new Vector3(0.16f, 0.14f, 0.18f), 0.05f, Muzzle, segments: 1);
            Primitives.AddBox(m, new Vector3(0, -0.01f, 0.34f), new Vector3(0.07f, 0.05f, 0.03f), Nose);
        }), new Vector3(0, 0.3f, 0.02f), new Vector3(-55, 0, 0));
        var ear = Shared("bear ear", m => Primitives.AddSphere(m, Vector3.Zero, 0.07f, 3, Dark));
        Part(head, "EarL", ear, new Vector3(-0.16f, 0.16f, -0.06f), detail: true);
        Part(head, "EarR", ear, new Vector3(0.16f, 0.16f, -0.06f), detail: true);
        Part(body, "Tail", Shared("bear tail", m => Primitives.AddSphere(m, Vector3.Zero, 0.07f, 3, Dark)),
            new Vector3(0, 0.18f, -0.76f), detail: true);
        // Hip height 0.86 less the joints' drop of 0.24 leaves 0.62, the leg length that puts the
        // feet at the root's level.
        var leg = Leg("bear leg", 0.62f, 0.14f, 0.11f, Dark, Nose, new Vector3(0.2f, 0.08f, 0.24f));
        AddLeg(body, "LegFL", leg, new Vector3(-0.22f, -0.24f, 0.5f));
        AddLeg(body, "LegFR", leg, new Vector3(0.22f, -0.24f, 0.5f));
        AddLeg(body, "LegBL", leg, new Vector3(-0.22f, -0.24f, -0.5f));
        AddLeg(body, "LegBR", leg, new Vector3(0.22f, -0.24f, -0.5f));
    }
}
