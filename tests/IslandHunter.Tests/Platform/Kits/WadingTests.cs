using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Kits.Shooter;
using IslandHunter.Platform.Physics;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Kits;

public class WadingTests
{
    /// <summary>
    /// A beach running down into the sea along +z (the water at 0, the sand falling 1 m in 10 m to a flat floor
    /// <paramref name="floorDepth"/> under it), optionally a jetty deck out over it, and the kit's player on it.
    /// </summary>
    sealed class Shore : IDisposable
    {
        public readonly TestWorld World = new();
        public readonly FirstPersonPlayer Player;
        readonly ShooterInput input;

        public Shore(float floorDepth, Vector3 feet, bool jetty = false)
        {
            var field = new HeightField(100, 1f, new Vector3(-50, 0, -20));
            for (int z = 0; z <= 100; z++)
                for (int x = 0; x <= 100; x++) field[x, z] = Ground(z - 20, floorDepth);
            new Node("Ground").AddComponent(new TerrainCollider { Field = field });
            if (jetty)
                new Node("Deck") { LocalPosition = new Vector3(0, 0.3f, 25) }.AddComponent(new BoxCollider { Size = new Vector3(3, 0.4f, 20) });
            var node = new Node("Player") { Layer = ShooterLayers.Player, LocalPosition = feet + new Vector3(0, 0.05f, 0) };
            node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f, Center = new Vector3(0, 0.9f, 0), StepOffset = 0.35f });
            input = node.AddComponent<ShooterInput>();
            Player = node.AddComponent(new FirstPersonPlayer { Input = input, Water = new FlatWater(0) });
            World.Step(10);
        }

        public static float Ground(float z, float floorDepth) => MathF.Max(-0.1f * z, -floorDepth);

        public Vector3 Walk(Vector2 move, float seconds)
        {
            input.Move = move;
            World.Run(seconds);
            return Player.Node.Position;
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    // Shallows: the floor levels off at 0.8 m, and the walk goes on out over it.
    [InlineData(0.8f, 0f, 1f, 20f, 28f)]
    // The sea deepens past chest height at 12 m out: the walk stops there.
    [InlineData(3f, 0f, 1f, 10.5f, 12.2f)]
    // Out at 2.5 m already: further out is held, back to the beach is free.
    [InlineData(3f, 25f, 1f, 24.8f, 25.2f)]
    [InlineData(3f, 25f, -1f, -99f, 3f)]
    public void Walking_IsHeldAtChestDeepWater_AndFreeBackOut(float floorDepth, float startZ, float way, float minZ, float maxZ)
    {
        using var shore = new Shore(floorDepth, new Vector3(0, Shore.Ground(startZ, floorDepth), startZ));
        var end = shore.Walk(new Vector2(0, way), 6f);

        Assert.InRange(end.Z, minZ, maxZ);
    }

    [Fact]
    public void Walking_SlantwiseIntoTheSea_SlidesAlongTheShore()
    {
        using var shore = new Shore(3f, new Vector3(0, 0, 0));
        var end = shore.Walk(Vector2.Normalize(new Vector2(1, 1)), 6f);

        Assert.InRange(end.Z, 10.5f, 12.2f);
        Assert.True(end.X > 14f, $"only {end.X} m along the shore");
    }

    [Fact]
    public void TheEndOfAJettyOverDeepWater_HoldsTheWalker()
    {
        using var shore = new Shore(3f, new Vector3(0, 0.5f, 20f), jetty: true);
        var end = shore.Walk(new Vector2(0, 1), 6f);

        Assert.InRange(end.Z, 33f, 35.1f);
        Assert.True(end.Y > 0.4f, $"feet at {end.Y}: fell off the deck");
    }
}
