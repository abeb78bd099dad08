/*
 * Builds the red deer's node tree and the rig that clips use to find and move its parts. Build
 * works outward from the body: neck on body, head on neck, ears and antlers on head, so each is
 * placed in its parent's frame and moves with it. Left and right ears and antlers use one mesh per
 * pair, mirrored by the signs of x and of the roll.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using static IslandHunter.Game.Content.Animals.AnimalModel;

namespace IslandHunter.Game.Content.Animals;

/// <summary>A red deer: long legs, a neck held forward and up, a pale belly and rump, antlers, a short white tail.</summary>
internal static class DeerModel
{
    public static readonly Color Fur = Color.FromHex("#A8602D");
    static readonly Color Pale = Color.FromHex("#EFDDBA");
    /// <summary>
    /// Used for the tip of the muzzle as well as the hooves.
    /// </summary>
    static readonly Color Hoof = Color.FromHex("#33261B");
    static readonly Color Antler = Color.FromHex("#E6D6AE");

    public static readonly AnimalRig Rig = new("deer", new Vector3(0.42f, 0.5f, 1.25f), 1.0f,
        new Vector3(0, 0.02f, 0.12f), 0.17f, "Body/Neck/Head", "Body/Neck",
        0.3f, 0.82f, 26f, 42f, 7f, 0.03f, Gait.Gallop, Grazes: true, ShadowRadius: 0.85f);

    public static void Build(Node root)
    {
        var body = Part(root, "Body", Shared("deer body", m =>
        {
            Primitives.AddRoundedBox(m, Vector3.Zero, Rig.Torso, 0.18f, Fur, segments: 1);
            // The belly reaches 0.26 down, just past the torso's 0.25, and the rump 0.66 back,
            // past 0.625; a larger torso would swallow both pale patches.
            Primitives.AddEllipsoid(m, new Vector3(0, -0.14f, 0.02f), new Vector3(0.17f, 0.12f, 0.5f), 3, Pale, Quaternion.Identity);
            Primitives.AddEllipsoid(m, new Vector3(0, 0.02f, -0.6f), new Vector3(0.17f, 0.18f, 0.06f), 3, Pale, Quaternion.Identity);
        }), new Vector3(0, Rig.HipHeight, 0));
        var neck = Part(body, "Neck", Shared("deer neck", m =>
            Primitives.AddFrustum(m, new Vector3(0, 0.27f, 0), 0.14f, 0.09f, 0.55f, 7, Fur, Quaternion.Identity)),
            new Vector3(0, 0.14f, 0.5f), new Vector3(32, 0, 0));
        // The head sits at the neck's top end, and its -22 degrees against the neck's 32 leave it
        // 10 degrees nose-down.
        var head = Part(neck, "Head", Shared("deer head", m =>
        {
            Primitives.AddRoundedBox(m, new Vector3(0, 0.02f, 0.1f), new Vector3(0.2f, 0.22f, 0.36f), 0.08f, Fur, segments: 1);
            Primitives.AddBox(m, new Vector3(0, -0.03f, 0.3f), new Vector3(0.11f, 0.1f, 0.08f), Hoof);
        }), new Vector3(0, 0.55f, 0), new Vector3(-22, 0, 0));
        var ear = Shared("deer ear", m => Primitives.AddEllipsoid(m, new Vector3(0, 0.09f, 0), new Vector3(0.045f, 0.1f, 0.025f), 2, Fur, Quaternion.Identity));
        Part(head, "EarL", ear, new Vector3(-0.09f, 0.1f, -0.02f), new Vector3(0, 0, -45), detail: true);
        Part(head, "EarR", ear, new Vector3(0.09f, 0.1f, -0.02f), new Vector3(0, 0, 45), detail: true);
        var antler = Shared("deer antler", m =>
        {
            Primitives.AddCylinder(m, new Vector3(0, 0.19f, 0), 0.022f, 0.38f, 4, Antler);
            // The tines tilt only about x, one forward and one back, so the mesh has no left or
            // right and serves both antlers. Each centre is offset so that the lower end meets the
            // beam: here 0.24 - 0.1 * cos 55 is about 0.18 up, and 0.07 - 0.1 * sin 55 about -0.01
            // along z.
            Primitives.AddCylinder(m, new Vector3(0, 0.24f, 0.07f), 0.018f, 0.2f, 4, Antler, Rotations.Euler(55, 0, 0));
            Primitives.AddCylinder(m, new Vector3(0, 0.34f, -0.05f), 0.016f, 0.16f, 4, Antler, Rotations.Euler(-45, 0, 0));
        });
        Part(head, "AntlerL", antler, new Vector3(-0.05f, 0.12f, 0.02f), new Vector3(-15, 0, -22));
        Part(head, "AntlerR", antler, new Vector3(0.05f, 0.12f, 0.02f), new Vector3(-15, 0, 22));
        Part(body, "Tail", Shared("deer tail", m =>
            Primitives.AddEllipsoid(m, new Vector3(0, -0.08f, 0), new Vector3(0.06f, 0.1f, 0.04f), 2, Pale, Quaternion.Identity)),
            new Vector3(0, 0.18f, -0.62f), new Vector3(35, 0, 0), detail: true);
        // The leg length 0.82 is the hip height 1.0 less the joint drop of 0.18; change one alone
        // and the feet leave the root's level.
        var leg = Leg("deer leg", 0.82f, 0.075f, 0.045f, Fur, Hoof, new Vector3(0.08f, 0.08f, 0.1f));
        AddLeg(body, "LegFL", leg, new Vector3(-0.13f, -0.18f, 0.45f));
        AddLeg(body, "LegFR", leg, new Vector3(0.13f, -0.18f, 0.45f));
        AddLeg(body, "LegBL", leg, new Vector3(-0.13f, -0.18f, -0.45f));
        AddLeg(body, "LegBR", leg, new Vector3(0.13f, -0.18f, -0.45f));
    }
}
