/*
 * Builds each prop and landmark by name and checks its meshes, materials, seeded variants and
 * named child nodes. Builders is the shared table: its keys feed the test that covers every prop,
 * so an entry added there is checked for winding, vertex count and a cheaper far mesh at once. The
 * builders create nodes, so they must run while the test's world is alive.
 */
using System.Numerics;
using IslandHunter.Game.Content.Art;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Platform.Geometry;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Game.Content.Art;

public sealed class PropTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The entries are functions rather than nodes because this table is static while each test
    /// case has its own world; a stored node would outlive the world it was made in. Seed 5 keeps
    /// the seeded props the same in each run.
    /// </summary>
    static readonly Dictionary<string, Func<Node>> Builders = new()
    {
        ["Palm"] = () => CoastProps.Palm(Vector3.Zero, 5),
        ["Driftwood"] = () => CoastProps.Driftwood(Vector3.Zero, 5),
        ["Rock"] = () => CoastProps.BeachRock(Vector3.Zero, 5),
        ["DuneGrass"] = () => CoastProps.DuneGrass(Vector3.Zero, 5),
        ["Shrub"] = () => CoastProps.Shrub(Vector3.Zero, 5),
        ["JungleTree"] = () => JungleProps.JungleTree(Vector3.Zero, 5),
        ["Fern"] = () => JungleProps.Fern(Vector3.Zero, 5),
        ["Bush"] = () => JungleProps.Bush(Vector3.Zero, 5),
        ["MossyRock"] = () => JungleProps.MossyRock(Vector3.Zero, 5),
        ["Basalt"] = () => VolcanoProps.Basalt(Vector3.Zero, 5),
        ["Obsidian"] = () => VolcanoProps.Obsidian(Vector3.Zero, 5),
        ["DeadTree"] = () => VolcanoProps.DeadTree(Vector3.Zero, 5),
        ["Pumice"] = () => VolcanoProps.Pumice(Vector3.Zero, 5),
        ["Vent"] = () => VolcanoProps.Vent(Vector3.Zero, 5),
        ["LavaPool"] = () => Lava.Pool(Vector3.Zero, 6f, 5),
        ["Lighthouse"] = () => Landmarks.Lighthouse(Vector3.Zero, 0f),
        ["TempleRuins"] = () => Landmarks.TempleRuins(Vector3.Zero, 0f),
        ["Jetty"] = () => Landmarks.Jetty(Vector3.Zero, 0f),
        ["Boat"] = () => Boat.Build(Vector3.Zero, 0f),
    };

    public static TheoryData<string> Names => new(Builders.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryProp_IsWoundAndFitsOneDraw_WithACheaperStandIn(string name)
    {
        var node = Builders[name]();

        // The mossy rock is named plain "Rock", the name that the scatter tests expect on the
        // jungle island.
        Assert.Equal(name == "MossyRock" ? "Rock" : name, node.Name);
        var renderers = node.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            MeshChecks.AssertWoundWithNormals(r.Mesh!);
            // A mesh above the batcher's limit could not go into one batch.
            Assert.InRange(r.Mesh!.VertexCount, 3, StaticBatcher.MaxVertices);
            // The far mesh is optional; where there is one it must be sound in itself and have
            // fewer triangles, or swapping to it would save nothing.
            if (r.LodMesh is { } far)
            {
                MeshChecks.AssertWoundWithNormals(far);
                Assert.True(far.TriangleCount < r.Mesh.TriangleCount, $"{name}: stand-in {far.TriangleCount} vs {r.Mesh.TriangleCount} triangles");
            }
        }
    }

    [Theory]
    [InlineData("Palm", 11, 12)]
    [InlineData("JungleTree", 11, 12)]
    [InlineData("Basalt", 11, 12)]
    public void Variants_ComeFromTheSeed(string name, int seedA, int seedB)
    {
        // Names without a case of their own build basalt, so a new row needs a new case here.
        Func<Vector3, int, Node> build = name switch
        {
            "Palm" => CoastProps.Palm,
            "JungleTree" => JungleProps.JungleTree,
            _ => VolcanoProps.Basalt,
        };
        var a = build(Vector3.Zero, seedA);
        var again = build(Vector3.Zero, seedA);
        var b = build(Vector3.Zero, seedB);

        // Equal seeds share one mesh instance, so changing the mesh of one prop in place would
        // change its twins too.
        Assert.Same(a.GetComponent<MeshRenderer>()!.Mesh, again.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal((a.LocalEulerAngles, a.LocalScale), (again.LocalEulerAngles, again.LocalScale));
        // Turn and scale together must differ; the mesh is left out, so two seeds may share one.
        Assert.NotEqual((a.LocalEulerAngles, a.LocalScale), (b.LocalEulerAngles, b.LocalScale));
    }

    /// <summary>
    /// Level code can look these children up by name, so renaming one breaks the lookup and not the
    /// build.
    /// </summary>
    [Theory]
    [InlineData("Lighthouse", "Lamp")]
    [InlineData("Lighthouse", "Door")]
    [InlineData("TempleRuins", "Altar")]
    [InlineData("TempleRuins", "Stairs")]
    [InlineData("Jetty", "Berth")]
    [InlineData("Vent", "Throat")]
    public void Landmarks_NameThePlacesALevelNeeds(string landmark, string child) =>
        Assert.NotNull(Builders[landmark]().Find(child));

    [Fact]
    public void Jetty_BerthLiesBesideItsFarEnd_OnTheWater()
    {
        // At a yaw of 90 the jetty runs along +X from x 10, so berth.X - 10 is the distance along
        // it and berth.Z - 5 the distance to its side.
        var jetty = Landmarks.Jetty(new Vector3(10, 3, 5), 90f, 20f);
        var berth = jetty.Find("Berth")!.Position;

        Assert.InRange(berth.X - 10, 15f, 20f);
        Assert.InRange(MathF.Abs(berth.Z - 5), 2f, 3.5f);
        // The jetty is placed at y 3, but its berth must follow the water level, where a boat
        // floats.
        Assert.InRange(berth.Y, Archipelago.WaterLevel - 0.5f, Archipelago.WaterLevel + 0.2f);
    }

    [Theory]
    [InlineData("LavaPool", true, 0f)]
    [InlineData("Obsidian", false, 0.5f)]
    [InlineData("Lighthouse", false, 0f)]
    public void Materials_LavaGlowsAndGlassShines(string name, bool unlit, float rimAtLeast)
    {
        var r = Builders[name]().GetComponent<MeshRenderer>()!;

        // This reads the renderer on the prop's root node, so the lighthouse counts as lit
        // although its lamp, a child, is unlit.
        Assert.Equal(unlit, r.SharedMaterial!.Unlit);
        // A limit of 0 asks for no shine at all; just the obsidian row needs a real rim light.
        Assert.True(r.SharedMaterial.RimLight >= rimAtLeast);
        Assert.True(Builders["Lighthouse"]().Find("Lamp")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit, "the lamp shines");
    }
}
