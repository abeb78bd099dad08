/*
 * Builds the wild boar's node tree and the rig that clips read to animate it. With no neck node,
 * the head hangs straight on the body: Rig gives its path as Body/Head with a null neck path, and
 * the threat clip then puts both the lowering and the side toss on the head. The ears follow the
 * head; tail and legs follow the body.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using static IslandHunter.Game.Content.Animals.AnimalModel;

namespace IslandHunter.Game.Content.Animals;

/// <summary>A wild boar: a low barrel body with a dark bristle ridge, a long wedge of a head with tusks, short legs.</summary>
internal static class BoarModel
{
    public static readonly Color Fur = Color.FromHex("#7E5B46");
    /// <summary>
    /// Also colours the ears and the tail, not just the ridge on the back.
    /// </summary>
    static readonly Color Bristle = Color.FromHex("#45332A");
    static readonly Color Snout = Color.FromHex("#CFA18F");
    static readonly Color Tusk = Color.FromHex("#F4EDDC");
    static readonly Color Hoof = Color.FromHex("#2B211C");

    public static readonly AnimalRig Rig = new("boar", new Vector3(0.46f, 0.5f, 1.0f), 0.56f,
        new Vector3(0, 0, 0.22f), 0.2f, "Body/Head", null,
        0.25f, 0.5f, 24f, 38f, 5f, 0.025f, Gait.Gallop, Grazes: false, ShadowRadius: 0.75f);

    public static void Build(Node root)
    {
        var body = Part(root, "Body", Shared("boar body", m =>
        {
            Primitives.AddRoundedBox(m, Vector3.Zero, Rig.Torso, 0.2f, Fur, segments: 1);
            // Centred on the torso's top at 0.25, the ridge is half sunk and stands 0.05 proud.
            Primitives.AddRoundedBox(m, new Vector3(0, 0.25f, 0.12f), new Vector3(0.14f, 0.1f, 0.7f), 0.04f, Bristle, segments: 1);
            Primitives.AddEllipsoid(m, new Vector3(0, 0.04f, 0.38f), new Vector3(0.25f, 0.27f, 0.2f), 3, Fur, Quaternion.Identity);
        }), new Vector3(0, Rig.HipHeight, 0));
        var head = Part(body, "Head", Shared("boar head", m =>
        {
            // The quarter turn about x lays the frustum along z with its wide end at the back,
            // from -0.01 to 0.45; the snout disc, 0.04 thick at 0.46, covers the tip.
            Primitives.AddFrustum(m, new Vector3(0, 0, 0.22f), 0.19f, 0.09f, 0.46f, 7, Fur, Rotations.Euler(90, 0, 0));
            Primitives.AddCylinder(m, new Vector3(0, 0, 0.46f), 0.085f, 0.04f, 8, Snout, Rotations.Euler(90, 0, 0));
            Primitives.AddCone(m, new Vector3(-0.08f, -0.01f, 0.36f), 0.022f, 0.11f, 4, Tusk, Rotations.Euler(-30, 0, -20));
            Primitives.AddCone(m, new Vector3(0.08f, -0.01f, 0.36f), 0.022f, 0.11f, 4, Tusk, Rotations.Euler(-30, 0, 20));
        }), new Vector3(0, 0.02f, 0.48f), new Vector3(14, 0, 0));
        var ear = Shared("boar ear", m => Primitives.AddCone(m, new Vector3(0, 0.05f, 0), 0.05f, 0.11f, 4, Bristle));
        Part(head, "EarL", ear, new Vector3(-0.1f, 0.12f, 0.05f), new Vector3(-20, 0, -25), detail: true);
        Part(head, "EarR", ear, new Vector3(0.1f, 0.12f, 0.05f), new Vector3(-20, 0, 25), detail: true);
        // The cylinder hangs below its origin, so the tail swings from its root.
        Part(body, "Tail", Shared("boar tail", m =>
            Primitives.AddCylinder(m, new Vector3(0, -0.09f, 0), 0.015f, 0.18f, 4, Bristle)),
            new Vector3(0, 0.12f, -0.5f), new Vector3(25, 0, 0), detail: true);
        // Hip height 0.56 less a joint drop of 0.2 gives the 0.36 leg, so the feet meet the root's
        // level.
        var leg = Leg("boar leg", 0.36f, 0.075f, 0.05f, Fur, Hoof, new Vector3(0.08f, 0.06f, 0.09f));
        AddLeg(body, "LegFL", leg, new Vector3(-0.14f, -0.2f, 0.33f));
        AddLeg(body, "LegFR", leg, new Vector3(0.14f, -0.2f, 0.33f));
        AddLeg(body, "LegBL", leg, new Vector3(-0.14f, -0.2f, -0.33f));
        AddLeg(body, "LegBR", leg, new Vector3(0.14f, -0.2f, -0.33f));
    }
}
