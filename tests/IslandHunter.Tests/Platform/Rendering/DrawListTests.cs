using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Rendering;

public sealed class DrawListTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A thing 50 m off with a stand-in beyond 35 m: a plain view draws the stand-in, a scope's narrow one the
    /// thing itself, since the scope brings it as near on screen as 35 m would.
    /// </summary>
    [Theory]
    [InlineData(60f, true)]
    [InlineData(90f, true)]
    [InlineData(30f, false)]
    [InlineData(7f, false)]
    public void StandIns_GoByHowLargeTheViewShowsThings(float fieldOfView, bool standIn)
    {
        var full = new Mesh("full");
        Primitives.AddBox(full, Vector3.Zero, Vector3.One, Color.White);
        var far = new Mesh("far");
        Primitives.AddBox(far, Vector3.Zero, Vector3.One, Color.White);
        var thing = new Node("Thing") { LocalPosition = new Vector3(0, 0, 50) };
        thing.AddComponent(new MeshRenderer { Mesh = full, LodMesh = far, LodDistance = 35f, SharedMaterials = new[] { new Material("m", Color.White) } });
        var camera = new Node("Eye").AddComponent(new Camera { FieldOfView = fieldOfView });
        world.Step();

        var list = new DrawList();
        list.Collect(camera, RenderWorld.Of(world.Engine), QualitySettings.Levels[2] with { LodScale = 1f });

        Assert.Equal(1, list.Opaque.Length);
        Assert.Same(standIn ? far : full, list.Opaque[0].Mesh);
    }
}
