using System.Numerics;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Physics;

namespace IslandHunter.Tests.Platform.Physics;

/// <summary>Small worlds for the physics tests: ground, ramps, steps and walls.</summary>
internal static class PhysicsFixtures
{
    public const float Dt = 1f / 60f;

    /// <summary>The running engine's physics world, through the scripts' facade.</summary>
    public static PhysicsWorld World => global::IslandHunter.Platform.Physics.Physics.World;

    /// <summary>Flat ground of <paramref name="cells"/> one-metre cells centred on the origin, at height 0.</summary>
    public static TerrainCollider FlatGround(int cells = 40) => Ground(cells, (_, _) => 0f);

    /// <summary>Ground from a height function of the corner's world x and z, one-metre cells centred on the origin.</summary>
    public static TerrainCollider Ground(int cells, Func<float, float, float> height)
    {
        var field = new HeightField(cells, 1f, new Vector3(-cells / 2f, 0, -cells / 2f));
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++) field[x, z] = height(field.Origin.X + x, field.Origin.Z + z);
        return new Node("Ground").AddComponent(new TerrainCollider { Field = field });
    }

    public static BoxCollider Box(string name, Vector3 center, Vector3 size, Vector3 euler = default)
    {
        var node = new Node(name) { LocalPosition = center, LocalEulerAngles = euler };
        return node.AddComponent(new BoxCollider { Size = size });
    }

    public static CharacterController Walker(Vector3 feet)
    {
        var node = new Node("Walker") { LocalPosition = feet };
        return node.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.4f, Center = new Vector3(0, 0.9f, 0) });
    }

    /// <summary>
    /// Walks the controller for <paramref name="seconds"/> at <paramref name="velocity"/> (horizontal) under
    /// gravity, one engine frame at a time; returns the highest the feet got.
    /// </summary>
    public static float Walk(Tests.Support.TestWorld w, CharacterController cc, Vector3 velocity, float seconds, float jumpSpeed = 0)
    {
        float vy = jumpSpeed, top = cc.Node.Position.Y;
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            w.Step();
            cc.Move(new Vector3(velocity.X, vy, velocity.Z) * Dt);
            if (cc.IsGrounded && vy <= 0) vy = -1f;
            else vy -= 9.81f * Dt;
            top = MathF.Max(top, cc.Node.Position.Y);
        }
        return top;
    }
}
