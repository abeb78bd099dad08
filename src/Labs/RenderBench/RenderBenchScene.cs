/*
 * Fills a scene with a repeatable load for measuring rendering. Build makes one height field and
 * one seeded random generator and passes them down: Scatter places the still props, AddDeer the
 * walkers, AddCamera the orbiting view. Because Scatter and AddDeer draw from the same generator
 * in turn, a change in what Scatter draws also moves the deer.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Labs.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using Random = System.Random;

namespace IslandHunter.Labs.RenderBench;

/// <summary>
/// The render benchmark: a 128x128-cell island with its shore and sea, 300 trees, 40 rocks, grass, a boat,
/// 30 walking deer of twelve parts each, and a HUD-like overlay of 20 widgets, seen by a slowly circling camera
/// under the midday sky.
/// </summary>
public static class RenderBenchScene
{
    public const string Name = "RenderBench";

    /// <summary>The same scene after switching to the Low quality level (index 0), for measuring it.</summary>
    public const string LowName = "RenderBenchLow";

    public static void BuildLow(LoadedScene scene)
    {
        QualitySettings.SetQualityLevel(0, true);
        Build(scene);
    }

    public static void Build(LoadedScene scene)
    {
        var rng = new Random(2024);
        var look = new Node("Look").AddComponent<SceneLook>();
        Atmosphere.Midday.Apply(look);
        var field = IslandTerrain.Build(128);
        look.ShadowGround = field;
        IslandTerrain.BuildSea();
        var props = new Node("Props");
        Scatter(props, field, rng);
        // Runs once the props hang under this node and before the deer are made, so that only
        // things that stay put are combined.
        StaticBatcher.Combine(props, 64f);
        AddDeer(field, rng);
        AddCamera(field);
        RenderBenchHud.Build();
    }

    static void Scatter(Node props, HeightField field, Random rng)
    {
        int trees = 0, rocks = 0, tufts = 0, tries = 0;
        // The loop gives up after 50000 tries, with fewer props, if the island offers too few
        // fitting points.
        while ((trees < 300 || rocks < 40 || tufts < 400) && tries++ < 50000)
        {
            var p = RandomPoint(field, rng);
            float h = p.Y - IslandTerrain.WaterLevel;
            if (h < 0.8f) continue;
            float yaw = (float)rng.NextDouble() * 360f;
            Node placed;
            // Each point goes to the first kind that still wants it: at h = 10 a tree until there
            // are 300, then a rock until there are 40, then a tuft. At h = 1 only a rock fits.
            if (trees < 300 && h > 1.2f && h < 20f)
            {
                var mesh = h < 3.5f ? Flora.Palm : (trees % 3 == 0 ? Flora.Pine : Flora.Broadleaf);
                placed = Flora.Place("Tree", mesh, p, yaw, 0.8f + (float)rng.NextDouble() * 0.5f);
                trees++;
            }
            else if (rocks < 40)
            {
                placed = Flora.Place("Rock", Flora.Rock, p - new Vector3(0, 0.2f, 0), yaw, 0.6f + (float)rng.NextDouble() * 1.4f);
                rocks++;
            }
            else if (tufts < 400 && h > 1.4f)
            {
                placed = Flora.Place("Tuft", Flora.Tuft, p, yaw, 1f, detail: true);
                tufts++;
            }
            else continue;
            placed.SetParent(props, true);
        }
        var beach = FindShore(field);
        Boat.Build(beach, 70f).SetParent(props, true);
    }

    static Vector3 RandomPoint(HeightField field, Random rng)
    {
        float x = field.Origin.X + (float)rng.NextDouble() * field.Size;
        float z = field.Origin.Z + (float)rng.NextDouble() * field.Size;
        return new Vector3(x, field.HeightAt(x, z), z);
    }

    /// <summary>
    /// Steps from the middle towards -z along x = 8 until the ground is less than 0.3 above the
    /// water, and returns that place 0.15 below water level. If no step finds one, the result is
    /// the centre at water level.
    /// </summary>
    static Vector3 FindShore(HeightField field)
    {
        for (float z = 0; z > field.Origin.Z; z -= 1f)
            if (field.HeightAt(8f, z) < IslandTerrain.WaterLevel + 0.3f) return new Vector3(8f, IslandTerrain.WaterLevel - 0.15f, z);
        return new Vector3(0, IslandTerrain.WaterLevel, 0);
    }

    static void AddDeer(HeightField field, Random rng)
    {
        int made = 0, tries = 0;
        while (made < 30 && tries++ < 5000)
        {
            var c = RandomPoint(field, rng);
            // Height and distance are checked for the circle's centre only; the walk itself
            // reaches up to 10 further out.
            if (c.Y < IslandTerrain.WaterLevel + 1.5f || c.Y > IslandTerrain.WaterLevel + 12f) continue;
            if (Vector2.Distance(new(c.X, c.Z), Vector2.Zero) > 90f) continue;
            var deer = Deer.Build($"Deer {made}", c);
            deer.AddComponent(new RenderBenchWalker
            {
                Center = c, Radius = 4f + (float)rng.NextDouble() * 6f, Speed = 1f + (float)rng.NextDouble(),
                Phase = (float)rng.NextDouble() * MathF.Tau, Ground = field,
            });
            made++;
        }
    }

    static void AddCamera(HeightField field)
    {
        // ShooterBenchScene looks for this root by its name and copies the camera's field of view
        // and far plane.
        var node = new Node("Main Camera") { Tag = "MainCamera" };
        node.AddComponent(new Camera { FieldOfView = 55f, NearClipPlane = 0.5f, FarClipPlane = 600f });
        node.AddComponent(new RenderBenchOrbit { Ground = field });
    }
}
