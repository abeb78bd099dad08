/*
 * Builds the rabbit's node tree and its rig, which sets Gait.Bound where the other animals here
 * gallop. Head, tail and legs hang straight on the body without a neck node, so Rig passes a null
 * neck path. Fore and hind legs are different meshes but bear the same four node names as the
 * other animals' legs.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using static IslandHunter.Game.Content.Animals.AnimalModel;

namespace IslandHunter.Game.Content.Animals;

/// <summary>A rabbit: a round body, long ears with pink insides, big hind legs with long feet, a white scut; it hops.</summary>
internal static class RabbitModel
{
    public static readonly Color Fur = Color.FromHex("#D9D0C1");
    /// <summary>
    /// Colours the hind feet too.
    /// </summary>
    static readonly Color Back = Color.FromHex("#A89882");
    static readonly Color Pink = Color.FromHex("#E7A4A4");
    static readonly Color White = Color.FromHex("#FAF8F4");
    static readonly Color Eye = Color.FromHex("#1C1616");

    public static readonly AnimalRig Rig = new("rabbit", new Vector3(0.2f, 0.2f, 0.32f), 0.17f,
        new Vector3(0, 0, 0.02f), 0.08f, "Body/Head", null,
        0.08f, 0.16f, 28f, 50f, 16f, 0.012f, Gait.Bound, Grazes: true, ShadowRadius: 0.25f);

    public static void Build(Node root)
    {
        var body = Part(root, "Body", Shared("rabbit body", m =>
        {
            // These radii are half of the torso size in Rig (0.2, 0.2, 0.32) typed out by hand, so
            // the two must change together.
            Primitives.AddEllipsoid(m, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.16f), 3, Fur, Quaternion.Identity);
            Primitives.AddEllipsoid(m, new Vector3(0, 0.05f, -0.02f), new Vector3(0.075f, 0.06f, 0.12f), 3, Back, Quaternion.Identity);
        }), new Vector3(0, Rig.HipHeight, 0));
        var head = Part(body, "Head", Shared("rabbit head", m =>
        {
            Primitives.AddEllipsoid(m, new Vector3(0, 0, 0.02f), new Vector3(0.065f, 0.062f, 0.08f), 3, Fur, Quaternion.Identity);
            Primitives.AddSphere(m, new Vector3(0, -0.005f, 0.1f), 0.018f, 2, Pink);
            Primitives.AddSphere(m, new Vector3(-0.05f, 0.02f, 0.05f), 0.012f, 2, Eye);
            Primitives.AddSphere(m, new Vector3(0.05f, 0.02f, 0.05f), 0.012f, 2, Eye);
        }), new Vector3(0, 0.09f, 0.16f));
        var ear = Shared("rabbit ear", m =>
        {
            Primitives.AddEllipsoid(m, new Vector3(0, 0.09f, 0), new Vector3(0.024f, 0.09f, 0.012f), 3, Fur, Quaternion.Identity);
            // Shifted 0.008 forward, the pink reaches z 0.016 against the fur's 0.012 and stays
            // inside the fur at the back, so it shows only from the front.
            Primitives.AddEllipsoid(m, new Vector3(0, 0.09f, 0.008f), new Vector3(0.014f, 0.07f, 0.008f), 2, Pink, Quaternion.Identity);
        });
        Part(head, "EarL", ear, new Vector3(-0.03f, 0.05f, -0.01f), new Vector3(-18, 0, -12));
        Part(head, "EarR", ear, new Vector3(0.03f, 0.05f, -0.01f), new Vector3(-18, 0, 12));
        Part(body, "Tail", Shared("rabbit tail", m => Primitives.AddSphere(m, Vector3.Zero, 0.04f, 2, White)),
            new Vector3(0, 0.03f, -0.16f));
        // Hip height 0.17 less a joint drop of 0.05 gives the 0.12 foreleg, so the forefeet reach
        // the root's level.
        var fore = Leg("rabbit foreleg", 0.12f, 0.018f, 0.014f, Fur, Fur, new Vector3(0.025f, 0.02f, 0.04f));
        AddLeg(body, "LegFL", fore, new Vector3(-0.045f, -0.05f, 0.09f));
        AddLeg(body, "LegFR", fore, new Vector3(0.045f, -0.05f, 0.09f));
        // Thigh and long foot are one rigid mesh modelled here instead of by Leg, with its origin
        // at the hip, the point the whole leg turns about.
        var hind = Shared("rabbit hind leg", m =>
        {
            Primitives.AddEllipsoid(m, new Vector3(0, -0.03f, 0), new Vector3(0.035f, 0.06f, 0.065f), 3, Fur, Quaternion.Identity);
            Primitives.AddBox(m, new Vector3(0, -0.11f, 0.03f), new Vector3(0.03f, 0.02f, 0.11f), Back);
        });
        Part(body, "LegBL", hind, new Vector3(-0.065f, -0.04f, -0.07f));
        Part(body, "LegBR", hind, new Vector3(0.065f, -0.04f, -0.07f));
    }
}
