/*
 * Makes the nodes for the coast's scenery from meshes shaped in code. A builder fills its static
 * mesh array on its first call, picks one variant by the seed, and hands the mesh to PropKit.Place
 * with a turn and size drawn from the same seed. Palms and shrubs also pass a plainer far mesh,
 * taken at the same index as the near one. The private methods below shape the meshes, with Trunk
 * serving both the near and the far palm. Copies share their variant's mesh, so a change to a mesh
 * shows on each prop that uses it.
 */
using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Art;

/// <summary>
/// The coast's props: leaning palms, bleached driftwood, pale beach rocks, dune grass and low shrubs. Each builder
/// takes a ground point and a seed (which picks the variant, turn and size) and returns a node named after the prop.
/// </summary>
public static class CoastProps
{
    static readonly LandscapePalette Pal = LandscapePalette.Coast;
    /// <summary>
    /// Each array stays null until its builder first runs and is indexed by variant. A far array
    /// must match its near array in length and order, since one index reads both.
    /// </summary>
    static Mesh[]? palms, palmsFar, driftwood, rocks, cliffRocks, grass, shrubs, shrubsFar;

    public static Node Palm(Vector3 at, int seed)
    {
        palms ??= new[] { PalmMesh(0, 6, 4.5f), PalmMesh(1, 7, 7f), PalmMesh(2, 6, 10f) };
        // Frond counts and leans repeat the near palms' arguments: lean sets where the trunk ends,
        // so a different value here would move the crown when the meshes swap. The near array must
        // be filled first, as the far meshes take their names from it.
        palmsFar ??= new[] { PalmFar(palms[0], 6, 4.5f), PalmFar(palms[1], 7, 7f), PalmFar(palms[2], 6, 10f) };
        int v = PropKit.Variant(seed, palms.Length);
        return PropKit.Place("Palm", palms[v], palmsFar[v], at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.85f, 1.15f));
    }

    public static Node Driftwood(Vector3 at, int seed)
    {
        driftwood ??= new[] { DriftwoodMesh(0, 2.8f), DriftwoodMesh(1, 3.6f) };
        // The log's centre lies at 0.12 with a radius of up to 0.2, so its underside reaches 0.08
        // below the mesh's origin. The lift of 0.1 is not scaled with the prop, yet at the largest
        // size, 1.2, that depth is 0.096, so the log still rests on the ground point.
        return PropKit.Place("Driftwood", driftwood[PropKit.Variant(seed, 2)], null, at + new Vector3(0, 0.1f, 0), PropKit.Yaw(seed), PropKit.Scale(seed, 0.8f, 1.2f));
    }

    public static Node BeachRock(Vector3 at, int seed)
    {
        rocks ??= new[]
        {
            PropKit.Stone("beach rock 0", new Vector3(1.2f, 0.7f, 0.9f), 3, Pal.Stone, Pal.StoneDark, 1),
            PropKit.Stone("beach rock 1", new Vector3(0.8f, 0.9f, 0.8f), 3, Pal.Stone, Pal.StoneDark, 2, 0.25f),
            PropKit.Stone("beach rock 2", new Vector3(1.6f, 0.6f, 1.1f), 3, Pal.Stone, Pal.StoneDark, 3),
        };
        return PropKit.Place("Rock", rocks[PropKit.Variant(seed, rocks.Length)], null, at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.6f, 1.6f));
    }

    /// <summary>A big slab of the cliff's stone, taller than wide, turned to face out along <paramref name="facing"/> degrees (named "CliffRock": not solid).</summary>
    public static Node CliffRock(Vector3 at, int seed, float facing)
    {
        cliffRocks ??= new[]
        {
            PropKit.Stone("cliff rock 0", new Vector3(2.0f, 3.2f, 1.5f), 3, Pal.Stone, Pal.StoneDark, 11, 0.18f),
            PropKit.Stone("cliff rock 1", new Vector3(2.6f, 2.6f, 1.7f), 3, Pal.Stone, Pal.StoneDark, 12, 0.22f),
            PropKit.Stone("cliff rock 2", new Vector3(1.7f, 3.6f, 1.4f), 3, Pal.Stone, Pal.StoneDark, 13, 0.16f),
        };
        // The remainder binds before the sums, so the seed's turn becomes a small swing about
        // facing + 90: a yaw of 130 leaves 10, less 20 is -10, and a facing of 0 gives 80 degrees.
        var node = PropKit.Place("CliffRock", cliffRocks[PropKit.Variant(seed, cliffRocks.Length)], null, at, facing + 90f + PropKit.Yaw(seed) % 40f - 20f, PropKit.Scale(seed, 0.8f, 1.35f));
        return node;
    }

    /// <summary>A small prop: dropped beyond the quality level's detail distance.</summary>
    public static Node DuneGrass(Vector3 at, int seed)
    {
        grass ??= new[] { GrassMesh(0), GrassMesh(1) };
        return PropKit.Place("DuneGrass", grass[PropKit.Variant(seed, 2)], null, at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.8f, 1.3f), detail: true);
    }

    public static Node Shrub(Vector3 at, int seed)
    {
        shrubs ??= new[] { ShrubMesh(0, false), ShrubMesh(1, false) };
        shrubsFar ??= new[] { ShrubMesh(0, true), ShrubMesh(1, true) };
        int v = PropKit.Variant(seed, 2);
        return PropKit.Place("Shrub", shrubs[v], shrubsFar[v], at, PropKit.Yaw(seed), PropKit.Scale(seed, 0.7f, 1.3f));
    }

    /// <summary>A palm of five trunk rings bending away from the sea breeze, with drooping fronds and coconuts.</summary>
    static Mesh PalmMesh(int variant, int fronds, float lean)
    {
        var m = new Mesh($"palm {variant}");
        var top = Trunk(m, lean, 5, 5, caps: false);
        // The draws are taken in a fixed order for each frond: yaw, lift, length. Adding or moving
        // one changes the fronds that follow.
        var rng = PropKit.Random(variant, 1);
        for (int i = 0; i < fronds; i++)
        {
            // Six fronds stand 60 degrees apart and the jitter stays under 18, so neighbours keep
            // at least 42 degrees between them and never swap places; with seven the gap is at
            // least 33.
            float yaw = i * 360f / fronds + (float)rng.NextDouble() * 18f;
            // A negative pitch tips the frond upwards, here by 10 to 32 degrees, against the droop
            // built into Frond. At length 3 the tip then ends about 0.66 below the crown's root at
            // the least lift and 0.57 above it at the greatest.
            float lift = -10f - 22f * (float)rng.NextDouble();
            var color = i % 2 == 0 ? Pal.Leaf : Pal.LeafLight;
            Frond(m, top, Rotations.Euler(lift, yaw, 0), color, 2.9f + (float)rng.NextDouble() * 0.7f);
        }
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            // Centres 0.22 out at thirds of a turn are about 0.38 apart, more than two radii
            // (0.34), so the coconuts do not run into each other.
            Primitives.AddSphere(m, top + new Vector3(MathF.Sin(a) * 0.22f, -0.3f, MathF.Cos(a) * 0.22f), 0.17f, 2, Palette.WoodDark);
        }
        return m;
    }

    /// <summary>
    /// The palm from afar: a plainer trunk and a crown that keeps the near palm's outline, a dark heart and broad
    /// drooping fronds (wider than the near ones, which would thin to broken dashes at this distance).
    /// </summary>
    static Mesh PalmFar(Mesh near, int fronds, float lean)
    {
        var m = new Mesh(near.Name + " far");
        // Three rings end almost where the near trunk's five do, because Trunk fixes the whole
        // length and spreads the same lean evenly about its middle.
        var top = Trunk(m, lean, 3, 4, caps: false);
        var heart = new Mesh("palm heart");
        Primitives.AddEllipsoid(heart, top + new Vector3(0, 0.05f, 0), new Vector3(0.85f, 0.45f, 0.85f), 2, Pal.LeafDark, Quaternion.Identity);
        m.Append(Primitives.Faceted(heart), Matrix4x4.Identity, Color.White);
        var rng = PropKit.Random(near.Name.Length, 1);
        // One frond fewer than the near palm, each 1.9 wide instead of 1.4. Their turns are drawn
        // anew and do not follow the near fronds; the outline holds because the reach of 3.2 lies
        // within the near range of 2.9 to 3.6.
        for (int i = 0; i < fronds - 1; i++)
        {
            var rot = Rotations.Euler(-12f - 14f * (float)rng.NextDouble(), i * 360f / (fronds - 1) + 20f * (float)rng.NextDouble(), 0);
            Vector3 P(float side, float along, float droop) => top + Vector3.Transform(new Vector3(side, -droop, along), rot);
            var color = i % 2 == 0 ? Pal.Leaf : Pal.LeafLight;
            var root = P(0, 0, 0); var mid = P(0, 1.7f, 0.3f); var tip = P(0, 3.2f, 1.25f);
            var left = P(-0.95f, 1.5f, 0.5f); var right = P(0.95f, 1.5f, 0.5f);
            PropKit.Panel(m, root, left, mid, color, Pal.LeafDark);
            PropKit.Panel(m, mid, left, tip, color, Pal.LeafDark);
            PropKit.Panel(m, root, mid, right, color, Pal.LeafDark);
            PropKit.Panel(m, mid, tip, right, color, Pal.LeafDark);
        }
        return m;
    }

    /// <summary>Stacks the trunk's rings along a bend of <paramref name="lean"/> degrees in all; returns its top.</summary>
    static Vector3 Trunk(Mesh m, float lean, int rings, int sides, bool caps)
    {
        var p = Vector3.Zero;
        // The trunk is 6.5 long however many rings it has, so near and far versions can differ in
        // detail but not in height.
        float ring = 6.5f / rings;
        for (int i = 0; i < rings; i++)
        {
            // Each ring takes the lean at its own middle: 10 degrees over five rings gives 1, 3,
            // 5, 7 and 9. The minus sign bends the trunk towards the node's own +x.
            var rot = Rotations.Euler(0, 0, -lean * (i + 0.5f) / rings);
            var axis = Vector3.Transform(Vector3.UnitY, rot);
            // The taper goes by ring number, not by height, so three rings end thicker (0.19) than
            // five (0.14). Beyond ten rings r1 would fall below zero.
            float r0 = 0.27f - i * 0.025f, r1 = r0 - 0.03f;
            var color = i % 2 == 0 ? Pal.Bark : Color.Lerp(Pal.Bark, Palette.WoodDark, 0.3f);
            // Rings are drawn 2 % longer than their step, so they overlap a little and cover the
            // gaps that the change of tilt opens at the joints. The step to the next base stays at
            // the plain length.
            Primitives.AddFrustum(m, p + axis * (ring * 0.5f), r0, r1, ring * 1.02f, sides, color, rot, caps);
            p += axis * ring;
        }
        return p;
    }

    /// <summary>A palm frond: a bent, pointed leaf of panels with leaflets either side, drawn from both sides.</summary>
    static void Frond(Mesh m, Vector3 root, Quaternion rot, Color color, float length)
    {
        var under = Color.Lerp(color, Pal.LeafDark, 0.45f);
        Vector3 P(float side, float along, float droop) => root + Vector3.Transform(new Vector3(side, -droop, along), rot);
        float l = length;
        // Only the reach along the spine grows with the length; droops and widths are fixed, so a
        // longer frond looks slimmer and flatter. The droop steepens towards the tip (0.05, 0.45,
        // 1.2), which gives the bend.
        var s0 = P(0, 0, 0); var s1 = P(0, l * 0.35f, 0.05f); var s2 = P(0, l * 0.7f, 0.45f); var s3 = P(0, l, 1.2f);
        var l1 = P(-0.7f, l * 0.4f, 0.35f); var l2 = P(-0.55f, l * 0.75f, 0.85f);
        var r1 = P(0.7f, l * 0.4f, 0.35f); var r2 = P(0.55f, l * 0.75f, 0.85f);
        PropKit.Panel(m, s0, l1, s1, color, under);
        PropKit.Panel(m, s1, l1, l2, color, under);
        PropKit.Panel(m, s1, l2, s2, color, under);
        PropKit.Panel(m, s2, l2, s3, color, under);
        // The right half lists its corners in mirrored order, so that its panels turn the same way
        // round as the left half's.
        PropKit.Panel(m, s0, s1, r1, color, under);
        PropKit.Panel(m, s1, r2, r1, color, under);
        PropKit.Panel(m, s1, s2, r2, color, under);
        PropKit.Panel(m, s2, s3, r2, color, under);
    }

    static Mesh DriftwoodMesh(int variant, float length)
    {
        var bleached = Color.FromHex("#BDB3A2");
        var m = new Mesh($"driftwood {variant}");
        var along = Rotations.Euler(0, 0, 90);
        Primitives.AddFrustum(m, new Vector3(0, 0.12f, 0), 0.2f, 0.13f, length, 6, bleached, along);
        Primitives.AddFrustum(m, new Vector3(length * 0.15f, 0.3f, 0.25f), 0.07f, 0.03f, 0.9f, 4, Color.Lerp(bleached, Palette.WoodGrey, 0.4f), Rotations.Euler(55, 30, 0));
        if (variant == 1)
            Primitives.AddFrustum(m, new Vector3(-length * 0.3f, 0.22f, -0.2f), 0.06f, 0.02f, 0.7f, 4, bleached, Rotations.Euler(-60, 0, 20));
        // The log's worn, darker ends.
        Primitives.AddCylinder(m, new Vector3(length * 0.5f, 0.12f, 0), 0.135f, 0.04f, 6, Palette.WoodGrey, along);
        Primitives.AddCylinder(m, new Vector3(-length * 0.5f, 0.12f, 0), 0.2f, 0.04f, 6, Palette.WoodGrey, along);
        return m;
    }

    static Mesh GrassMesh(int variant)
    {
        var m = new Mesh($"dune grass {variant}");
        var straw = Color.FromHex("#C2B76F");
        var green = Color.FromHex("#8EA451");
        int blades = 6 + variant * 2;
        for (int i = 0; i < blades; i++)
        {
            // Tilts repeat every three blades (18, 26, 34 degrees) and heights every four, so a
            // pairing would return only at the thirteenth; with six or eight blades no two in a
            // tuft match in both.
            var rot = Rotations.Euler(18f + i % 3 * 8f, i * 360f / blades + variant * 20f, 0);
            float h = 0.55f + (i % 4) * 0.12f;
            // The centre is set half a height up the blade's own tilted axis, which keeps the foot
            // 0.05 from the tuft's middle whatever the height.
            Primitives.AddFrustum(m, Vector3.Transform(new Vector3(0, h * 0.5f, 0.05f), rot), 0.05f, 0f, h, 3, i % 2 == 0 ? straw : green, rot, caps: false);
        }
        return m;
    }

    /// <summary>A low bush of a few leafy lumps in three greens (one lump from afar).</summary>
    static Mesh ShrubMesh(int variant, bool far)
    {
        var crown = new Mesh("shrub crown");
        if (far) Primitives.AddEllipsoid(crown, new Vector3(0, 0.55f, 0), new Vector3(1.2f, 0.75f, 1.1f), 2, Pal.Leaf, Quaternion.Identity);
        else
        {
            var rng = PropKit.Random(variant, 7);
            ReadOnlySpan<Color> greens = stackalloc Color[] { Pal.LeafDark, Pal.Leaf, Pal.LeafLight, Pal.Leaf, Pal.LeafDark };
            for (int i = 0; i < greens.Length; i++)
            {
                // Steps of 2.4 radians, about 137.5 degrees, scatter the lumps round the middle
                // without lining them up. The first stays at the centre.
                float a = i * 2.4f + variant, d = i == 0 ? 0f : 0.5f;
                float r = 0.45f + 0.2f * (float)rng.NextDouble();
                var c = new Vector3(MathF.Sin(a) * d, 0.35f + r * 0.6f + (i == 2 ? 0.25f : 0f), MathF.Cos(a) * d);
                // The angle is in radians and Euler takes degrees; 57 is near enough to 180 / pi
                // for a lump's turn.
                Primitives.AddEllipsoid(crown, c, new Vector3(r, r * 0.8f, r), 3, greens[i], Rotations.Euler(0, a * 57f, 0));
            }
        }
        // The crown is bent before it is faceted, so that the flat faces are cut from the final
        // shape.
        Primitives.Displace(crown, p => new Vector3(0, 0.06f * MathF.Sin(p.X * 7f + variant + p.Z * 5f), 0));
        return Primitives.Faceted(crown, far ? $"shrub {variant} far" : $"shrub {variant}");
    }
}
