using System.Numerics;
using IslandHunter.Game.Content.Vehicles;
using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Vehicles;

public sealed class VehicleModelsTests
{
    /// <summary>The top of the driving HUD's row of pedals and gauges, in viewport units from the bottom.</summary>
    const float HudTop = 0.27f;

    /// <summary>
    /// Each model seen from its bonnet view at rest, as the vehicle's camera sees it: some of the model (its bonnet,
    /// or the quad's handlebars) shows between the HUD's top and the middle of the view, and no face turned to the
    /// eye covers the road ahead (no glass or panel before the driver's eye).
    /// </summary>
    [Theory]
    [InlineData("jeep")]
    [InlineData("pickup")]
    [InlineData("quad")]
    [InlineData("buggy")]
    public void BonnetView_ShowsTheBonnetAboveTheHudAndLeavesTheRoadOpen(string kind)
    {
        using var w = new TestWorld();
        var model = new Node("Model");
        VehicleModels.Build(kind, model, withWheels: false);
        var chassis = DrivingFile.Current.ModelOf(kind);
        var camera = new Node("VehicleCamera") { LocalPosition = new Vector3(0, chassis.BonnetHeight, chassis.BonnetAhead) }
            .AddComponent(new Camera { FieldOfView = 62f, NearClipPlane = 0.1f });
        var meshes = model.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!).ToList();

        var seen = meshes.SelectMany(m => m.Positions).Select(camera.WorldToViewportPoint)
            .Where(p => p.Z > camera.NearClipPlane && p.X is > 0.1f and < 0.9f).ToList();
        Assert.Contains(seen, p => p.Y is > HudTop and < 0.5f);

        var eye = camera.Node.Position;
        ReadOnlySpan<Vector2> road = stackalloc Vector2[] { new(0.5f, 0.52f), new(0.5f, 0.62f), new(0.3f, 0.58f), new(0.7f, 0.58f), new(0.5f, 0.78f) };
        foreach (var m in meshes)
            for (int i = 0; i + 2 < m.Indices.Count; i += 3)
            {
                int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
                if (Vector3.Dot(m.Normals[a], m.Positions[a] - eye) >= 0) continue;
                var pa = camera.WorldToViewportPoint(m.Positions[a]);
                var pb = camera.WorldToViewportPoint(m.Positions[b]);
                var pc = camera.WorldToViewportPoint(m.Positions[c]);
                if (pa.Z <= 0 || pb.Z <= 0 || pc.Z <= 0) continue;
                foreach (var p in road)
                    Assert.False(Inside(p, pa, pb, pc), $"{m.Name} covers the road ahead at {p} (its vertex at {m.Positions[a]})");
            }
    }

    static bool Inside(Vector2 p, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Side(Vector2 p, Vector3 a, Vector3 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>A wheel is a wheel from either side: its mesh is a closed ring of tyre round a rim, as deep as the set's width and as tall as its diameter.</summary>
    [Theory]
    [InlineData("jeep", -1f)]
    [InlineData("pickup", 1f)]
    [InlineData("quad", -1f)]
    [InlineData("buggy", 1f)]
    public void Wheel_FillsItsSetsSizeAndHasItsRimOnTheOuterFace(string kind, float side)
    {
        var set = VehicleModels.WheelsOf(kind);
        var wheel = VehicleModels.Wheel(set, side);
        var (min, max) = wheel.Bounds();
        Assert.Equal(set.Width, max.X - min.X, 0.03f);
        Assert.InRange(max.Y - min.Y, set.Radius * 2, set.Radius * 2 + 0.06f);
        var rim = wheel.Positions.Where((_, i) => wheel.Colors[i] == set.Rim).ToList();
        Assert.NotEmpty(rim);
        Assert.All(rim, p => Assert.True(p.X * side > 0, $"rim at {p} is on the inner face"));
    }
}
