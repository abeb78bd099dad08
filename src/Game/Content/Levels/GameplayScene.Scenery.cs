using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Physics;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Game.Content.Levels;

public sealed partial class GameplayScene
{
    // A player sees a whole archipelago at once, not one island of the showcase: somewhat sparser props in
    // smaller batches keep a frame within its budget on software GL.
    const float PropDensity = 0.8f, BatchCell = 32f;

    /// <summary>
    /// One island's node (named after it): its landmarks, lava, jetties and props, kept clear of every place a
    /// level uses, each solid prop with its collider, then drawn in batches, with the sun's shadows of the large
    /// ones and the island's outline for afar.
    /// </summary>
    void DressIsland(IslandPlan island, Node parent)
    {
        var root = new Node(island.Name);
        root.SetParent(parent, false);
        islands[island.Name] = root;
        var keep = new List<LandscapeScatter.Clearing>();
        var shadows = Shadows();
        foreach (var landmark in entry.Landmarks)
            if (map.IslandAt(landmark.X, landmark.Z) == island) PlaceLandmark(landmark, root, keep, shadows);
        foreach (var jetty in entry.Jetties)
            if (map.IslandAt(jetty.X, jetty.Z) == island) PlaceJetty(jetty, root, keep, shadows);
        if (island.Landscape == Landscape.Volcano) PlaceLava(island, root, keep);
        foreach (var bridge in entry.Bridges)
        {
            keep.Add(new(bridge.FromX, bridge.FromZ, 4f));
            keep.Add(new(bridge.ToX, bridge.ToZ, 4f));
        }
        KeepLevelPlacesClear(keep);
        var clear = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keep);
        LandscapeScatter.CliffRocks(map, island, root, clear);
        var props = LandscapeScatter.Scatter(map, island, root, PropDensity, clear, shadows);
        PathStones.Lay(map, island, root, clear);
        SceneryColliders.Attach(root);
        foreach (var batch in StaticBatcher.Combine(root, BatchCell)) batch.Node.SetParent(root, false);
        shadows.Build(root, "Shadows");
        FarIslands.Build(map, island, props).SetParent(root, false);
    }

    /// <summary>An empty collection of the sun's shadows, for this scene's time of day.</summary>
    GroundShadows Shadows() => new(map.Field, AtmosphereOf(entry.Atmosphere).TowardsSun, Archipelago.WaterLevel);

    void PlaceLandmark(LandmarkEntry landmark, Node root, List<LandscapeScatter.Clearing> keep, GroundShadows shadows)
    {
        var at = map.Ground(landmark.X, landmark.Z);
        switch (landmark.Kind)
        {
            case "Lighthouse":
                var lighthouse = Landmarks.Lighthouse(at, landmark.Yaw);
                lighthouse.SetParent(root, true);
                if (lighthouse.GetComponentInChildren<MeshRenderer>() is { } tower) shadows.Prop(at, tower.WorldBounds, 0.4f);
                keep.Add(new(at.X, at.Z, 7f));
                break;
            case "TempleRuins":
                Landmarks.TempleRuins(at, landmark.Yaw).SetParent(root, true);
                map.Painter.AddShadow(new Vector2(at.X, at.Z), 11f, 0.3f);
                keep.Add(new(at.X, at.Z, 13f));
                break;
            default:
                Log.Error($"designer data {LevelsFile.FileName}: {entry.Name}: landmark \"{landmark.Kind}\" is unknown (Lighthouse, TempleRuins); left out");
                break;
        }
    }

    void PlaceJetty(JettyEntry jetty, Node root, List<LandscapeScatter.Clearing> keep, GroundShadows shadows)
    {
        var node = Landmarks.Jetty(map.Ground(jetty.X, jetty.Z), jetty.Yaw, jetty.Length);
        node.Name = jetty.Name;
        node.SetParent(root, true);
        if (node.Find("Deck") is { } deck) shadows.Deck(deck, 0.45f);
        jetties[jetty.Name] = node;
        keep.Add(new(jetty.X, jetty.Z, 6f));
    }

    /// <summary>The crater's lava lake, the designers' flows and ash fields: the lava kills on touch (tag "danger").</summary>
    void PlaceLava(IslandPlan island, Node root, List<LandscapeScatter.Clearing> keep)
    {
        var crater = new Vector3(island.X, Archipelago.WaterLevel + IslandShape.LavaLevel(island), island.Z);
        float radius = island.Radius * IslandShape.CraterReach * 0.7f;
        var pool = Lava.Pool(crater, radius, island.Seed, map.Painter);
        pool.SetParent(root, true);
        Deadly(pool, new BoxCollider { Center = new Vector3(0, 0.2f, 0), Size = new Vector3(radius * 1.4f, 1f, radius * 1.4f) });
        Span<Vector2> points = stackalloc Vector2[32];
        foreach (var flow in entry.LavaFlows)
        {
            if (map.IslandAt(flow.Points.Length > 1 ? flow.Points[0] : 0, flow.Points.Length > 1 ? flow.Points[1] : 0) != island) continue;
            int n = Math.Min(points.Length, flow.Points.Length / 2);
            if (n < 2) continue;
            for (int i = 0; i < n; i++) points[i] = new Vector2(flow.Points[2 * i], flow.Points[2 * i + 1]);
            var node = Lava.Flow(map, points[..n], flow.Width, island.Seed + n);
            node.SetParent(root, true);
            for (int i = 0; i + 1 < n; i++)
            {
                FlowPart(node, points[i], points[i + 1], flow.Width);
                keep.Add(new(points[i].X, points[i].Y, flow.Width));
            }
            keep.Add(new(points[n - 1].X, points[n - 1].Y, flow.Width));
        }
        foreach (var ash in entry.AshFields)
            if (map.IslandAt(ash.X, ash.Z) == island) map.Painter.AddAshField(new Vector2(ash.X, ash.Z), ash.Radius);
    }

    /// <summary>A solid box along one stretch of a flow, as wide as the flow, turned and tilted with the ground.</summary>
    void FlowPart(Node flow, Vector2 a, Vector2 b, float width)
    {
        var pa = map.Ground(a.X, a.Y); var pb = map.Ground(b.X, b.Y);
        var d = pb - pa;
        float flat = new Vector2(d.X, d.Z).Length();
        var part = new Node("LavaFlow Part")
        {
            LocalPosition = (pa + pb) * 0.5f,
            LocalEulerAngles = new Vector3(-MathF.Atan2(d.Y, flat) * 180f / MathF.PI, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0),
        };
        part.SetParent(flow, true);
        Deadly(part, new BoxCollider { Center = new Vector3(0, 0.2f, 0), Size = new Vector3(width * 0.8f, 1f, d.Length()) });
    }

    static void Deadly(Node node, Collider c)
    {
        node.Tag = LevelProps.DangerTag;
        c.Layer = SceneryColliders.Layer;
        node.AddComponent(c);
    }

    /// <summary>Bridges hang under "Bridges", each switched off until a level's script switches it on.</summary>
    void BuildBridges()
    {
        bridgesRoot = new Node("Bridges");
        foreach (var b in entry.Bridges)
        {
            var node = Bridge.Build(b.Name, map.Ground(b.FromX, b.FromZ), map.Ground(b.ToX, b.ToZ), b.Width);
            node.SetParent(bridgesRoot, true);
            SceneryColliders.Attach(node);
            var shadows = Shadows();
            foreach (var deck in node.Children)
                if (deck.Name == "Deck") shadows.Deck(deck, 0.4f);
            shadows.Build(node, "Shadow");
            node.Active = false;
        }
    }

    /// <summary>Every level's start, animals, pickups, dangers and hostages keep a clearing, so no prop grows in them.</summary>
    void KeepLevelPlacesClear(List<LandscapeScatter.Clearing> keep)
    {
        foreach (var level in levels)
        {
            if (level.Start is { } s) keep.Add(new(s.X, s.Z, 4f));
            foreach (var a in level.Animals) keep.Add(new(a.X, a.Z, 1.5f));
            foreach (var p in level.Pickups) keep.Add(new(p.X, p.Z, 2f));
            foreach (var d in level.Dangers) keep.Add(new(d.X, d.Z, d.Radius + 2f));
            foreach (var h in level.Hostages) keep.Add(new(h.X, h.Z, 2.5f));
        }
    }
}
