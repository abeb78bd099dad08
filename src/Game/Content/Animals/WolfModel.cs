/*
 * Builds the grey wolf's node tree and the rig through which clips animate it. Build makes the
 * body first, since neck, tail and legs take it as their parent, then the head on the neck and the
 * ears on the head. Rig's paths, such as Body/Neck/Head, repeat this nesting; the threat clip
 * silently leaves a head, leg, ear or tail still if its path finds nothing.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using static IslandHunter.Game.Content.Animals.AnimalModel;

namespace IslandHunter.Game.Content.Animals;

/// <summary>A grey wolf: lean on long legs, a dark saddle, a pale chest, pointed ears, a long muzzle and a bushy tail.</summary>
internal static class WolfModel
{
    public static readonly Color Fur = Color.FromHex("#8E9198");
    static readonly Color Saddle = Color.FromHex("#5C6068");
    /// <summary>
    /// Covers the chest and the muzzle, and is handed to Leg as well.
    /// </summary>
    static readonly Color Pale = Color.FromHex("#DCD8CF");
    static readonly Color Nose = Color.FromHex("#1E1E22");

    public static readonly AnimalRig Rig = new("wolf", new Vector3(0.32f, 0.38f, 0.95f), 0.72f,
        new Vector3(0, 0, 0.08f), 0.15f, "Body/Neck/Head", "Body/Neck",
        0.25f, 0.58f, 28f, 46f, 8f, 0.025f, Gait.Gallop, Grazes: false, ShadowRadius: 0.7f);

    public static void Build(Node root)
    {
        var body = Part(root, "Body", Shared("wolf body", m =>
        {
            Primitives.AddRoundedBox(m, Vector3.Zero, Rig.Torso, 0.14f, Fur, segments: 1);
            // The saddle's top at 0.2 lies 0.01 above the torso's 0.19, which keeps the two
            // surfaces from coinciding.
            Primitives.AddRoundedBox(m, new Vector3(0, 0.15f, -0.05f), new Vector3(0.26f, 0.1f, 0.7f), 0.05f, Saddle, segments: 1);
            Primitives.AddEllipsoid(m, new Vector3(0, -0.05f, 0.38f), new Vector3(0.15f, 0.17f, 0.14f), 3, Pale, Quaternion.Identity);
        }), new Vector3(0, Rig.HipHeight, 0));
        var neck = Part(body, "Neck", Shared("wolf neck", m =>
            Primitives.AddFrustum(m, new Vector3(0, 0.15f, 0), 0.13f, 0.1f, 0.3f, 7, Fur, Quaternion.Identity)),
            new Vector3(0, 0.08f, 0.42f), new Vector3(55, 0, 0));
        // The neck's 55 degrees less 50 here leave the muzzle 5 degrees below level.
        var head = Part(neck, "Head", Shared("wolf head", m =>
        {
            Primitives.AddRoundedBox(m, Vector3.Zero, new Vector3(0.2f, 0.19f, 0.22f), 0.07f, Fur, segments: 1);
            // Laid along z by the quarter turn, the muzzle runs from 0.09, just inside the skull's
            // front at 0.11, to 0.31, where the nose caps it.
            Primitives.AddFrustum(m, new Vector3(0, -0.03f, 0.2f), 0.07f, 0.04f, 0.22f, 6, Pale, Rotations.Euler(90, 0, 0));
            Primitives.AddBox(m, new Vector3(0, -0.01f, 0.31f), new Vector3(0.05f, 0.04f, 0.04f), Nose);
        }), new Vector3(0, 0.3f, 0), new Vector3(-50, 0, 0));
        var ear = Shared("wolf ear", m => Primitives.AddCone(m, new Vector3(0, 0.05f, 0), 0.045f, 0.11f, 4, Saddle));
        Part(head, "EarL", ear, new Vector3(-0.06f, 0.1f, -0.04f), new Vector3(-10, 0, -12), detail: true);
        Part(head, "EarR", ear, new Vector3(0.06f, 0.1f, -0.04f), new Vector3(-10, 0, 12), detail: true);
        // Both ellipsoids hang below the origin and the 60 degree pitch swings them out behind;
        // the dark tip overlaps the tail from -0.34 to -0.42, so no gap shows.
        Part(body, "Tail", Shared("wolf tail", m =>
        {
            Primitives.AddEllipsoid(m, new Vector3(0, -0.2f, 0), new Vector3(0.065f, 0.22f, 0.065f), 3, Fur, Quaternion.Identity);
            Primitives.AddEllipsoid(m, new Vector3(0, -0.4f, 0), new Vector3(0.045f, 0.06f, 0.045f), 2, Saddle, Quaternion.Identity);
        }), new Vector3(0, 0.12f, -0.47f), new Vector3(60, 0, 0));
        // Hip height 0.72 less a joint drop of 0.14 gives the 0.58 leg.
        var leg = Leg("wolf leg", 0.58f, 0.072f, 0.042f, Fur, Pale, new Vector3(0.075f, 0.045f, 0.1f));
        AddLeg(body, "LegFL", leg, new Vector3(-0.09f, -0.14f, 0.36f));
        AddLeg(body, "LegFR", leg, new Vector3(0.09f, -0.14f, 0.36f));
        AddLeg(body, "LegBL", leg, new Vector3(-0.09f, -0.14f, -0.36f));
        AddLeg(body, "LegBR", leg, new Vector3(0.09f, -0.14f, -0.36f));
    }
}
