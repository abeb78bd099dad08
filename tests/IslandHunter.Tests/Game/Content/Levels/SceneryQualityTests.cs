using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;

namespace IslandHunter.Tests.Game.Content.Levels;

/// <summary>The first archipelago's scenery as the renderer's draw list takes it at each quality level, as the README's quality table promises.</summary>
public sealed class SceneryQualityTests : IClassFixture<SceneryQualityTests.Scene>
{
    public sealed class Scene : IDisposable
    {
        public GameplaySceneWorld World { get; } = new("MEP_Scene_03");

        public void Dispose() => World.Dispose();
    }

    readonly Scene scene;

    public SceneryQualityTests(Scene scene) => this.scene = scene;

    RenderWorld Render => RenderWorld.Of(scene.World.World.Engine);

    /// <summary>The draw list of a player's camera at <paramref name="from"/> looking at <paramref name="at"/>, at quality level <paramref name="quality"/>.</summary>
    DrawList Collect(Vector3 from, Vector3 at, int quality)
    {
        var eye = new Node("Eye") { LocalPosition = from };
        eye.LookAt(at);
        var camera = eye.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.1f, FarClipPlane = 600f });
        var list = new DrawList();
        list.Collect(camera, Render, QualitySettings.Levels[quality]);
        Node.Destroy(eye);
        return list;
    }

    /// <summary>The entry of <paramref name="target"/> in the draw list of an eye <paramref name="distance"/> metres off the nearest side of its box, looking at it.</summary>
    DrawList.Entry? Seen(MeshRenderer target, float distance, int quality)
    {
        var box = target.WorldBounds;
        var list = Collect(new Vector3(box.Max.X + distance, box.Center.Y, box.Center.Z), box.Center, quality);
        DrawList.Entry? found = null;
        foreach (var e in list.Opaque) if (e.Renderer == target) found = e;
        foreach (var e in list.Transparent) if (e.Renderer == target) found = e;
        return found;
    }

    MeshRenderer Batch(Func<MeshRenderer, bool> kind) =>
        Render.MeshRenderers.First(r => !r.Batched && r.Node.IsDescendantOf(scene.World.Root("Islands")) && kind(r));

    [Theory]
    [InlineData(2, 55f, false)]
    [InlineData(2, 65f, true)]
    [InlineData(0, 25f, false)]
    [InlineData(0, 35f, true)]
    public void Props_ShowTheirStandInsFrom60mAtHighAnd30mAtLow(int quality, float distance, bool standIn)
    {
        var props = Batch(r => r.LodMesh is not null && !r.Detail);
        var seen = Seen(props, distance, quality);
        Assert.NotNull(seen);
        Assert.Same(standIn ? props.LodMesh : props.Mesh, seen.Value.Mesh);
    }

    [Theory]
    [InlineData(2, 55f, true)]
    [InlineData(2, 65f, false)]
    [InlineData(0, 25f, true)]
    [InlineData(0, 35f, false)]
    public void SmallProps_AreDrawnTo60mAtHighAnd30mAtLow(int quality, float distance, bool drawn)
    {
        var grass = Batch(r => r.Detail && !r.GroundShadow);
        Assert.Equal(drawn, Seen(grass, distance, quality) is not null);
    }

    [Theory]
    [InlineData(2, 20f, true)]
    [InlineData(0, 20f, false)]
    public void PropShadows_LieOnTheGroundAtHighOnly(int quality, float distance, bool drawn)
    {
        var shadows = Batch(r => r.GroundShadow);
        Assert.True(shadows.SharedMaterial!.Transparent);
        Assert.Equal(drawn, Seen(shadows, distance, quality) is not null);
    }

    /// <summary>
    /// Each island has an outline for afar, never drawn as a prop: at Low it stands in for the island once the island
    /// lies wholly in the fog (which would otherwise leave nothing there), and not while the island itself is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 300f, true)]
    [InlineData(0, 60f, false)]
    [InlineData(2, 300f, false)]
    public void FarIslandOutlines_StandInForIslandsLeftInTheFog(int quality, float distance, bool standsIn)
    {
        var outlines = Render.MeshRenderers.Where(r => r.StandsInAfar).ToList();
        Assert.Equal(scene.World.File.Scene("MEP_Scene_03").Archipelago.Islands.Length, outlines.Count);
        var outline = outlines[0];
        var box = outline.WorldBounds;
        var list = Collect(new Vector3(box.Max.X + distance, box.Max.Y, box.Center.Z), box.Center, quality);

        bool listed = false;
        foreach (var e in list.Afar) listed |= e.Renderer == outline;
        foreach (var e in list.Opaque) Assert.NotSame(outline, e.Renderer);
        Assert.Equal(standsIn, listed);
        Assert.True(list.ProjectionFar >= list.Far);
        if (standsIn) Assert.True(list.ProjectionFar > distance, "the view reaches the outline");
    }
}
