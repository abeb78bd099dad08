/*
 * Lays out a fixed three-island map and turns it into a scene to look at. Build generates the map
 * from Plan, then hands the same map, viewer and shadow collector to one dressing method per
 * island. Each of them places its landmarks first, lists the spots to keep clear, scatters props
 * around those and registers its viewpoints. The collected shadows and the terrain are built only
 * after the islands are dressed, because dressing still adds props to the shadows and paint to the
 * map.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Game.Content.Sounds;
using IslandHunter.Labs.Art;
using IslandHunter.Labs.RenderBench;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Platform.Ui;
using Random = System.Random;

namespace IslandHunter.Labs.Landscapes;

/// <summary>
/// The landscapes side by side, to look at: a coast island with its lighthouse, jetty and boat, a jungle island
/// with temple ruins (joined to the coast by a sand bar), and a volcano with its lava lake and a flow down its
/// flank, each dressed with its props and a few deer, under the midday sky. Keys: 1-6 viewpoints, E midday or
/// golden evening, Q quality High or Low.
/// </summary>
public static class LandscapesScene
{
    public const string Name = "Landscapes";

    /// <summary>
    /// Build picks the islands by position (0 coast, 1 jungle, 2 volcano), so their order must
    /// stay. The grid is 176 x 2 = 352 m wide, and the islands' radii reach from x = -162 to x =
    /// 170, which leaves little room to move them outwards. Path points are a flat run of x, z
    /// pairs: the first path starts at (-92, -38) and ends at (-146, 0), beside the lighthouse.
    /// </summary>
    public static readonly ArchipelagoPlan Plan = new()
    {
        Cells = 176, CellSize = 2f,
        Islands = new[]
        {
            new IslandPlan { Name = "Coast", Landscape = Landscape.Coast, X = -112, Z = 0, Radius = 50, Height = 12, CliffYaw = 270, Seed = 3 },
            new IslandPlan { Name = "Jungle", Landscape = Landscape.Jungle, X = 0, Z = 6, Radius = 48, Height = 20, Stretch = 1.1f, Yaw = 20, Seed = 5 },
            new IslandPlan { Name = "Volcano", Landscape = Landscape.Volcano, X = 116, Z = 0, Radius = 54, Height = 32, Seed = 7 },
        },
        SandBars = new[] { new SandBarPlan { FromX = -72, FromZ = -4, ToX = -40, ToZ = 2, Width = 9 } },
        Paths = new[]
        {
            new PathPlan { Points = new float[] { -92, -38, -106, -26, -124, -14, -140, -4, -146, 0 }, Width = 2.6f },
            new PathPlan { Points = new float[] { -44, 2, -30, 4, -18, 8, -6, 10 }, Width = 2.4f },
            new PathPlan { Points = new float[] { 86, -36, 98, -26, 106, -18, 110, -9 }, Width = 2.2f },
        },
    };

    public static void Build(LoadedScene scene)
    {
        var map = Archipelago.Generate(Plan);
        var look = new Node("Look").AddComponent<SceneLook>();
        look.ShadowGround = map.Field;
        var sun = Atmosphere.Midday.Apply(look);
        var views = new LandscapesViewer { Map = map, Look = look, Sun = sun };
        // Starts empty; the dressing methods add their props to it, so it has to exist before them
        // and be built after them.
        var shadows = new GroundShadows(map.Field, Atmosphere.Midday.TowardsSun, Archipelago.WaterLevel);
        DressCoast(map, Plan.Islands[0], views, shadows);
        DressJungle(map, Plan.Islands[1], views, shadows);
        DressVolcano(map, Plan.Islands[2], views, shadows);
        views.MiddayShadows = new Node("Shadows Midday");
        shadows.Build(views.MiddayShadows, "Shadows");
        views.EveningShadows = new Node("Shadows Evening");
        // The same props are cast again under the evening sun, giving a second set that the viewer
        // swaps with the first.
        shadows.For(Atmosphere.GoldenEvening.TowardsSun).Build(views.EveningShadows, "Shadows");
        // The viewer starts at midday and touches the two sets only when the time of day is
        // switched, so without this both would show at first.
        views.EveningShadows.Active = false;
        // Viewpoints get their number keys in the order they are added: the islands have taken 1
        // to 5 by now, so this is 6 and the overview 7.
        views.Add("Deer", map.Ground(-105, -2) + new Vector3(0, 1.6f, 0), map.Ground(-112, 8) + new Vector3(0, 0.9f, 0));
        views.Add("Overview", new Vector3(-20, 95, -190), new Vector3(0, 0, 10));
        map.BuildTerrain();
        Seascape.BuildSea(900f, detail: 380f);
        Seascape.BuildWaterFloor(1800f, depth: Plan.SeaDepth + 0.05f, cells: 48);
        map.BuildCorners();
        var camera = new Node("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.3f, FarClipPlane = 800f });
        // The viewer moves the node it sits on, so it must be on the camera's own node.
        camera.AddComponent(views);
        camera.AddComponent(new AmbientSoundscape { Map = map });
        AddCaption(views);
    }

    static void DressCoast(Archipelago map, IslandPlan island, LandscapesViewer views, GroundShadows shadows)
    {
        var root = new Node(island.Name);
        var lighthouse = map.Ground(-148, 0);
        var tower = Landmarks.Lighthouse(lighthouse, 90f);
        tower.SetParent(root, true);
        if (tower.GetComponentInChildren<MeshRenderer>() is { } drawn) shadows.Prop(lighthouse, drawn.WorldBounds, 0.4f);
        var shore = FindShore(map, island, 150f);
        // Set 3 m back inland from the shore point and turned to face straight out from the
        // island's centre.
        var jetty = Landmarks.Jetty(shore - Outward(island, shore) * 3f, Yaw(Outward(island, shore)), 16f);
        jetty.SetParent(root, true);
        shadows.Deck(jetty.Find("Deck")!, 0.45f);
        var berth = jetty.Find("Berth")!;
        Boat.Build(berth.Position, jetty.EulerAngles.Y + 8f).SetParent(root, true);
        var eye = map.Ground(-108, -28);
        var deer = map.Ground(-112, 8);
        // The last two entries guard the eye and the target of the "Deer" viewpoint, whose
        // coordinates are written again in Build; move them together.
        Span<LandscapeScatter.Clearing> keep = stackalloc LandscapeScatter.Clearing[]
        {
            new(lighthouse.X, lighthouse.Z, 7f), new(shore.X, shore.Z, 6f), new(eye.X, eye.Z, 6f), new(-105, -2, 4f), new(deer.X, deer.Z, 5f),
        };
        LandscapeScatter.CliffRocks(map, island, root, keep);
        var props = LandscapeScatter.Scatter(map, island, root, 1f, keep, shadows);
        // Combined once the scattered props hang under the root; the far version and the walking
        // deer come afterwards, so they stay out of the batches.
        StaticBatcher.Combine(root, 64f);
        FarIslands.Build(map, island, props).SetParent(root, false);
        AddDeer(map, island, deer.X, deer.Z, 1);
        AddDeer(map, island, -126, -2, 4);
        views.Add("Coast", eye + new Vector3(0, 1.7f, 0), lighthouse + new Vector3(0, 6f, 0));
    }

    static void DressJungle(Archipelago map, IslandPlan island, LandscapesViewer views, GroundShadows shadows)
    {
        var root = new Node(island.Name);
        var temple = map.Ground(6, 12);
        Landmarks.TempleRuins(temple, -105f).SetParent(root, true);
        // Painted into the ground instead of added to the collector, so this shade stays the same
        // at midday and in the evening.
        map.Painter.AddShadow(new Vector2(temple.X, temple.Z), 11f, 0.3f);
        var eye = map.Ground(-30, 4);
        Span<LandscapeScatter.Clearing> keep = stackalloc LandscapeScatter.Clearing[] { new(temple.X, temple.Z, 13f), new(eye.X, eye.Z, 5f) };
        var props = LandscapeScatter.Scatter(map, island, root, 1f, keep, shadows);
        StaticBatcher.Combine(root, 64f);
        FarIslands.Build(map, island, props).SetParent(root, false);
        AddDeer(map, island, -14, -6, 2);
        views.Add("Jungle", eye + new Vector3(0, 1.7f, 0), temple + new Vector3(0, 3f, 0));
    }

    static void DressVolcano(Archipelago map, IslandPlan island, LandscapesViewer views, GroundShadows shadows)
    {
        var root = new Node(island.Name);
        var crater = new Vector3(island.X, Archipelago.WaterLevel + IslandShape.LavaLevel(island), island.Z);
        Lava.Pool(crater, island.Radius * IslandShape.CraterReach * 0.7f, island.Seed, map.Painter).SetParent(root, true);
        Span<Vector2> flow = stackalloc Vector2[6];
        for (int i = 0; i < flow.Length; i++)
        {
            // Six points running outwards from 0.23 to 0.705 of the radius (about 12 m to 38 m
            // here), with the bearing swaying up to 6 degrees either side of 135. The first lies
            // near (124.8, -8.8).
            float r = island.Radius * (0.23f + 0.095f * i), a = (135f + 6f * MathF.Sin(i * 1.3f)) * MathF.PI / 180f;
            flow[i] = new Vector2(island.X + MathF.Sin(a) * r, island.Z + MathF.Cos(a) * r);
        }
        Lava.Flow(map, flow, 4.5f, island.Seed).SetParent(root, true);
        map.Painter.AddAshField(new Vector2(island.X - 30, island.Z + 18), 16f);
        map.Painter.AddAshField(new Vector2(island.X + 26, island.Z + 24), 14f);
        var eye = map.Ground(90, -42);
        var lavaEye = FindShore(map, island, 128f);
        // Eight places: one for each of the six flow points, then the two viewpoints. A longer
        // flow needs a larger span and later indices for the eyes.
        Span<LandscapeScatter.Clearing> keep = stackalloc LandscapeScatter.Clearing[8];
        for (int i = 0; i < flow.Length; i++) keep[i] = new LandscapeScatter.Clearing(flow[i].X, flow[i].Y, 5f);
        keep[6] = new(eye.X, eye.Z, 5f);
        keep[7] = new(lavaEye.X, lavaEye.Z, 6f);
        var props = LandscapeScatter.Scatter(map, island, root, 1f, keep, shadows);
        StaticBatcher.Combine(root, 64f);
        FarIslands.Build(map, island, props).SetParent(root, false);
        AddDeer(map, island, 100, -22, 3);
        views.Add("Volcano", eye + new Vector3(0, 1.7f, 0), crater + new Vector3(0, 2f, 0));
        views.Add("Lava flow", lavaEye + new Vector3(0, 1.8f, 0), map.Ground(flow[2].X, flow[2].Y));
        views.Add("Crater", map.Ground(104, -8) + new Vector3(0, 14f, 0), crater);
    }

    /// <summary>
    /// Sets three deer within 5 m of (x, z) on each axis, each circling its own spot. The fixed
    /// seed repeats the same herd on every run, as long as the order of the random draws is kept.
    /// </summary>
    static void AddDeer(Archipelago map, IslandPlan island, float x, float z, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 3; i++)
        {
            var c = map.Ground(x + (float)rng.NextDouble() * 10f - 5f, z + (float)rng.NextDouble() * 10f - 5f);
            var deer = Deer.Build($"Deer {island.Name} {i}", c);
            deer.AddComponent(new RenderBenchWalker
            {
                Center = c, Radius = 2f + (float)rng.NextDouble() * 3f, Speed = 0.6f + (float)rng.NextDouble() * 0.5f,
                Phase = (float)rng.NextDouble() * MathF.Tau, Ground = map.Field,
            });
        }
    }

    /// <summary>The first dry ground met walking in from the sea towards the island's centre along <paramref name="azimuth"/>.</summary>
    static Vector3 FindShore(Archipelago map, IslandPlan island, float azimuth)
    {
        // Steps inwards by half a metre from 1.5 radii out, so the result is the outermost ground
        // on that bearing more than 0.3 m above the water, or the island's centre if none is.
        var dir = Sky.Direction(azimuth, 0f);
        for (float d = island.Radius * 1.5f; d > 0f; d -= 0.5f)
        {
            var p = map.Ground(island.X + dir.X * d, island.Z + dir.Z * d);
            if (p.Y > Archipelago.WaterLevel + 0.3f) return p;
        }
        return map.Ground(island.X, island.Z);
    }

    /// <summary>
    /// Level direction from the island's centre to p, which must not lie on the centre itself, as a
    /// zero offset has no direction.
    /// </summary>
    static Vector3 Outward(IslandPlan island, Vector3 p) => Vector3.Normalize(new Vector3(p.X - island.X, 0, p.Z - island.Z));

    /// <summary>
    /// Degrees from +Z towards +X: (0, 0, 1) gives 0 and (1, 0, 0) gives 90.
    /// </summary>
    static float Yaw(Vector3 dir) => MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;

    static void AddCaption(LandscapesViewer views)
    {
        var hud = new Node("HUD");
        hud.AddComponent<UiRoot>();
        var n = new Node("Caption");
        n.SetParent(hud, false);
        n.LocalPosition = new Vector3(24, 20, 0);
        // Left empty here; the viewer writes the text whenever the view or the time of day
        // changes.
        views.Caption = n.AddComponent(new Label
        {
            Text = "", FontSize = 20, Anchor = Anchor.BottomLeft, Width = 900, Height = 30, Alignment = TextAlign.Left,
            Color = Color.White, Outline = true,
        });
    }
}
