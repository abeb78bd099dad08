using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Physics;

public class TerrainShapesTests
{
    static HeightField Flat(float height)
    {
        var field = new HeightField(20, 1f, new Vector3(-10, 0, -10));
        Array.Fill(field.Heights, height);
        return field;
    }

    /// <summary>A crate dropped on ground whose triangles were made ahead rests on that ground, and on the new one when the field was swapped before the ground came alive.</summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public async Task PreparedGround_HoldsABodyOnTheFieldItHasWhenItComesAlive(bool swapped, float groundHeight)
    {
        using var w = new TestWorld();
        var collider = new TerrainCollider { Field = Flat(0f) };
        await collider.PrepareShapes();
        if (swapped) collider.Field = Flat(3f);
        new Node("Ground").AddComponent(collider);
        var crate = new Node("Crate") { LocalPosition = new Vector3(0.3f, 6, 0.2f) };
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        var body = crate.AddComponent(new RigidBody { Mass = 10 });

        w.Run(4f, 0.02f);

        Assert.True(body.IsSleeping, $"still moving at {body.Velocity}");
        Assert.Equal(groundHeight + 0.5f, crate.Position.Y, 1);
    }
}
