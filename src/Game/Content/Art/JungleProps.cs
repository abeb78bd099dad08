/*
 * Builds the jungle's plants and rocks as procedural meshes and places them as nodes. A builder
 * fills its mesh lists on its first call, then lets the seed choose a variant, a turn and a size,
 * so the same seed gives the same prop. Trees and bushes also pass a coarser mesh for far off;
 * ferns and rocks pass none. Placed props draw on the same cached meshes, so a change to one of
 * these reaches more than one prop.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The jungle's props: trees of four heights (the tall ones with buttress roots) under layered flat crowns,
/// ferns, broad-leaved bushes and mossy rocks. Each builder takes a ground point and a seed and returns a node named after the prop.
/// </summary>
public static class JungleProps
{
    static readonly LandscapePalette Pal = LandscapePalette.Jungle;
    /// <summary>
    /// Null until the first prop of its kind is asked for. A near list and its far list are indexed
    /// by the same variant, so they must keep the same length and order.
    /// </summary>
    static Mesh[]? trees, treesFar, ferns, bushes, bushesFar, rocks;

    public static Node JungleTree(Vector3 at, int seed)
    {
        trees ??= new[] { TreeMesh(0, 10f, false), TreeMesh(1, 13f, false), TreeMesh(2, 8f, false), TreeMesh(3, 5f, false) };
        treesFar ??= new[] { TreeMesh(0, 10f, true), TreeMesh(1, 13f, true), TreeMesh(2, 8f, true), TreeMesh(3, 5f, true) };
        int v = PropKit.Variant(seed, trees.Length);
        // Sunk 0.2 m, whatever the scale, so that the trunk's open lower end stays buried on
        // gently sloping ground.
        return PropKit.Place("JungleTree", trees[v], treesFar[v], at - new Vector3(0, 0.2f, 0), PropKit.Yaw(seed), PropKit.Scale(seed, 0.85f, 1.2f));
    }

    /// <summary>A small prop: dropped beyond the quality level's detail distance.</summary>
    public static Node Fern(Vector3 at, int seed)
    {
        ferns ??= new[] { FernMesh(0, 6), FernMesh(1, 8) };
        return PropKit.Place("Fern", ferns[PropKit.Variant(seed, 2)], null, at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.8f, 1.4f), detail: true);
    }

    public static Node Bush(Vector3 at, int seed)
    {
        bushes ??= new[] { BushMesh(0, false), BushMesh(1, false) };
        bushesFar ??= new[] { BushMesh(0, true), BushMesh(1, true) };
        int v = PropKit.Variant(seed, 2);
        return PropKit.Place("Bush", bushes[v], bushesFar[v], at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.8f, 1.3f));
    }

    public static Node MossyRock(Vector3 at, int seed)
    {
        rocks ??= new[]
        {
            PropKit.Stone("mossy rock 0", new Vector3(1.3f, 0.9f, 1.1f), 3, Pal.Stone, Pal.StoneDark, 4, 0.22f, Pal.LeafLight),
            PropKit.Stone("mossy rock 1", new Vector3(0.9f, 1.2f, 0.9f), 3, Pal.Stone, Pal.StoneDark, 5, 0.2f, Pal.Leaf),
        };
        return PropKit.Place("Rock", rocks[PropKit.Variant(seed, 2)], null, at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.7f, 1.7f));
    }

    /// <summary>
    /// The far tree keeps the trunk's height and the two largest crowns, so its outline holds when
    /// the meshes swap; roots, branch, small crowns and ripple are left out.
    /// </summary>
    static Mesh TreeMesh(int variant, float height, bool far)
    {
        var m = new Mesh(far ? $"jungle tree {variant} far" : $"jungle tree {variant}");
        int sides = far ? 4 : 6;
        // Centred at half the height, so it stands from 0 to the full height. It needs no caps:
        // the top ends inside the lowest main crown.
        Primitives.AddFrustum(m, new Vector3(0, height * 0.5f, 0), 0.45f, 0.28f, height, sides, Pal.Bark, Quaternion.Identity, caps: false);
        if (!far)
        {
            // Buttress roots: thin fins flaring out at the foot of the trunk.
            for (int i = 0; i < 3; i++)
            {
                var rot = Rotations.Euler(0, i * 120f + variant * 25f, 0);
                // The fin's middle comes to 0.8 * 0.55 = 0.44 m from the axis, about the trunk's
                // radius there, so its inner half is buried in the wood. The box leans by 22
                // degrees first and is then turned round the trunk.
                var fin = Vector3.Transform(new Vector3(0, 0, 0.55f), rot);
                Primitives.AddBox(m, fin * 0.8f + new Vector3(0, 0.45f, 0), new Vector3(0.1f, 0.9f, 0.7f), Color.Lerp(Pal.Bark, Pal.StoneDark, 0.15f), rot * Rotations.Euler(-22f, 0, 0));
            }
            // A branch or two reaching out under the crowns.
            Primitives.AddFrustum(m, new Vector3(0.9f, height * 0.78f, 0), 0.14f, 0.07f, 2.2f, 4, Pal.Bark, Rotations.Euler(0, 0, -60f));
        }
        // Kept apart from the trunk, so that rippling and faceting touch the leaves alone.
        var crown = new Mesh("crowns");
        int bands = far ? 2 : 4;
        Primitives.AddEllipsoid(crown, new Vector3(0, height + 0.3f, 0), new Vector3(3.6f, 1.3f, 3.4f), bands, Pal.LeafDark, Quaternion.Identity);
        Primitives.AddEllipsoid(crown, new Vector3(0.8f, height + 1.3f, -0.5f), new Vector3(2.6f, 1.0f, 2.5f), bands, Pal.Leaf, Quaternion.Identity);
        if (!far)
        {
            // Sits on the branch's end: in a 10 m tree the branch tip reaches x 1.85 at 8.35 m,
            // and this crown's middle is at x 1.9, 8 m up. Move both together.
            Primitives.AddEllipsoid(crown, new Vector3(1.9f, height * 0.8f, 0.3f), new Vector3(1.7f, 0.7f, 1.6f), 2, Pal.Leaf, Quaternion.Identity);
            Primitives.AddEllipsoid(crown, new Vector3(-0.9f, height + 1.9f, 0.7f), new Vector3(1.6f, 0.7f, 1.5f), 2, Pal.LeafLight, Quaternion.Identity);
            // The shift depends on position alone, so points that coincide stay together. It comes
            // before the faceting, which must see the final shape.
            Primitives.Displace(crown, p => new Vector3(0, 0.22f * MathF.Sin(p.X * 2.1f + p.Z * 1.7f + variant), 0));
        }
        m.Append(Primitives.Faceted(crown), Matrix4x4.Identity, Color.White);
        return m;
    }

    /// <summary>Arching fronds round a centre, each a tapering strip bent over, with notched edges.</summary>
    static Mesh FernMesh(int variant, int fronds)
    {
        var m = new Mesh($"fern {variant}");
        for (int i = 0; i < fronds; i++)
        {
            var rot = Rotations.Euler(0, i * 360f / fronds + variant * 13f, 0);
            var color = i % 2 == 0 ? Pal.LeafLight : Pal.Leaf;
            var under = Color.Lerp(color, Pal.LeafDark, 0.35f);
            // Lengths cycle through 1.1, 1.35 and 1.6 m from frond to frond, the variant shifting
            // where the cycle starts.
            float len = 1.1f + 0.25f * ((i * 7 + variant) % 3);
            // Width shrinks to nothing at t = 1. The sine peaks near t = 0.6 and the tip droops: a
            // 1.1 m frond crests at about 0.7 m and ends at about 0.41 m.
            Vector3 P(float side, float t) => Vector3.Transform(new Vector3(side * (1f - t) * 0.22f, 0.1f + MathF.Sin(t * 2.6f) * 0.55f * len, t * len), rot);
            for (int s = 0; s < 3; s++)
            {
                float t0 = s / 3f, t1 = (s + 1) / 3f;
                var a = P(0, t0); var b = P(0, t1);
                // One triangle on each side of the midrib per step, its outer corner half way
                // along, leaves the notches. The corner order differs between the sides so that
                // both face the same way.
                PropKit.Panel(m, a, P(-1.2f, (t0 + t1) * 0.5f), b, color, under);
                PropKit.Panel(m, a, b, P(1.2f, (t0 + t1) * 0.5f), color, under);
            }
        }
        return m;
    }

    static Mesh BushMesh(int variant, bool far)
    {
        var m = new Mesh(far ? $"jungle bush {variant} far" : $"jungle bush {variant}");
        // Both variants get the same single lump far off.
        if (far)
        {
            var lump = new Mesh("bush lump");
            Primitives.AddEllipsoid(lump, new Vector3(0, 0.8f, 0), new Vector3(1.4f, 0.9f, 1.3f), 2, Pal.Leaf, Quaternion.Identity);
            m.Append(Primitives.Faceted(lump), Matrix4x4.Identity, Color.White);
            return m;
        }
        // Big paddle leaves fanning up and out from the ground.
        int leaves = 7 + variant * 2;
        for (int i = 0; i < leaves; i++)
        {
            var rot = Rotations.Euler(0, i * 360f / leaves + variant * 17f, 0);
            float tilt = 0.35f + 0.25f * (i % 3);
            var color = i % 3 == 0 ? Pal.LeafLight : (i % 3 == 1 ? Pal.Leaf : Color.Lerp(Pal.Leaf, Pal.LeafDark, 0.5f));
            // A larger tilt leans the leaf out and lowers it: at 0.35 the tip is 1.37 m up and
            // 0.83 m out, at 0.85 it is 0.97 m up and 1.58 m out.
            Vector3 P(float side, float t) => Vector3.Transform(new Vector3(side, t * 1.6f * (1f - tilt * t * 0.5f) + 0.05f, t * 1.5f * tilt + t * 0.3f), rot);
            var stem = P(0, 0); var mid = P(0, 0.55f); var tip = P(0, 1f);
            var left = P(-0.38f, 0.55f); var right = P(0.38f, 0.55f);
            var under = Color.Lerp(color, Pal.LeafDark, 0.4f);
            // Four triangles share the midrib, all wound the same way, so the lighter colour stays
            // on one face of the leaf.
            PropKit.Panel(m, stem, left, mid, color, under);
            PropKit.Panel(m, mid, left, tip, color, under);
            PropKit.Panel(m, stem, mid, right, color, under);
            PropKit.Panel(m, mid, tip, right, color, under);
        }
        return m;
    }
}
